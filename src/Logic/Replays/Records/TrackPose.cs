using System.Numerics;

namespace StuntDrive.Logic.Replays.Records;

/// <summary>The vehicle of a run after one step: which vehicle, whether it was out on the course, and its pose.</summary>
public readonly record struct TrackPose(int Vehicle, bool Shown, Vector3 Position, Quaternion Rotation);
