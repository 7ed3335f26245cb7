namespace StuntDrive.Logic.Bot;

/// <summary>
/// One stretch of a scripted drive: until this many seconds after "Ok", the buttons held (throttle, brake, handbrake
/// and nitro on or off, steering −1, 0 or 1). A steer pressed on every <see cref="SteerEvery"/>-th step only (and
/// let go between) turns the wheels part of the way, as a player tapping the button does.
/// </summary>
public readonly record struct DriveStep(float Until, bool Throttle, bool Brake, int Steer, bool Handbrake = false, bool Nitro = false, int SteerEvery = 1);
