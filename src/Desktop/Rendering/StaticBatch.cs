using System.Numerics;
using Raylib_cs;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Static geometry of one pattern and lighting in one patch of the world, merged into world-space meshes (one draw
/// call per mesh) within a bounding box.
/// </summary>
public sealed record StaticBatch(SurfacePattern Pattern, bool Emissive, bool DoubleSided, IReadOnlyList<Mesh> Meshes, Vector3 Min, Vector3 Max);
