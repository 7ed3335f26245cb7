using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>A label that shows a level number: the highest open one of the stored mode, or the chosen one.</summary>
public sealed class GetLevelAndShow : Behaviour
{
    /// <summary>Shows the level chosen in the level selection instead of the highest open one.</summary>
    public bool isSelectedHardCode;

    protected override void OnActivated()
    {
        var mode = Engine.Settings.GetInt(SettingsKeys.Mode);
        SetLevelText(ModeSelection.Progress(Engine.Settings, mode));
        if (isSelectedHardCode) SetLevelText(LevelSelection.levelSelected);
    }

    public void SetLevelText(int val) => Object.RequireComponent<Label>().Text = "Level " + NumberText.Int(val + 1);
}
