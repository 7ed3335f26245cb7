using System.Numerics;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>One box of a course's fail zone, in world space and axis-aligned.</summary>
public readonly record struct FailBox(Vector3 Center, Vector3 Size);
