namespace StuntDrive.Desktop.Rendering;

/// <summary>A static piece as it was read when its scene was built, and its placing in world space under way.</summary>
public sealed record PlacedPiece(StaticPiece Piece, Task<PlacedGeometry> Geometry);
