using System.Numerics;
using StuntDrive.Platform.Events;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// An on-screen control that acts while held: pointer down and pointer up, each with its event, and how far it is
/// pressed (the pointer and keys press it fully, an analog trigger by its pull). A latching control switches on at
/// one press and off at the next instead.
/// </summary>
public sealed class HoldButton : Component, IPointerHandler
{
    private bool pressing;

    public GameEvent OnDown { get; } = new();

    public GameEvent OnUp { get; } = new();

    /// <summary>Raised whenever <see cref="Amount"/> changes, with the new amount.</summary>
    public GameEvent<float> OnAmount { get; } = new();

    public bool IsHeld { get; private set; }

    /// <summary>How far the control is pressed, 0 (released) to 1.</summary>
    public float Amount { get; private set; }

    /// <summary>Each press switches the control on or off, rather than holding it only while pressed.</summary>
    public bool Latches { get; set; }

    /// <summary>Presses or releases the control fully (the pointer, a key or a test).</summary>
    public void SetHeld(bool held) => Press(held ? 1f : 0f);

    /// <summary>Presses the control by an amount, 0 to release it.</summary>
    public void Press(float amount)
    {
        amount = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        if (!Latches)
        {
            Apply(amount);
            return;
        }
        var down = amount > 0f;
        if (down && !pressing) Apply(IsHeld ? 0f : 1f);
        pressing = down;
    }

    private void Apply(float amount)
    {
        var held = amount > 0f;
        if (held != IsHeld)
        {
            IsHeld = held;
            if (held) OnDown.Invoke();
            else OnUp.Invoke();
        }
        if (amount.Equals(Amount)) return;
        Amount = amount;
        OnAmount.Invoke(amount);
    }

    void IPointerHandler.PointerDown(Vector2 position, UiBox box) => SetHeld(true);

    void IPointerHandler.PointerDrag(Vector2 position, UiBox box)
    {
    }

    void IPointerHandler.PointerUp(Vector2 position, UiBox box, bool inside) => SetHeld(false);
}
