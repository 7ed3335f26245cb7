using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Rendering;

/// <summary>The look of a scene's world: sky gradient, fog and the ground plane.</summary>
public sealed class SceneEnvironment : Component
{
    public Vector3 SkyTop { get; set; } = new(0.25f, 0.45f, 0.8f);

    public Vector3 SkyHorizon { get; set; } = new(0.75f, 0.85f, 0.95f);

    public Vector3 FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>Exponential fog density per world unit; 0 for none.</summary>
    public float FogDensity { get; set; } = 0.004f;

    public bool DrawGround { get; set; } = true;

    public Vector3 GroundColor { get; set; } = new(0.35f, 0.55f, 0.3f);

    public float GroundHeight { get; set; }

    public SurfacePattern GroundPattern { get; set; } = SurfacePattern.Grid;

    /// <summary>Repeats of the ground pattern per world unit (0.25: one grid cell every 4 units).</summary>
    public float GroundPatternScale { get; set; } = 0.25f;
}
