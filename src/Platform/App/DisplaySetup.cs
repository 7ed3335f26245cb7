namespace StuntDrive.Platform.App;

/// <summary>
/// How the game shows on the screen: the window's kind and size (the window's inside when windowed, the monitor's
/// mode in full screen; a borderless window always takes the monitor's own), vertical sync, the frame cap (frames a
/// second, 0 for none), the share of the resolution the 3D world is drawn at (0.5 to 1, 0 for automatic) and 4×
/// multisampling (which the window is made with, so a change shows from the next start).
/// </summary>
public sealed record DisplaySetup(WindowKind Window, ScreenSize Size, bool VSync, int FrameCap, float RenderScale, bool Multisampling)
{
    public const float AutomaticScale = 0f;

    /// <summary>The frame caps offered, 0 for none.</summary>
    public static IReadOnlyList<int> FrameCaps { get; } = [30, 60, 120, 0];

    /// <summary>The fixed render scales offered besides the automatic one.</summary>
    public static IReadOnlyList<float> RenderScales { get; } = [0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];

    /// <summary>Whether the window's kind or size differ, the changes a player is asked to keep.</summary>
    public bool ChangesScreen(DisplaySetup other) => Window != other.Window || (Window != WindowKind.Borderless && Size != other.Size);
}
