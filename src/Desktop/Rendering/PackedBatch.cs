using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Rendering;

/// <summary>One batch's triangles packed in raylib's mesh layout, not yet on the GPU, within their bounding box.</summary>
public sealed record PackedBatch(BatchKey Key, List<Mesh> Meshes, Vector3 Min, Vector3 Max);
