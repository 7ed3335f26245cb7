using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>The root of a user interface, laid out at a reference resolution and scaled to the window.</summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>Canvases with a higher order are drawn over (and take the pointer before) lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>The uniform scale from reference units to screen pixels.</summary>
    public float ScaleFor(Vector2 screen) =>
        Math.Max(0.01f, Math.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y));
}
