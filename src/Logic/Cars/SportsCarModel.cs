namespace StuntDrive.Logic.Cars;

/// <summary>A low grand tourer with a sloping nose, a glasshouse set back and a long rear deck.</summary>
public sealed class SportsCarModel : IVehicleModel
{
    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Body", new(0f, 0.58f, -0.1f), new(1.84f, 0.44f, 3.9f), v.BodyColor);
        m.Wedge("Nose", new(0f, 0.58f, 2.1f), new(1.84f, 0.44f, 0.5f), v.BodyColor, 180f);
        m.Box("Glasshouse", new(0f, 0.98f, -0.5f), new(1.52f, 0.36f, 1.5f), ModelBuilder.Glass);
        m.Box("Roof", new(0f, 1.17f, -0.5f), new(1.42f, 0.04f, 1.3f), v.BodyColor);
        m.Wedge("Windscreen", new(0f, 0.98f, 0.5f), new(1.48f, 0.36f, 0.5f), ModelBuilder.Glass, 180f);
        m.Wedge("Rear Deck", new(0f, 0.98f, -1.5f), new(1.48f, 0.36f, 0.5f), v.BodyColor);
        m.Box("Sill R", new(0.93f, 0.44f, -0.1f), new(0.02f, 0.12f, 2.2f), v.TrimColor);
        m.Box("Sill L", new(-0.93f, 0.44f, -0.1f), new(0.02f, 0.12f, 2.2f), v.TrimColor);
        m.Box("Splitter", new(0f, 0.38f, 2.2f), new(1.8f, 0.04f, 0.3f), v.TrimColor);
        m.Lights("Head", new(0.62f, 0.62f, 2.12f), new(0.34f, 0.08f, 0.2f), ModelBuilder.HeadLight);
        m.Lights("Tail", new(0.55f, 0.72f, -2.06f), new(0.5f, 0.08f, 0.04f), ModelBuilder.TailLight);
        m.BarAlong("Exhaust R", new(0.35f, 0.4f, -2.1f), 0.2f, 0.1f, ModelBuilder.Chrome);
        m.BarAlong("Exhaust L", new(-0.35f, 0.4f, -2.1f), 0.2f, 0.1f, ModelBuilder.Chrome);
    }
}
