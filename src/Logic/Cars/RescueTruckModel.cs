using System.Numerics;

namespace StuntDrive.Logic.Cars;

/// <summary>
/// The lent rescue truck: a pickup's cab with a beacon bar on its roof and a closed service body behind it, its rear
/// doors striped in warning red and white.
/// </summary>
public sealed class RescueTruckModel : IVehicleModel
{
    private static readonly Vector4 Beacon = new(1f, 0.5f, 0.08f, 1f);
    private static readonly Vector4 Warning = new(0.9f, 0.12f, 0.1f, 1f);

    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        PickupModel.Cab(m, v);
        m.Box("Beacon Base", new(0f, 1.75f, 0.5f), new(1.2f, 0.06f, 0.24f), v.TrimColor);
        m.Lights("Beacon", new(0.32f, 1.83f, 0.5f), new(0.5f, 0.1f, 0.18f), Beacon);
        m.Box("Service Body", new(0f, 1.55f, -1.35f), new(1.84f, 0.96f, 2.2f), v.BodyColor);
        m.Box("Rear Doors", new(0f, 1.52f, -2.46f), new(1.7f, 0.84f, 0.03f), v.BodyColor);
        for (var i = 0; i < 3; i++)
            m.Pair("Warning " + i, new(0.14f + 0.28f * i, 1.22f - 0.1f * (i % 2), -2.48f), new(0.2f, 0.14f, 0.02f), Warning);
        m.Box("Door Seam", new(0f, 1.52f, -2.48f), new(0.03f, 0.84f, 0.02f), v.TrimColor);
        m.Box("Ladder", new(0f, 2.06f, -1.35f), new(0.5f, 0.04f, 2.1f), ModelBuilder.Chrome);
        m.Lights("Tail", new(0.84f, 1.95f, -2.47f), new(0.14f, 0.12f, 0.04f), ModelBuilder.TailLight);
        m.Lights("Tail Low", new(0.84f, 0.98f, -2.47f), new(0.14f, 0.26f, 0.04f), ModelBuilder.TailLight);
    }
}
