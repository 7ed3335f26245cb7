using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Body = Jitter2.Dynamics.RigidBody;
using Jitter2.LinearMath;

namespace StuntDrive.Platform.Physics;

/// <summary>
/// Grows a new physics world's own stores before anything of the scene is in it: a pile of boxes far below any
/// course is set down on a slab, stepped a few times and taken out again. The engine keeps what they needed (its
/// pools of contacts and islands, its lists for ordering the solver, its lookups), so the first steps of play, when
/// the props settle and the car comes down on the road, find room and allocate nothing.
/// </summary>
internal static class StoreWarmUp
{
    /// <summary>Boxes each on its own (an island each) and boxes stacked (one island of many contacts).</summary>
    public const int Singles = 48;

    public const int Stacked = 16;

    private const int Steps = 3;
    private const float Depth = -5000f;
    private const float Size = 0.5f;

    public static void Run(World world)
    {
        var slab = world.CreateRigidBody();
        slab.AddShape(new BoxShape(200f, 1f, 200f));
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
                ? new JVector(-60f, top + Size * 0.5f + (i - Singles) * (Size - 0.01f), -60f)
                : new JVector(i % 8 * 2f, top + Size * 0.5f - 0.01f, i / 8 * 2f);
            box.Position = place;
        }
        for (var i = 0; i < Steps; i++) world.Step(1f / 60f, false);
        for (var i = 0; i < boxes.Length; i++) world.Remove(boxes[i]);
        world.Remove(slab);
    }
}
