namespace StuntDrive.Logic.Cars;

/// <summary>A short, tall hatchback with a squared-off tail.</summary>
public sealed class HatchbackModel : IVehicleModel
{
    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Body", new(0f, 0.62f, 0.05f), new(1.66f, 0.52f, 3.7f), v.BodyColor);
        m.Box("Cabin", new(0f, 1.12f, -0.55f), new(1.5f, 0.5f, 2.3f), v.BodyColor);
        m.Box("Windows", new(0f, 1.13f, -0.55f), new(1.53f, 0.34f, 2.34f), ModelBuilder.Glass);
        m.Box("Roof Spoiler", new(0f, 1.38f, -1.62f), new(1.4f, 0.05f, 0.22f), v.TrimColor);
        m.Wedge("Windscreen", new(0f, 1.12f, 0.85f), new(1.44f, 0.5f, 0.5f), ModelBuilder.Glass, 180f);
        m.Box("Bumper F", new(0f, 0.45f, 1.92f), new(1.7f, 0.2f, 0.14f), v.TrimColor);
        m.Box("Bumper R", new(0f, 0.45f, -1.82f), new(1.7f, 0.2f, 0.14f), v.TrimColor);
        m.Lights("Head", new(0.56f, 0.72f, 1.91f), new(0.32f, 0.12f, 0.04f), ModelBuilder.HeadLight);
        m.Lights("Tail", new(0.62f, 0.8f, -1.81f), new(0.2f, 0.2f, 0.04f), ModelBuilder.TailLight);
        m.BarAlong("Exhaust", new(0.45f, 0.38f, -1.85f), 0.3f, 0.09f, ModelBuilder.Chrome);
    }
}
