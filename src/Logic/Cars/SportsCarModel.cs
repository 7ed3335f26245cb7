/*
 * Builds the drawn body of the catalogue's Vento GT from fixed-size primitives, chained along z so
 * that nose, body, windscreen, glasshouse and fastback meet edge to edge.
 */
namespace StuntDrive.Logic.Cars;

/// <summary>
/// A low grand tourer: a sloping nose, a fastback whose glass runs down to a short lip, broad rear haunches and
/// four round-cornered lamps in a black tail panel.
/// </summary>
public sealed class SportsCarModel : IVehicleModel
{
    public void Build(ModelBuilder m, VehicleDefinition v)
    {
        m.Box("Body", new(0f, 0.58f, -0.1f), new(1.8f, 0.44f, 3.9f), v.BodyColor);
        // Turned by 180 degrees, the wedge has its high edge at the back, z = 2.1 − 0.25 = 1.85,
        // where the body ends (−0.1 + 1.95). Changing either length opens a gap or an overlap.
        m.Wedge("Nose", new(0f, 0.58f, 2.1f), new(1.8f, 0.44f, 0.5f), v.BodyColor, 180f);
        m.Pair("Haunch", new(0.7f, 0.84f, -1.3f), new(0.44f, 0.12f, 1.1f), v.BodyColor);
        m.Box("Glasshouse", new(0f, 0.98f, -0.3f), new(1.44f, 0.36f, 1.1f), ModelBuilder.Glass);
        m.Box("Roof", new(0f, 1.17f, -0.35f), new(1.36f, 0.04f, 1.0f), v.BodyColor);
        m.Wedge("Windscreen", new(0f, 0.98f, 0.5f), new(1.42f, 0.36f, 0.5f), ModelBuilder.Glass, 180f);
        // Left unturned, it rises towards the front and meets the back of the glasshouse at z =
        // −1.35 + 0.5 = −0.85.
        m.Wedge("Fastback", new(0f, 0.98f, -1.35f), new(1.4f, 0.36f, 1.0f), ModelBuilder.Glass);
        m.Pair("Fastback Pillar", new(0.72f, 0.98f, -1.35f), new(0.06f, 0.3f, 0.9f), v.BodyColor);
        m.Box("Lip", new(0f, 0.83f, -1.95f), new(1.6f, 0.06f, 0.16f), v.BodyColor);
        m.Box("Tail Panel", new(0f, 0.66f, -2.06f), new(1.5f, 0.2f, 0.03f), ModelBuilder.Grille);
        m.Pair("Sill", new(0.91f, 0.44f, -0.1f), new(0.02f, 0.12f, 2.2f), v.TrimColor);
        m.Box("Splitter", new(0f, 0.38f, 2.2f), new(1.76f, 0.04f, 0.3f), v.TrimColor);
        m.Lights("Head", new(0.62f, 0.62f, 2.12f), new(0.34f, 0.08f, 0.2f), ModelBuilder.HeadLight);
        m.Lights("Tail", new(0.62f, 0.68f, -2.08f), new(0.18f, 0.14f, 0.04f), ModelBuilder.TailLight);
        // Lights mirrors one lamp, so this second call makes the four.
        m.Lights("Tail Inner", new(0.36f, 0.68f, -2.08f), new(0.18f, 0.14f, 0.04f), ModelBuilder.TailLight);
        m.BarAlong("Exhaust R", new(0.35f, 0.4f, -2.1f), 0.2f, 0.1f, ModelBuilder.Chrome);
        m.BarAlong("Exhaust L", new(-0.35f, 0.4f, -2.1f), 0.2f, 0.1f, ModelBuilder.Chrome);
    }
}
