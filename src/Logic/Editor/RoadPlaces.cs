using System.Numerics;
using StuntDrive.Logic.Content.Geometry;
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Editor;

/// <summary>Places along the road as the editor moves things: so many metres on, or the place nearest a point of the world.</summary>
public static class RoadPlaces
{
    /// <summary>The farthest to the side of the road's middle a place may stand.</summary>
    public const float MaxOffset = 100f;

    /// <summary>The place <paramref name="along"/> metres on along the road (back when negative) and <paramref name="across"/> to the right; its height stays.</summary>
    public static TrackPlace Moved(TrackLayout layout, TrackPlace place, float along, float across)
    {
        var moved = At(layout, layout.DistanceOf(place.Piece, place.At) + along);
        moved.Offset = Math.Clamp(Round(place.Offset + across), -MaxOffset, MaxOffset);
        moved.Height = place.Height;
        return moved;
    }

    /// <summary>The place of the road nearest a point (seen from above), with the point's distance to the right of its middle.</summary>
    public static TrackPlace Nearest(TrackLayout layout, Vector3 point)
    {
        var best = layout.Samples[0];
        var nearest = float.MaxValue;
        foreach (var sample in layout.Samples)
        {
            var d = Flat(sample.Position - point).LengthSquared();
            if (d >= nearest) continue;
            nearest = d;
            best = sample;
        }
        var place = At(layout, best.Distance);
        place.Offset = Math.Clamp(Round(Vector3.Dot(Flat(point - best.Position), Flat(best.Right))), -MaxOffset, MaxOffset);
        return place;
    }

    /// <summary>Where a ray from the eye meets the level of the road it passes nearest; null when it runs away from the ground.</summary>
    public static Vector3? Ground(TrackLayout layout, Vector3 eye, Vector3 direction)
    {
        var height = 0f;
        var nearest = float.MaxValue;
        foreach (var sample in layout.Samples)
        {
            var along = Vector3.Dot(sample.Position - eye, direction);
            if (along <= 0f) continue;
            var off = Vector3.DistanceSquared(eye + direction * along, sample.Position);
            if (off >= nearest) continue;
            nearest = off;
            height = sample.Position.Y;
        }
        if (MathF.Abs(direction.Y) < 1e-4f) return null;
        var t = (height - eye.Y) / direction.Y;
        return t > 0f ? eye + direction * t : null;
    }

    private static TrackPlace At(TrackLayout layout, float distance)
    {
        distance = Math.Clamp(distance, 0f, layout.Length);
        var piece = 0;
        while (piece < layout.PieceCount - 1 && layout.PieceStart(piece + 1) <= distance) piece++;
        return new TrackPlace { Piece = piece, At = MathF.Min(Round(distance - layout.PieceStart(piece)), layout.PieceStart(piece + 1) - layout.PieceStart(piece)) };
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>Places are kept to a tenth of a metre, as they are written.</summary>
    private static float Round(float metres) => MathF.Round(metres * 10f) / 10f;
}
