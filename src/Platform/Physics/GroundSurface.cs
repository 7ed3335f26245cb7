namespace StuntDrive.Platform.Physics;

/// <summary>
/// What a piece of ground is to a tyre: its share of the tyre's grip, the drag of rolling over it (a share of the
/// weight), the share of its top speed a car's engine can still reach on it (the wheels dig in and spin), and
/// whether it throws up dust.
/// </summary>
public sealed record GroundSurface(string Name, float Grip, float Drag, float SpeedShare, bool Dusty)
{
    public static readonly GroundSurface Road = new("Road", 1f, 0f, 1f, false);

    public static readonly GroundSurface Grass = new("Grass", 0.7f, 0.1f, 0.62f, false);

    public static readonly GroundSurface Dirt = new("Dirt", 0.75f, 0.08f, 0.68f, true);

    public static readonly GroundSurface Sand = new("Sand", 0.65f, 0.14f, 0.55f, true);
}
