namespace StuntDrive.Logic.Audio;

/// <summary>
/// The engine of each vehicle, by catalog index: the cheap hatchback's buzzing four, the pickups' low six, the
/// buggy's lumpy flat four, the muscle car's burbling eight, the sports car's smooth six and the supercar's
/// shrieking ten.
/// </summary>
public static class EngineCharacters
{
    public static readonly EngineCharacter Hatchback = new()
    {
        Name = "four", Cylinders = 4, IdleRpm = 850f, SpanSemitones = 29f, Gears = 4, FirstGearShare = 0.26f, TopGearShare = 1.05f,
        RiseSemitonesPerSecond = 24f, FallSemitonesPerSecond = 20f, LimiterCutSemitones = 0.3f,
        ExhaustHz = 165f, Brightness = 0.6f, Roughness = 0.1f, Rasp = 0.5f,
    };

    public static readonly EngineCharacter Pickup = new()
    {
        Name = "six-low", Cylinders = 6, IdleRpm = 650f, SpanSemitones = 26f, Gears = 4, FirstGearShare = 0.27f, TopGearShare = 1.2f,
        RiseSemitonesPerSecond = 16f, FallSemitonesPerSecond = 13f, LimiterCutSemitones = 0.45f,
        ExhaustHz = 75f, Brightness = 0.18f, Roughness = 0.3f, Rasp = 0.55f,
    };

    public static readonly EngineCharacter Buggy = new()
    {
        Name = "flat-four", Cylinders = 4, IdleRpm = 1000f, SpanSemitones = 28f, Gears = 4, FirstGearShare = 0.23f, TopGearShare = 0.88f,
        RiseSemitonesPerSecond = 28f, FallSemitonesPerSecond = 26f, LimiterCutSemitones = 0.48f,
        ExhaustHz = 150f, Brightness = 0.75f, Roughness = 0.7f, Rasp = 0.15f, Crackle = 0.5f,
    };

    public static readonly EngineCharacter MuscleCar = new()
    {
        Name = "eight", Cylinders = 8, IdleRpm = 650f, SpanSemitones = 27f, Gears = 5, FirstGearShare = 0.25f, TopGearShare = 1.4f,
        RiseSemitonesPerSecond = 20f, FallSemitonesPerSecond = 16f, LimiterCutSemitones = 0.4f,
        ExhaustHz = 100f, Brightness = 0.32f, Roughness = 0.8f, Rasp = 0.9f, Crackle = 0.8f,
    };

    public static readonly EngineCharacter SportsCar = new()
    {
        Name = "six", Cylinders = 6, IdleRpm = 950f, SpanSemitones = 30f, Gears = 5, FirstGearShare = 0.21f, TopGearShare = 1.08f,
        RiseSemitonesPerSecond = 26f, FallSemitonesPerSecond = 22f, LimiterCutSemitones = 0.25f,
        ExhaustHz = 200f, Brightness = 0.75f, Roughness = 0.08f, Rasp = 0.2f, Crackle = 0.55f,
    };

    public static readonly EngineCharacter Supercar = new()
    {
        Name = "ten", Cylinders = 10, IdleRpm = 1100f, SpanSemitones = 30f, Gears = 6, FirstGearShare = 0.19f, TopGearShare = 1.1f,
        RiseSemitonesPerSecond = 28f, FallSemitonesPerSecond = 27f, LimiterCutSemitones = 0.35f,
        ExhaustHz = 260f, Brightness = 0.92f, Roughness = 0.15f, Rasp = 0.6f, Crackle = 0.35f,
    };

    /// <summary>Every character once, in the garage's order.</summary>
    public static IReadOnlyList<EngineCharacter> All { get; } = [Hatchback, Pickup, Buggy, MuscleCar, SportsCar, Supercar];

    /// <summary>By vehicle index: the garage's six in order, then the lent truck with the pickup's engine.</summary>
    public static EngineCharacter For(int vehicle) => vehicle >= 0 && vehicle < All.Count ? All[vehicle] : Pickup;
}
