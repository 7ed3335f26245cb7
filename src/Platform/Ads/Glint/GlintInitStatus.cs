namespace StuntDrive.Platform.Ads.Glint;

/// <summary>What Glint hands over when its initialisation is complete.</summary>
public sealed record GlintInitStatus(bool AdaptersReady);
