/*
 * Builds the drawn body of the catalogue's Bruiser by laying fixed-size primitives through a
 * ModelBuilder, with +z as the front and just the body and trim colours taken from the vehicle
 * definition.
 */
using System.Numerics;

namespace StuntDrive.Logic.Cars;

/// <summary>
/// A long, wide muscle car: a flat boot under a ducktail spoiler, one lamp band across the whole tail, racing
/// stripes over bonnet, roof and boot, a bonnet scoop and twin pipes.
/// </summary>
public sealed class MuscleCarModel : IVehicleModel
{
    private static readonly Vector4 Stripe = new(0.96f, 0.96f, 0.96f, 1f);

    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Body", new(0f, 0.66f, 0.05f), new(1.86f, 0.54f, 4.7f), v.BodyColor);
        m.Box("Cabin", new(0f, 1.15f, -0.45f), new(1.52f, 0.44f, 1.7f), v.BodyColor);
        m.Box("Windows", new(0f, 1.16f, -0.4f), new(1.55f, 0.28f, 1.3f), ModelBuilder.Glass);
        m.Wedge("Windscreen", new(0f, 1.15f, 0.65f), new(1.46f, 0.44f, 0.5f), ModelBuilder.Glass, 180f);
        m.Wedge("Rear Window", new(0f, 1.15f, -1.55f), new(1.46f, 0.44f, 0.5f), ModelBuilder.Glass);
        m.Box("Scoop", new(0f, 0.98f, 1.3f), new(0.5f, 0.12f, 0.8f), v.TrimColor);
        // The stripes rest on the body: its top is at 0.66 + 0.54 / 2 = 0.93, and a strip 0.01
        // thick centred at 0.935 starts exactly there. A taller body would bury them unless they
        // move up with it.
        m.Pair("Stripe", new(0.2f, 0.935f, 0.05f), new(0.16f, 0.01f, 4.7f), Stripe);
        m.Pair("Roof Stripe", new(0.2f, 1.375f, -0.45f), new(0.16f, 0.01f, 1.7f), Stripe);
        m.Box("Ducktail", new(0f, 0.97f, -2.22f), new(1.8f, 0.1f, 0.26f), v.BodyColor);
        m.Box("Tail Panel", new(0f, 0.74f, -2.33f), new(1.7f, 0.14f, 0.03f), ModelBuilder.Grille);
        m.Bumpers(ModelBuilder.Chrome, new(0f, 0.46f, 2.42f), new(0f, 0.46f, -2.32f), new(1.9f, 0.16f, 0.12f));
        m.Lights("Head", new(0.66f, 0.72f, 2.41f), new(0.26f, 0.14f, 0.04f), ModelBuilder.HeadLight);
        // Each lamp spans x from 0.42 − 0.39 = 0.03 to 0.81, so the pair leaves a gap of 0.06 in
        // the middle and looks like one band.
        m.Lights("Tail", new(0.42f, 0.74f, -2.35f), new(0.78f, 0.1f, 0.04f), ModelBuilder.TailLight);
        m.BarAlong("Exhaust R", new(0.45f, 0.36f, -2.35f), 0.3f, 0.1f, ModelBuilder.Chrome);
        m.BarAlong("Exhaust L", new(-0.45f, 0.36f, -2.35f), 0.3f, 0.1f, ModelBuilder.Chrome);
    }
}
