using System.Numerics;

namespace StuntDrive.Logic.Content.Geometry;

/// <summary>The road at one point along the track: the middle of its top, its frame, width and kind.</summary>
public readonly record struct TrackSample(
    float Distance,
    int Piece,
    Vector3 Position,
    Vector3 Forward,
    Vector3 Right,
    Vector3 Up,
    float Heading,
    float Width,
    bool HasRoad,
    SurfaceKind Surface,
    bool Rails);
