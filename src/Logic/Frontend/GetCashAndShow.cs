using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>A label that shows the stored cash when it becomes active.</summary>
public sealed class GetCashAndShow : Behaviour
{
    protected override void OnActivated() =>
        Object.RequireComponent<Label>().Text = NumberText.Int(Engine.Settings.GetInt(SettingsKeys.Cash));
}
