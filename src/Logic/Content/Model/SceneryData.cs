namespace StuntDrive.Logic.Content.Model;

/// <summary>How much scenery stands around the course; placed from the seed, clear of the road.</summary>
public sealed class SceneryData
{
    public int Seed { get; set; } = 1;

    public int Trees { get; set; }

    public int Rocks { get; set; }

    public int Buildings { get; set; }

    public int Hills { get; set; } = 12;

    public string TreeColor { get; set; } = "#3f7d3a";

    public string HillColor { get; set; } = "#6f8f5a";
}
