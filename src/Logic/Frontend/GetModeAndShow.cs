/*
 * Writes one of two mode names into the Label on its own object whenever that object is activated.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>A label that names the stored mode.</summary>
public sealed class GetModeAndShow : Behaviour
{
    public const string RampName = "Rodi Ruze Mode";
    public const string StuntName = "DU Vuvez Mode";

    protected override void OnActivated() => SetModeText();

    /// <summary>
    /// Only a stored 0 gives RampName; 1, 2 or -1 all give StuntName.
    /// </summary>
    public void SetModeText() =>
        Object.RequireComponent<Label>().Text = Engine.Settings.GetInt(SettingsKeys.Mode) != 0 ? StuntName : RampName;
}
