using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// What static triangles share a batch by: pattern, lighting, sidedness and the square patch of the world they lie
/// in, the one at (<see cref="PatchX"/>, <see cref="PatchZ"/>) in a grid of squares <see cref="PatchSize"/> metres wide.
/// </summary>
public readonly record struct BatchKey(SurfacePattern Pattern, bool Emissive, bool DoubleSided, int PatchX, int PatchZ, int PatchSize);
