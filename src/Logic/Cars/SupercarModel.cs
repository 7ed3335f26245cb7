namespace StuntDrive.Logic.Cars;

/// <summary>A very low, wide mid-engined supercar: wedge nose, cockpit forward, side intakes and a rear wing.</summary>
public sealed class SupercarModel : IVehicleModel
{
    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Body", new(0f, 0.55f, -0.15f), new(1.96f, 0.38f, 3.7f), v.BodyColor);
        m.Wedge("Nose", new(0f, 0.53f, 2.0f), new(1.9f, 0.34f, 0.6f), v.BodyColor, 180f);
        m.Box("Cockpit", new(0f, 0.88f, -0.15f), new(1.36f, 0.28f, 1.3f), ModelBuilder.Glass);
        m.Wedge("Windscreen", new(0f, 0.88f, 0.75f), new(1.3f, 0.28f, 0.5f), ModelBuilder.Glass, 180f);
        m.Wedge("Engine Cover", new(0f, 0.88f, -1.2f), new(1.4f, 0.28f, 0.8f), v.BodyColor);
        m.Box("Intake R", new(0.99f, 0.56f, -0.55f), new(0.03f, 0.22f, 0.8f), v.TrimColor);
        m.Box("Intake L", new(-0.99f, 0.56f, -0.55f), new(0.03f, 0.22f, 0.8f), v.TrimColor);
        m.Box("Wing Post R", new(0.55f, 0.92f, -1.85f), new(0.06f, 0.36f, 0.12f), v.TrimColor);
        m.Box("Wing Post L", new(-0.55f, 0.92f, -1.85f), new(0.06f, 0.36f, 0.12f), v.TrimColor);
        m.Box("Wing", new(0f, 1.12f, -1.9f), new(1.9f, 0.05f, 0.42f), v.TrimColor);
        m.Box("Diffuser", new(0f, 0.4f, -2.0f), new(1.6f, 0.1f, 0.1f), v.TrimColor);
        m.Lights("Head", new(0.68f, 0.6f, 2.0f), new(0.36f, 0.06f, 0.24f), ModelBuilder.HeadLight);
        m.Lights("Tail", new(0.5f, 0.66f, -2.01f), new(0.7f, 0.05f, 0.04f), ModelBuilder.TailLight);
    }
}
