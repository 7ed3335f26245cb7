using StuntDrive.Platform.Audio;

namespace StuntDrive.Logic.Scenes.Menu;

/// <summary>The clips of the menu scenes.</summary>
public static class MenuSounds
{
    public static readonly AudioClip Click = new("ui/click", 0.12f);
    public static readonly AudioClip Music = new("music/menu", 32f, Loops: true);
}
