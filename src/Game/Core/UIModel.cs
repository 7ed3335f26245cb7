using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Core;

/// <summary>The two volume sliders of the gameplay settings.</summary>
public sealed class UIModel : GameElements
{
    public Slider musics = null!;
    public Slider sounds = null!;
}
