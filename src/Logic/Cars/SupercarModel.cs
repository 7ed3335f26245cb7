namespace StuntDrive.Logic.Cars;

/// <summary>
/// A very low, wide mid-engined supercar: a wedge nose, a cockpit forward under a roof scoop, side intakes, a
/// louvred engine cover, one thin lamp across the tail and a tall wing on two posts with end plates.
/// </summary>
public sealed class SupercarModel : IVehicleModel
{
    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Body", new(0f, 0.55f, -0.15f), new(1.96f, 0.38f, 3.7f), v.BodyColor);
        m.Wedge("Nose", new(0f, 0.53f, 2.0f), new(1.9f, 0.34f, 0.6f), v.BodyColor, 180f);
        m.Box("Cockpit", new(0f, 0.88f, -0.15f), new(1.36f, 0.28f, 1.3f), ModelBuilder.Glass);
        m.Box("Roof Scoop", new(0f, 1.06f, -0.45f), new(0.42f, 0.1f, 0.7f), v.TrimColor);
        m.Wedge("Windscreen", new(0f, 0.88f, 0.75f), new(1.3f, 0.28f, 0.5f), ModelBuilder.Glass, 180f);
        m.Wedge("Engine Cover", new(0f, 0.88f, -1.2f), new(1.4f, 0.28f, 0.8f), v.BodyColor);
        for (var i = 0; i < 4; i++)
            m.Box("Louvre " + i, new(0f, 0.93f - 0.06f * i, -0.95f - 0.17f * i), new(1.1f, 0.03f, 0.06f), ModelBuilder.Grille);
        m.Pair("Intake", new(0.99f, 0.56f, -0.55f), new(0.03f, 0.22f, 0.8f), v.TrimColor);
        m.Pair("Wing Post", new(0.5f, 1.0f, -1.85f), new(0.06f, 0.5f, 0.14f), v.TrimColor);
        m.Pair("Wing Plate", new(0.93f, 1.26f, -1.9f), new(0.04f, 0.2f, 0.46f), v.TrimColor);
        m.Box("Wing", new(0f, 1.28f, -1.9f), new(1.9f, 0.05f, 0.44f), v.TrimColor);
        m.Box("Diffuser", new(0f, 0.4f, -2.0f), new(1.6f, 0.1f, 0.1f), v.TrimColor);
        for (var i = 0; i < 3; i++)
            m.Pair("Diffuser Fin " + i, new(0.2f + 0.25f * i, 0.36f, -2.02f), new(0.03f, 0.14f, 0.12f), ModelBuilder.Grille);
        m.Lights("Head", new(0.68f, 0.6f, 2.0f), new(0.36f, 0.06f, 0.24f), ModelBuilder.HeadLight);
        m.Lights("Tail", new(0.46f, 0.66f, -2.01f), new(0.92f, 0.05f, 0.04f), ModelBuilder.TailLight);
        m.BarAlong("Exhaust R", new(0.4f, 0.47f, -2.04f), 0.16f, 0.1f, ModelBuilder.Chrome);
        m.BarAlong("Exhaust L", new(-0.4f, 0.47f, -2.04f), 0.16f, 0.1f, ModelBuilder.Chrome);
    }
}
