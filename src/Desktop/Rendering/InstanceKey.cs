using StuntDrive.Platform.Rendering;

namespace StuntDrive.Desktop.Rendering;

/// <summary>What moving renderers must share to be drawn together in one instanced call.</summary>
public readonly record struct InstanceKey(MeshShape Shape, SurfacePattern Pattern, bool Emissive, float PatternScale);
