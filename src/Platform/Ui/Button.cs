using System.Numerics;
using StuntDrive.Platform.Events;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>A clickable button with sprite states; a click is a press and a release over it.</summary>
public sealed class Button : Component, IPointerHandler
{
    public bool Interactable { get; set; } = true;

    public SpriteState SpriteState { get; } = new();

    public GameEvent OnClick { get; } = new();

    public bool IsPressed { get; private set; }

    /// <summary>The image that shows the button's state (the one on the same object).</summary>
    public Image? TargetImage => GetComponent<Image>();

    /// <summary>Clicks the button as a player would; nothing happens while it is not interactable or not active.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActive) return false;
        OnClick.Invoke();
        return true;
    }

    void IPointerHandler.PointerDown(Vector2 position, UiBox box) => IsPressed = Interactable;

    void IPointerHandler.PointerDrag(Vector2 position, UiBox box) => IsPressed = Interactable && box.Contains(position);

    void IPointerHandler.PointerUp(Vector2 position, UiBox box, bool inside)
    {
        var wasPressed = IsPressed;
        IsPressed = false;
        if (wasPressed && inside) Click();
    }
}
