using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>The root of a user interface, laid out at a reference resolution and scaled to the window.</summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(1280, 720);

    /// <summary>Canvases with a higher order are drawn over (and take the pointer before) lower ones.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// The canvas covers the whole window, banner strips included (the system overlay that draws them); every other
    /// canvas lays out in the window less the strips of the banners on show.
    /// </summary>
    public bool OverBanners { get; set; }

    /// <summary>The uniform scale from reference units to screen pixels.</summary>
    public float ScaleFor(Vector2 screen) =>
        Math.Max(0.01f, Math.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y));
}
