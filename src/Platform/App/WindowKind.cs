namespace StuntDrive.Platform.App;

/// <summary>How the game's window takes the screen.</summary>
public enum WindowKind
{
    /// <summary>A window with a frame, as large as the player sizes it.</summary>
    Windowed,

    /// <summary>A window without a frame over the whole monitor, at the monitor's own resolution.</summary>
    Borderless,

    /// <summary>The monitor switched to the game's resolution for the game alone.</summary>
    FullScreen,
}
