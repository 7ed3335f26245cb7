using StuntDrive.Logic.Common;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>Greys a toggle's icon while its audio source is muted.</summary>
public sealed class MuteIcon : Behaviour
{
    public AudioSource source = null!;
    public Image image = null!;

    protected override void OnFrame() => image.Color = source.Mute ? Palette.Grey : Palette.White;
}
