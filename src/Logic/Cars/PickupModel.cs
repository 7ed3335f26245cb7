/*
 * Draws the pickup in two steps: Cab lays the body, cab and front end, then Build adds the open
 * bed, the roll bar and the rear lamps. RescueTruckModel calls Cab too and puts a closed body
 * where the bed would be, so a change to Cab alters both vehicles. Neither method keeps state; the
 * pieces go under the builder's parent object.
 */
namespace StuntDrive.Logic.Cars;

/// <summary>A high-riding pickup: a cab up front, an open bed behind it with a roll bar carrying spot lamps.</summary>
public sealed class PickupModel : IVehicleModel
{
    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        Cab(m, v);
        m.Pair("Bed Side", new(0.87f, 1.25f, -1.35f), new(0.1f, 0.34f, 2.2f), v.BodyColor);
        m.Box("Tailgate", new(0f, 1.25f, -2.42f), new(1.84f, 0.34f, 0.1f), v.BodyColor);
        m.Box("Tailgate Handle", new(0f, 1.32f, -2.48f), new(0.36f, 0.06f, 0.03f), v.TrimColor);
        m.Box("Bed", new(0f, 1.09f, -1.35f), new(1.64f, 0.02f, 2.1f), v.TrimColor);
        m.BarAcross("Roll Bar", new(0f, 1.82f, -0.35f), 1.6f, 0.09f, ModelBuilder.Chrome);
        // The posts reach from 1.45 − 0.37 = 1.08, the top of the body, to 1.82, the centre line
        // of the roll bar.
        m.Post("Roll Post R", new(0.78f, 1.45f, -0.35f), 0.74f, 0.09f, ModelBuilder.Chrome);
        m.Post("Roll Post L", new(-0.78f, 1.45f, -0.35f), 0.74f, 0.09f, ModelBuilder.Chrome);
        m.Lights("Spot", new(0.42f, 1.95f, -0.35f), new(0.22f, 0.16f, 0.14f), ModelBuilder.HeadLight);
        m.Lights("Tail", new(0.84f, 1.08f, -2.48f), new(0.14f, 0.36f, 0.04f), ModelBuilder.TailLight);
    }

    /// <summary>What every pickup shares: the high body, the cab and its glass, the grille, bumpers and lamps in front.</summary>
    public static void Cab(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Body", new(0f, 0.8f, 0.05f), new(1.84f, 0.56f, 4.9f), v.BodyColor);
        m.Box("Cab", new(0f, 1.4f, 0.55f), new(1.7f, 0.66f, 1.6f), v.BodyColor);
        // At 1.73 wide against the cab's 1.7, the glass stands 0.015 out of each side; at equal
        // width the faces would coincide.
        m.Box("Windows", new(0f, 1.44f, 0.6f), new(1.73f, 0.4f, 1.3f), ModelBuilder.Glass);
        m.Box("Rear Window", new(0f, 1.46f, -0.26f), new(1.3f, 0.34f, 0.03f), ModelBuilder.Glass);
        m.Wedge("Windscreen", new(0f, 1.4f, 1.55f), new(1.6f, 0.66f, 0.4f), ModelBuilder.Glass, 180f);
        m.Box("Grille", new(0f, 0.88f, 2.51f), new(1.2f, 0.32f, 0.04f), ModelBuilder.Chrome);
        m.Bumpers(ModelBuilder.Chrome, new(0f, 0.55f, 2.55f), new(0f, 0.55f, -2.5f), new(1.9f, 0.2f, 0.16f));
        m.Box("Plate", new(0f, 0.8f, -2.48f), new(0.5f, 0.12f, 0.03f), ModelBuilder.Plate);
        m.Lights("Head", new(0.72f, 0.92f, 2.51f), new(0.22f, 0.2f, 0.04f), ModelBuilder.HeadLight);
    }
}
