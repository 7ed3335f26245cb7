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
        Name = "four", Cylinders = 4, IdleRpm = 850f, Gears = 4, FirstGearShare = 0.26f,
        ExhaustHz = 150f, Brightness = 0.55f, Roughness = 0.12f,
    };

    public static readonly EngineCharacter Pickup = new()
    {
        Name = "six-low", Cylinders = 6, IdleRpm = 700f, Gears = 4, FirstGearShare = 0.25f,
        ExhaustHz = 95f, Brightness = 0.3f, Roughness = 0.25f,
    };

    public static readonly EngineCharacter Buggy = new()
    {
        Name = "flat-four", Cylinders = 4, IdleRpm = 900f, Gears = 4, FirstGearShare = 0.25f,
        ExhaustHz = 120f, Brightness = 0.65f, Roughness = 0.45f,
    };

    public static readonly EngineCharacter MuscleCar = new()
    {
        Name = "eight", Cylinders = 8, IdleRpm = 720f, Gears = 5, FirstGearShare = 0.22f,
        ExhaustHz = 105f, Brightness = 0.4f, Roughness = 0.55f,
    };

    public static readonly EngineCharacter SportsCar = new()
    {
        Name = "six", Cylinders = 6, IdleRpm = 950f, Gears = 5, FirstGearShare = 0.21f,
        ExhaustHz = 175f, Brightness = 0.72f, Roughness = 0.1f,
    };

    public static readonly EngineCharacter Supercar = new()
    {
        Name = "ten", Cylinders = 10, IdleRpm = 1100f, Gears = 6, FirstGearShare = 0.19f,
        ExhaustHz = 230f, Brightness = 0.88f, Roughness = 0.15f,
    };

    /// <summary>Every character once, in the garage's order.</summary>
    public static IReadOnlyList<EngineCharacter> All { get; } = [Hatchback, Pickup, Buggy, MuscleCar, SportsCar, Supercar];

    /// <summary>By vehicle index: the garage's six in order, then the lent truck with the pickup's engine.</summary>
    public static EngineCharacter For(int vehicle) => vehicle >= 0 && vehicle < All.Count ? All[vehicle] : Pickup;
}
