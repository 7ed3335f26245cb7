using System.Numerics;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>How a showroom vehicle is shaped: body and cabin sizes, cabin shift, wheel radius, paint and rear wing.</summary>
public readonly record struct ShowcaseLook(Vector3 Body, Vector3 Cabin, float CabinShift, float WheelRadius, Vector4 Paint, bool Wing);
