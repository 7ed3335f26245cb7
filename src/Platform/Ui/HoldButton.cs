using System.Numerics;
using StuntDrive.Platform.Events;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>An on-screen control that acts while held: pointer down and pointer up, each with its event.</summary>
public sealed class HoldButton : Component, IPointerHandler
{
    public GameEvent OnDown { get; } = new();

    public GameEvent OnUp { get; } = new();

    public bool IsHeld { get; private set; }

    /// <summary>Presses or releases the control (the pointer, a key or a test).</summary>
    public void SetHeld(bool held)
    {
        if (held == IsHeld) return;
        IsHeld = held;
        if (held) OnDown.Invoke();
        else OnUp.Invoke();
    }

    void IPointerHandler.PointerDown(Vector2 position, UiBox box) => SetHeld(true);

    void IPointerHandler.PointerDrag(Vector2 position, UiBox box)
    {
    }

    void IPointerHandler.PointerUp(Vector2 position, UiBox box, bool inside) => SetHeld(false);
}
