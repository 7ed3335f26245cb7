/*
 * Holds the fixed data of the vehicles in one ordered list, in which a vehicle's index is its
 * identity. Each entry joins a drawn model with the figures for mass, handling, nitro, wheels and
 * collision shape. Get looks up the whole list, while ModelNames and Prices are copied once from
 * its first GarageCount entries and so have no element for the lent truck at index 6. The static
 * members initialise in the order they are written, so Dark must stay above All, and All above the
 * two lists taken from it.
 */
using System.Numerics;

namespace StuntDrive.Logic.Cars;

/// <summary>
/// The vehicles of the game: the six of the garage (index 0 free, dearer ones faster, quicker, better braked and
/// better sprung, as the garage's stat bars show) and one more that a course may hand the player for a section.
/// </summary>
public static class VehicleCatalog
{
    /// <summary>Vehicles the garage sells (indices 0 to 5); further entries are only lent by courses.</summary>
    public const int GarageCount = 6;

    /// <summary>
    /// Trim colour of the rescue truck, the one entry here that sets TrimColor; the others keep
    /// what VehicleDefinition starts with. It has to be declared before All, because static
    /// initialisers run from top to bottom: placed below, it would still be all zeros when the
    /// truck's entry copies it, and the trim would lose its colour without any error.
    /// </summary>
    private static readonly Vector4 Dark = new(0.12f, 0.13f, 0.16f, 1f);

