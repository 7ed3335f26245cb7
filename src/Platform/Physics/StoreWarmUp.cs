using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Body = Jitter2.Dynamics.RigidBody;
using Jitter2.LinearMath;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Grows a new physics world's own stores before anything of the scene is in it: a pile of boxes far below any
/// course is set down on a slab, stepped, put to rest, stepped again and taken out. The engine keeps what they needed (its
/// pools of contacts and islands, its lists for ordering the solver, its lookups), so the first steps of play, when
/// the props settle and the car comes down on the road, find room and allocate nothing.
/// </summary>
internal static class StoreWarmUp
{
    /// <summary>Boxes each on its own (an island each) and boxes stacked (one island of many contacts).</summary>
    public const int Singles = 48;

    public const int Stacked = 16;

    private const int Steps = 3;
    private const int TilesX = 16;
    private const int TilesZ = 14;
    private const float StepLength = 1f / 60f;
    private const float Depth = -5000f;
    private const float Size = 0.5f;

    public static void Run(World world)
    {
        // Tiles a box stands across four of, as a prop stands across the triangles of a road: four contacts a box.
        var slab = world.CreateRigidBody();
        for (var x = 0; x < TilesX; x++)
            for (var z = 0; z < TilesZ; z++)
                slab.AddShape(new TransformedShape(new BoxShape(1f), new JVector(x - 0.5f, 0f, z - 0.5f)), MassInertiaUpdateMode.Preserve);
        slab.Position = new JVector(0f, Depth, 0f);
        slab.MotionType = MotionType.Static;
        var top = Depth + 0.5f;
        var boxes = new Body[Singles + Stacked];
        for (var i = 0; i < boxes.Length; i++)
        {
            var box = boxes[i] = world.CreateRigidBody();
            box.AddShape(new BoxShape(Size));
            var stacked = i >= Singles;
            var place = stacked
                ? new JVector(1f, top + Size * 0.5f + (i - Singles) * (Size - 0.01f), TilesZ - 2f)
                : new JVector(i % 8 * 2f, top + Size * 0.5f - 0.01f, i / 8 * 2f);
            box.Position = place;
        }
        world.Step(StepLength, false);
        // Put to rest together, as the props of a level are after their first step.
        for (var i = 0; i < boxes.Length; i++)
            if (boxes[i].IsActive) world.ForceSleepIsland(boxes[i].Island);
        for (var i = 1; i < Steps; i++) world.Step(StepLength, false);
        for (var i = 0; i < boxes.Length; i++) world.Remove(boxes[i]);
        world.Remove(slab);
    }
}
