namespace StuntDrive.Platform.Ads.Glint;

/// <summary>One load request made to Glint: what kind of ad, for which unit.</summary>
public readonly record struct GlintLoadRecord(GlintAdFormat Format, string UnitId);
