using StuntDrive.Logic.Common;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Replays;

/// <summary>The pause panel's switch of the ghost: its caption says whether the ghost shows; a click turns it over and keeps the choice ("HideGhost").</summary>
public sealed class GhostSetting : GameElements
{
    public const string Shown = "Ghost: on";
    public const string Hidden = "Ghost: off";

    public Label caption = null!;

    public void Toggle()
    {
        Engine.Settings.SetInt(SettingsKeys.HideGhost, IsHidden ? 0 : 1);
        ShowState();
    }

    protected override void OnActivated() => ShowState();

    private bool IsHidden => Engine.Settings.GetInt(SettingsKeys.HideGhost) == 1;

    private void ShowState() => caption.Text = IsHidden ? Hidden : Shown;
}
