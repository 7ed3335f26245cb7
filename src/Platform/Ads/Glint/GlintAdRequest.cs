namespace StuntDrive.Platform.Ads.Glint;

/// <summary>What an ad load asks Glint for; a new request has no keywords and no extras.</summary>
public sealed class GlintAdRequest
{
    public List<string> Keywords { get; } = new();

    public Dictionary<string, string> Extras { get; } = new(StringComparer.Ordinal);
}
