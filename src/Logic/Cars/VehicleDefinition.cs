using System.Numerics;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Logic.Cars;

/// <summary>One vehicle of the garage: its name and price, its handling, its dimensions and its look.</summary>
public sealed class VehicleDefinition
{
    public required string ModelName { get; init; }

    public required int Price { get; init; }

    public required IVehicleModel Model { get; init; }

    public required Vector4 BodyColor { get; init; }

    public Vector4 TrimColor { get; init; } = new(0.12f, 0.13f, 0.16f, 1f);

    /// <summary>kg.</summary>
    public float Mass { get; init; } = 1200f;

    /// <summary>Engine, brakes, tyres, steering and suspension, as the vehicle's physics controller takes them.</summary>
    public required VehicleTuning Handling { get; init; }

    public float NitroAcceleration { get; init; } = 10f;

    public float NitroMaxSpeed { get; init; } = 40f;

    public float WheelRadius { get; init; } = 0.36f;

    public float WheelWidth { get; init; } = 0.28f;

    /// <summary>Distance from the centre line to each wheel's centre.</summary>
    public float HalfTrack { get; init; } = 0.78f;

    public float FrontAxle { get; init; } = 1.3f;

    public float RearAxle { get; init; } = -1.25f;

    /// <summary>The solid body the world collides with: a lower hull and an upper cabin (centre, full size).</summary>
    public required Vector3 HullCenter { get; init; }

    public required Vector3 HullSize { get; init; }

    public required Vector3 CabinCenter { get; init; }

    public required Vector3 CabinSize { get; init; }

    /// <summary>Where the exhausts end (the nitro flames), mirrored left and right.</summary>
    public Vector3 Exhaust { get; init; } = new(0.45f, 0.45f, -2f);

    /// <summary>All four wheels driven (the engine's pull split over four instead of the rear two).</summary>
    public bool AllWheelDrive { get; init; }
}
