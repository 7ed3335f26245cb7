using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>Fills the loading screen's bar with the progress of the gameplay load.</summary>
public sealed class LoadingBar : Behaviour
{
    public Loading loading = null!;
    public Image fill = null!;

    protected override void OnFrame() => fill.FillAmount = loading.Progress;
}
