using System.Numerics;
using StuntDrive.Logic.Content.Geometry;

namespace StuntDrive.Logic.Editor;

/// <summary>Which piece of the track a point of the screen shows: the road nearest the ray from the camera through it.</summary>
public static class TrackPicking
{
    /// <summary>The ray from a camera turned by <paramref name="rotation"/> through a screen point, as a unit direction.</summary>
    public static Vector3 Ray(Quaternion rotation, float verticalFieldOfView, Vector2 screen, Vector2 point)
    {
        var half = MathF.Tan(verticalFieldOfView * MathF.PI / 360f);
        var x = (2f * point.X / screen.X - 1f) * half * screen.X / screen.Y;
        var y = (1f - 2f * point.Y / screen.Y) * half;
        return Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), rotation));
    }

    /// <summary>The piece whose road passes nearest the ray, within the road's width of it; null where the ray meets no road.</summary>
    public static int? PieceAt(TrackLayout layout, Vector3 eye, Vector3 direction)
    {
        int? best = null;
        var nearest = float.MaxValue;
        foreach (var sample in layout.Samples)
        {
            if (!sample.HasRoad) continue;
            var along = Vector3.Dot(sample.Position - eye, direction);
            if (along <= 0f) continue;
            var off = Vector3.Distance(eye + direction * along, sample.Position);
            if (off > sample.Width || off >= nearest) continue;
            nearest = off;
            best = sample.Piece;
        }
        return best;
    }
}