    /// <summary>
    /// Position matters: a new garage vehicle must go in before the rescue truck and GarageCount
    /// must rise with it, or the last garage vehicle drops out of ModelNames and Prices; putting it
    /// anywhere but at the end of the garage's entries also shifts the indices after it. Get(6)
    /// gives the rescue truck, while Get(-1) and Get(7) both give the Pebble. Along the garage,
    /// Price, TopSpeed, Grip and both nitro figures rise with the index, but EngineForce and
    /// BrakeForce do not: the light Dune Hopper has less of both than the Hauler before it.
    /// </summary>
    public static IReadOnlyList<VehicleDefinition> All { get; } =
    [
        new()
        {
            // The collision and wheel figures are typed separately from the drawn model, so a
            // change of shape has to be made in both places. Here the hull equals HatchbackModel's
            // "Body" box, and Exhaust is the rear end of its drawn pipe: centre −1.85 less half of
            // 0.3 gives z = −2.0. The axles lie 1.22 + 1.16 = 2.38 apart. NitroMaxSpeed stays
            // above TopSpeed in each entry, here 36 against 29. HandbrakeGrip and AllWheelDrive
            // are left out, so they keep the values their types start with.
            ModelName = "Pebble", Price = 0, Model = new HatchbackModel(), BodyColor = new(0.95f, 0.78f, 0.15f, 1f),
            Mass = 1050f,
            Handling = new()
            {
                EngineForce = 7800f, RollingResistance = 0.265f, AirDrag = 0.52f, TopSpeed = 29f, BrakeForce = 12000f, Grip = 1.15f,
                SuspensionTravel = 0.28f, SuspensionFrequency = 1.7f, SuspensionDamping = 0.42f, AntiRoll = 8000f,
                MaxSteerAngle = 34f,
            },
            NitroAcceleration = 9f, NitroMaxSpeed = 36f,
            WheelRadius = 0.34f, WheelWidth = 0.24f, HalfTrack = 0.74f, FrontAxle = 1.22f, RearAxle = -1.16f,
            HullCenter = new(0f, 0.62f, 0.05f), HullSize = new(1.66f, 0.52f, 3.7f),
            CabinCenter = new(0f, 1.12f, -0.55f), CabinSize = new(1.5f, 0.5f, 2.3f), Exhaust = new(0.45f, 0.38f, -2.0f),
        },
        new()
        {
            ModelName = "Hauler", Price = 6000, Model = new PickupModel(), BodyColor = new(0.85f, 0.12f, 0.12f, 1f),
            Mass = 1600f,
            Handling = new()
            {
                EngineForce = 9800f, RollingResistance = 0.26f, AirDrag = 0.96f, TopSpeed = 31f, BrakeForce = 19000f, Grip = 1.2f,
                SuspensionTravel = 0.34f, SuspensionFrequency = 1.5f, SuspensionDamping = 0.45f, AntiRoll = 12000f, HandbrakeGrip = 0.45f,
                MaxSteerAngle = 33f,
            },
            NitroAcceleration = 9.5f, NitroMaxSpeed = 38f,
            WheelRadius = 0.42f, WheelWidth = 0.32f, HalfTrack = 0.82f, FrontAxle = 1.6f, RearAxle = -1.5f,
            HullCenter = new(0f, 0.8f, 0.05f), HullSize = new(1.84f, 0.56f, 4.9f),
            CabinCenter = new(0f, 1.4f, 0.55f), CabinSize = new(1.7f, 0.66f, 1.6f), Exhaust = new(0.5f, 0.5f, -2.5f), AllWheelDrive = true,
        },
        new()
        {
            ModelName = "Dune Hopper", Price = 10000, Model = new BuggyModel(), BodyColor = new(0.95f, 0.55f, 0.2f, 1f),
            Mass = 900f,
            Handling = new()
            {
                EngineForce = 6000f, RollingResistance = 0.275f, AirDrag = 0.63f, TopSpeed = 33f, BrakeForce = 11500f, Grip = 1.25f,
                SuspensionTravel = 0.42f, SuspensionFrequency = 1.45f, SuspensionDamping = 0.5f, AntiRoll = 6000f, HandbrakeGrip = 0.7f,
                MaxSteerAngle = 36f,
            },
            NitroAcceleration = 10f, NitroMaxSpeed = 40f,
            WheelRadius = 0.46f, WheelWidth = 0.36f, HalfTrack = 0.86f, FrontAxle = 1.35f, RearAxle = -1.3f,
            HullCenter = new(0f, 0.75f, 0f), HullSize = new(1.3f, 0.42f, 3.0f),
            CabinCenter = new(0f, 1.5f, -0.25f), CabinSize = new(1.2f, 0.9f, 1.3f), Exhaust = new(0.3f, 1.05f, -1.9f), AllWheelDrive = true,
        },
        new()
        {
            ModelName = "Bruiser", Price = 15000, Model = new MuscleCarModel(), BodyColor = new(0.15f, 0.35f, 0.85f, 1f),
            Mass = 1450f,
            Handling = new()
            {
                EngineForce = 13500f, RollingResistance = 0.26f, AirDrag = 0.58f, TopSpeed = 36f, BrakeForce = 17500f, Grip = 1.32f,
                SuspensionTravel = 0.3f, SuspensionFrequency = 1.7f, SuspensionDamping = 0.48f, AntiRoll = 12000f, HandbrakeGrip = 0.68f,
                MaxSteerAngle = 32f,
            },
            NitroAcceleration = 11f, NitroMaxSpeed = 43f,
            WheelRadius = 0.38f, WheelWidth = 0.32f, HalfTrack = 0.82f, FrontAxle = 1.5f, RearAxle = -1.42f,
            HullCenter = new(0f, 0.66f, 0.05f), HullSize = new(1.86f, 0.54f, 4.7f),
            CabinCenter = new(0f, 1.15f, -0.45f), CabinSize = new(1.56f, 0.44f, 1.7f), Exhaust = new(0.45f, 0.36f, -2.5f),
        },
        new()
        {
            ModelName = "Vento GT", Price = 21000, Model = new SportsCarModel(), BodyColor = new(0.2f, 0.72f, 0.45f, 1f),
            Mass = 1300f,
            Handling = new()
            {
                EngineForce = 11500f, RollingResistance = 0.265f, AirDrag = 0.455f, TopSpeed = 40f, BrakeForce = 17500f, Grip = 1.35f,
                SuspensionTravel = 0.36f, SuspensionFrequency = 1.75f, SuspensionDamping = 0.5f, AntiRoll = 13000f,
                MaxSteerAngle = 32f,
            },
            NitroAcceleration = 12f, NitroMaxSpeed = 47f,
            WheelRadius = 0.36f, WheelWidth = 0.3f, HalfTrack = 0.8f, FrontAxle = 1.42f, RearAxle = -1.36f,
            HullCenter = new(0f, 0.58f, -0.1f), HullSize = new(1.84f, 0.44f, 3.9f),
            CabinCenter = new(0f, 0.98f, -0.5f), CabinSize = new(1.52f, 0.36f, 1.5f), Exhaust = new(0.35f, 0.4f, -2.2f), AllWheelDrive = true,
        },
        new()
        {
            ModelName = "Apex X", Price = 28000, Model = new SupercarModel(), BodyColor = new(0.55f, 0.2f, 0.85f, 1f),
            Mass = 1250f,
            Handling = new()
            {
                EngineForce = 14500f, RollingResistance = 0.27f, AirDrag = 0.375f, TopSpeed = 45f, BrakeForce = 19000f, Grip = 1.4f,
                SuspensionTravel = 0.37f, SuspensionFrequency = 1.75f, SuspensionDamping = 0.52f, AntiRoll = 14000f,
                MaxSteerAngle = 31f,
            },
            NitroAcceleration = 13f, NitroMaxSpeed = 52f,
            WheelRadius = 0.37f, WheelWidth = 0.34f, HalfTrack = 0.84f, FrontAxle = 1.45f, RearAxle = -1.45f,
            HullCenter = new(0f, 0.55f, -0.15f), HullSize = new(1.96f, 0.38f, 3.7f),
            CabinCenter = new(0f, 0.88f, -0.15f), CabinSize = new(1.36f, 0.28f, 1.3f), Exhaust = new(0.4f, 0.42f, -2.05f), AllWheelDrive = true,
        },
        new()
        {
            ModelName = "Rescue Truck", Price = 0, Model = new RescueTruckModel(), BodyColor = new(0.9f, 0.9f, 0.92f, 1f),
            TrimColor = Dark,
            Mass = 1700f,
            Handling = new()
            {
                EngineForce = 14000f, RollingResistance = 0.25f, AirDrag = 1.02f, TopSpeed = 32f, BrakeForce = 18000f, Grip = 1.3f,
                SuspensionTravel = 0.36f, SuspensionFrequency = 1.5f, SuspensionDamping = 0.48f, AntiRoll = 13000f,
                MaxSteerAngle = 33f,
            },
            NitroAcceleration = 10f, NitroMaxSpeed = 40f,
            WheelRadius = 0.42f, WheelWidth = 0.32f, HalfTrack = 0.82f, FrontAxle = 1.6f, RearAxle = -1.5f,
            HullCenter = new(0f, 0.8f, 0.05f), HullSize = new(1.84f, 0.56f, 4.9f),
            CabinCenter = new(0f, 1.4f, 0.55f), CabinSize = new(1.7f, 0.66f, 1.6f), Exhaust = new(0.5f, 0.5f, -2.5f), AllWheelDrive = true,
        },
    ];

    /// <summary>Model names of the garage's vehicles, by index.</summary>
    public static IReadOnlyList<string> ModelNames { get; } = All.Take(GarageCount).Select(static v => v.ModelName).ToArray();

    /// <summary>Prices of the garage's vehicles, by index; the last is the dearest.</summary>
    public static IReadOnlyList<int> Prices { get; } = All.Take(GarageCount).Select(static v => v.Price).ToArray();

    /// <summary>The definition of a vehicle index; an index outside the list falls back to vehicle 0.</summary>
    public static VehicleDefinition Get(int index) => index >= 0 && index < All.Count ? All[index] : All[0];
}
