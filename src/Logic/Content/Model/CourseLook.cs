namespace StuntDrive.Logic.Content.Model;

/// <summary>The course's setting: sky, fog, ground and what lies below the road.</summary>
public sealed class CourseLook
{
    public string SkyTop { get; set; } = "#3f73c4";

    public string SkyHorizon { get; set; } = "#bcd8ee";

    public float FogDensity { get; set; } = 0.003f;

    public string Ground { get; set; } = "#5a8c46";

    public HazardKind Hazard { get; set; } = HazardKind.Water;

    /// <summary>What the solid ground beside the road is: grass, dirt or sand (each slows a car and holds it less well than the road).</summary>
    public GroundKind GroundSurface { get; set; } = GroundKind.Grass;
}
