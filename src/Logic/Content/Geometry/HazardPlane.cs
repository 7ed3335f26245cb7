using System.Numerics;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>A flat water or lava surface: centre, size across and along, and heading in degrees.</summary>
public readonly record struct HazardPlane(Vector3 Center, float Across, float Along, float Heading);
