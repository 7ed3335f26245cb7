namespace StuntDrive.Measurement;

/// <summary>
/// How a vehicle feels to drive: at 100 km/h the turn rate 20 % steering gives as a share of full steering's; the
/// body's slip angle in the steady turn at the grip limit (degrees); how far 0.5 s of handbrake with full steering at
/// 60 km/h turns the body (degrees); its top speed on grass as a share of the road's; the highest point of the 20°
/// ramp's jump at 90 km/h over the lip (metres); the worst landing pitch with the throttle held through the 20° and
/// 30° ramps at 90 km/h and near top speed (degrees), and how many of those jumps roll the car.
/// </summary>
public readonly record struct FeelFigures(
    float SteeringShare,
    float LimitSlip,
    float HandbrakeRotation,
    float OffRoadTopSpeedRatio,
    float JumpApex,
    float HeldThrottleLandingPitch,
    int HeldThrottleRolls);
