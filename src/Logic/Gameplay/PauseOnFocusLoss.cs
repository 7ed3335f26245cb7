using StuntDrive.Logic.Core;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Gameplay;

/// <summary>
/// When the player looks away during play (the window loses the focus or is minimised), or the gamepad they drive
/// with is disconnected, the game pauses as the "Pause" button would: the pause panel, the pause music, game time
/// stopped. It never resumes by itself; the player comes back to the pause panel. Panels that already stop the game
/// are left as they are. It is the game's own pause, not the player's, so it asks for no sponsor screen.
/// </summary>
public sealed class PauseOnFocusLoss : GameElements
{
    private Action<bool>? onFocus;
    private Action? onPadLost;

    protected override void OnActivated()
    {
        onFocus ??= FocusChanged;
        onPadLost ??= PauseIfInPlay;
        Engine.Application.FocusChanged += onFocus;
        Engine.Application.GamepadLost += onPadLost;
    }

    protected override void OnDeactivated()
    {
        Engine.Application.FocusChanged -= onFocus;
        Engine.Application.GamepadLost -= onPadLost;
    }

    private void FocusChanged(bool focused)
    {
        if (!focused) PauseIfInPlay();
    }

    private void PauseIfInPlay()
    {
        if (IsInPlay) game.controller.general.PauseThePlay();
    }

    /// <summary>The vehicle is out or about to be: the in-play panel, or the one before the start delay ends, with game time running.</summary>
    private bool IsInPlay
    {
        get
        {
            var panels = game.model.general.panels;
            return Engine.Time.Scale > 0f
                && (IsOpen(panels, GeneralController.InPlayPanel) || IsOpen(panels, GeneralController.NoControlsPanel));
        }
    }

    private static bool IsOpen(List<SceneObject> panels, int index) => index < panels.Count && panels[index].ActiveSelf;
}
