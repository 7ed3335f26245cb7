using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>Shows on a toggle's image whether its audio source is muted.</summary>
public sealed class MuteIcon : Behaviour
{
    public AudioSource source = null!;
    public Image image = null!;
    public Sprite on = null!;
    public Sprite off = null!;

    protected override void OnFrame() => image.Sprite = source.Mute ? off : on;
}
