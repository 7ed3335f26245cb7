using StuntDrive.Platform.Input;

namespace StuntDrive.Platform.Controls;

/// <summary>
/// Turns a frame's keys and pad into the game's actions through the player's bindings: an action is as far pressed
/// as the most of its keys and buttons (a key or button fully, a trigger by its pull), and the stick steers as far as
/// it leans. An action is held from half way and pressed when it becomes held, or when one of its keys or buttons
/// was pressed since the last frame (a tap too quick for a frame still counts).
/// </summary>
public sealed class ActionReader
{
    /// <summary>An analog action counts as held from this far.</summary>
    public const float HeldFrom = 0.5f;

    private readonly Dictionary<string, bool> wasHeld = new(StringComparer.Ordinal);
    private readonly ControlRoles roles;

    public ActionReader(ControlRoles roles) => this.roles = roles;

    public void Read(ActionBindings bindings, DeviceSnapshot devices, ActionFrame frame)
    {
        frame.Clear();
        foreach (var action in bindings.Actions)
        {
            var amount = 0f;
            var pressed = false;
            for (var slot = 0; slot < ActionBindings.Slots; slot++)
            {
                var key = bindings.KeyOf(action, slot);
                if (devices.IsDown(key)) amount = 1f;
                pressed |= devices.WasPressed(key);
                var button = bindings.PadOf(action, slot);
                amount = MathF.Max(amount, devices.AmountOf(button));
                pressed |= devices.WasPressed(button);
            }
            amount = MathF.Max(amount, StickAmount(action, devices));
            var held = amount >= HeldFrom;
            wasHeld.TryGetValue(action, out var before);
            wasHeld[action] = held;
            frame.Set(action, amount, held, (held && !before) || pressed);
        }
    }

    /// <summary>The stick always steers: left by how far it leans left, right by how far it leans right.</summary>
    private float StickAmount(string action, DeviceSnapshot devices) =>
        action == roles.SteerLeft ? MathF.Max(0f, -devices.Stick.X) : action == roles.SteerRight ? MathF.Max(0f, devices.Stick.X) : 0f;
}
