using StuntDrive.Platform.Physics;

namespace StuntDrive.Platform.Vehicles;

/// <summary>
/// One tyre on the road this step: whether the engine drives it and how many wheels share the engine and the
/// brakes, the car's mass, the tyre's speed along itself and the car's forward speed, the mass the tyre meets along
/// itself (its share of the car's effective mass), how far its handbrake is pulled (0 for wheels without one), and
/// the ground under it (the road when not given).
/// </summary>
public readonly record struct TyreContact(
    bool Driven, int DrivenWheels, int Wheels, float BodyMass, float AlongSpeed, float ForwardSpeed, float HoldMass, float Handbrake, GroundSurface? Ground = null);
