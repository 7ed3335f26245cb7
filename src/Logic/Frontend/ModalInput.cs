using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend;

/// <summary>While its dialog is open, only the dialog's own controls take keys (Esc closes the dialog, not the scene).</summary>
public sealed class ModalInput : Behaviour
{
    protected override void OnActivated() => Engine.Ui.CaptureInput(Object);

    protected override void OnDeactivated() => Engine.Ui.ReleaseInput(Object);
}
