using StuntDrive.Platform.Physics;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>Which natural ground a level's surroundings are drawn as: what its solid ground is to the tyres.</summary>
public static class GroundKindOf
{
    /// <summary>
    /// The ground of the level that holds <paramref name="env"/>: the surface of the first of its colliders that is not
    /// road, or grass where it has none (no solid ground to drive on). Looks through the level, so it is asked once a level.
    /// </summary>
    public static NaturalGroundKind Level(SceneEnvironment env)
    {
        if (!env.IsActive) return NaturalGroundKind.Grass;
        var colliders = new List<Collider>();
        env.Object.GetComponentsInChildren(colliders);
        return Of(colliders.Find(static c => c.Surface != GroundSurface.Road)?.Surface);
    }

    public static NaturalGroundKind Of(GroundSurface? surface) =>
        surface == GroundSurface.Dirt ? NaturalGroundKind.Dirt
        : surface == GroundSurface.Sand ? NaturalGroundKind.Sand
        : NaturalGroundKind.Grass;
}
