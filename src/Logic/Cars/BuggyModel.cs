/*
 * Assembles the buggy in one pass from plain shapes at fixed positions, taking only the body and
 * trim colours from the vehicle definition and keeping no state between builds.
 */
namespace StuntDrive.Logic.Cars;

/// <summary>
/// An open dune buggy: a narrow tub, a tubular roll cage, the engine out in the back with a spare wheel strapped
/// behind it, and a lamp bar on the cage.
/// </summary>
public sealed class BuggyModel : IVehicleModel
{
    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Tub", new(0f, 0.75f, 0f), new(1.3f, 0.42f, 3.0f), v.BodyColor);
        m.Wedge("Nose", new(0f, 0.8f, 1.72f), new(1.2f, 0.32f, 0.46f), v.BodyColor, 180f);
        m.Box("Seats", new(0f, 1.08f, -0.25f), new(0.9f, 0.3f, 0.6f), v.TrimColor);
        m.Box("Engine", new(0f, 1.05f, -1.25f), new(0.8f, 0.42f, 0.6f), new(0.2f, 0.2f, 0.22f, 1f));
        m.BarAlong("Spare Tyre", new(0f, 1.12f, -1.68f), 0.24f, 0.7f, ModelBuilder.Rubber);
        // Same length as the tyre but set 0.02 further back, so the rim's end stands proud at
        // -1.82 against the tyre's -1.80 instead of being hidden inside it.
        m.BarAlong("Spare Rim", new(0f, 1.12f, -1.7f), 0.24f, 0.4f, ModelBuilder.Chrome);
        foreach (var side in new[] { 1f, -1f })
        {
            // Positive x is the right side; mirroring this one offset keeps both halves of the
            // cage symmetrical.
            var x = 0.56f * side;
            var tag = side > 0 ? " R" : " L";
            m.Post("Cage Front" + tag, new(x, 1.45f, 0.4f), 1.0f, 0.08f, ModelBuilder.Chrome, -12f);
            m.Post("Cage Rear" + tag, new(x, 1.45f, -0.8f), 1.0f, 0.08f, ModelBuilder.Chrome);
            // Centred at -0.25 and 1.2 long, it runs from z -0.85 to 0.35, where the two cross
            // bars sit; move them together.
            m.BarAlong("Cage Top" + tag, new(x, 1.95f, -0.25f), 1.2f, 0.08f, ModelBuilder.Chrome);
            m.Post("Cage Brace" + tag, new(x * 0.8f, 1.28f, -1.25f), 0.95f, 0.07f, ModelBuilder.Chrome, 38f);
        }
        // The width is twice the 0.56 side offset, so the bar ends on the side rails.
        m.BarAcross("Cage Front Bar", new(0f, 1.95f, 0.35f), 1.12f, 0.08f, ModelBuilder.Chrome);
        m.BarAcross("Cage Rear Bar", new(0f, 1.95f, -0.85f), 1.12f, 0.08f, ModelBuilder.Chrome);
        m.Lights("Roof Lamp", new(0.3f, 2.05f, 0.35f), new(0.2f, 0.14f, 0.1f), ModelBuilder.HeadLight);
        m.BarAcross("Nerf Bar", new(0f, 0.62f, 1.95f), 1.5f, 0.1f, ModelBuilder.Chrome);
        m.BarAlong("Exhaust", new(0.3f, 1.05f, -1.7f), 0.4f, 0.1f, ModelBuilder.Chrome);
        m.Lights("Head", new(0.4f, 0.9f, 1.96f), new(0.18f, 0.14f, 0.04f), ModelBuilder.HeadLight);
        // The tub ends at z -1.5, so this depth leaves the lamps showing just behind it.
        m.Lights("Tail", new(0.5f, 0.85f, -1.51f), new(0.14f, 0.14f, 0.04f), ModelBuilder.TailLight);
    }
}
