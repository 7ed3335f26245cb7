namespace StuntDrive.Logic.Cars;

/// <summary>
/// A short, tall hatchback: an upright tail with a big rear window under a roof spoiler, tall lamps at its corners,
/// glass all round the boxy cabin.
/// </summary>
public sealed class HatchbackModel : IVehicleModel
{
    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Body", new(0f, 0.62f, 0.05f), new(1.66f, 0.52f, 3.7f), v.BodyColor);
        m.Wedge("Bonnet", new(0f, 0.92f, 1.42f), new(1.56f, 0.1f, 0.9f), v.BodyColor, 180f);
        m.Box("Cabin", new(0f, 1.12f, -0.5f), new(1.5f, 0.5f, 2.4f), v.BodyColor);
        m.Box("Side Windows", new(0f, 1.15f, -0.42f), new(1.53f, 0.3f, 2.0f), ModelBuilder.Glass);
        m.Box("Pillar B", new(0f, 1.15f, -0.25f), new(1.56f, 0.32f, 0.1f), v.BodyColor);
        m.Box("Rear Window", new(0f, 1.16f, -1.71f), new(1.24f, 0.32f, 0.03f), ModelBuilder.Glass);
        m.Wedge("Windscreen", new(0f, 1.12f, 0.95f), new(1.44f, 0.5f, 0.5f), ModelBuilder.Glass, 180f);
        m.Box("Roof Spoiler", new(0f, 1.39f, -1.66f), new(1.44f, 0.06f, 0.3f), v.TrimColor);
        m.Bumpers(v.TrimColor, new(0f, 0.45f, 1.92f), new(0f, 0.45f, -1.82f), new(1.7f, 0.2f, 0.14f));
        m.Box("Plate", new(0f, 0.66f, -1.81f), new(0.5f, 0.12f, 0.03f), ModelBuilder.Plate);
        m.Lights("Head", new(0.56f, 0.72f, 1.91f), new(0.32f, 0.12f, 0.04f), ModelBuilder.HeadLight);
        m.Lights("Tail", new(0.71f, 0.86f, -1.81f), new(0.16f, 0.32f, 0.04f), ModelBuilder.TailLight);
        m.BarAlong("Exhaust", new(0.45f, 0.38f, -1.85f), 0.3f, 0.09f, ModelBuilder.Chrome);
    }
}
