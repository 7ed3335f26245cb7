/*
 * Builds the wheel from shapes laid over one another, each sized as a share of the radius, so the
 * drawing order decides what stays visible.
 */
using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Ui;

/// <summary>A steering wheel: rim, three spokes, hub and a top marker, turned by an angle in degrees.</summary>
public static class WheelPainter
{
    public static void Draw(Vector2 centre, float radius, float angleDegrees, Color rim, Color marker, Color hub)
    {
        var rimWidth = radius * 0.18f;
        Raylib.DrawRing(centre, radius - rimWidth, radius, 0, 360, 48, rim);
        foreach (var spoke in Spokes)
        {
            var dir = GlyphPainter.Polar(spoke + angleDegrees, 1f);
            Raylib.DrawLineEx(centre, centre + dir * (radius - rimWidth * 0.5f), rimWidth * 0.8f, rim);
        }
        Raylib.DrawCircleV(centre, radius * 0.26f, rim);
        Raylib.DrawCircleV(centre, radius * 0.16f, hub);
        // At angle 0 the marker spans -99 to -81 degrees, centred on the top, and covers the rim
        // there.
        var top = -90f + angleDegrees;
        Raylib.DrawRing(centre, radius - rimWidth, radius, top - 9f, top + 9f, 6, marker);
    }

    private static readonly float[] Spokes = [-180f, 0f, 90f];
}
