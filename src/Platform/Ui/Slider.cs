using System.Numerics;
using StuntDrive.Platform.Events;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>A horizontal slider from 0 to 1; its value-changed event fires on every change, also one made by code.</summary>
public sealed class Slider : Component, IPointerHandler
{
    private float value;

    public GameEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            var clamped = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (clamped.Equals(this.value)) return;
            this.value = clamped;
            OnValueChanged.Invoke(clamped);
        }
    }

    /// <summary>Sets the value without firing the event (the scene's starting value).</summary>
    public void SetValueWithoutNotify(float v) => value = Math.Clamp(v, 0f, 1f);

    void IPointerHandler.PointerDown(Vector2 position, UiBox box) => DragTo(position, box);

    void IPointerHandler.PointerDrag(Vector2 position, UiBox box) => DragTo(position, box);

    void IPointerHandler.PointerUp(Vector2 position, UiBox box, bool inside)
    {
    }

    private void DragTo(Vector2 position, UiBox box) =>
        Value = box.Size.X <= 0 ? 0f : (position.X - box.Position.X) / box.Size.X;
}
