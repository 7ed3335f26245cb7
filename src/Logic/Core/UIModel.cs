using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Core;

/// <summary>The two volume sliders of the gameplay settings, and the failure panels' cash rows.</summary>
public sealed class UIModel : GameElements
{
    public Slider musics = null!;
    public Slider sounds = null!;

    /// <summary>The cash rows of the game-over and time-up panels: shown only for a level that pays out on failure.</summary>
    public List<SceneObject> failureCashRows = new();
}
