using Raylib_cs;
using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>Static geometry of one pattern and lighting merged into world-space meshes: one draw call per mesh.</summary>
public sealed record StaticBatch(SurfacePattern Pattern, bool Emissive, bool DoubleSided, IReadOnlyList<Mesh> Meshes);
