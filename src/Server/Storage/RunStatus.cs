namespace StuntDrive.Server.Storage;

/// <summary>Where a submitted run stands: "queued", "verified" (with its time) or "refused" (with why).</summary>
public sealed record RunStatus(string Status, float? Time, string? Reason)
{
    public const string Queued = "queued";
    public const string Verified = "verified";
    public const string Refused = "refused";
}
