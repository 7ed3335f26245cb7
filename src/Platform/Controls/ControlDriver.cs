using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Platform.Controls;

/// <summary>
/// Presses the on-screen controls that carry an action, as the pointer would: a hold button is pressed as far as its
/// action is (a tap within one frame presses and releases it), a button is clicked once per press. Confirm presses
/// the focused control of a screen laid out for the keys, when one is focused. Esc is back when a back control is on
/// screen, else pause. Keys only ever release what keys pressed, so a control held by the pointer stays held.
/// </summary>
public sealed class ControlDriver
{
    private readonly Engine engine;
    private readonly ActionBindings map;
    private readonly ControlRoles roles;
    private readonly IReadOnlyList<Component> live;
    private readonly List<InputBinding> bindings = new();
    private readonly HashSet<HoldButton> heldByKeys = new();
    private readonly List<HoldButton> released = new();
    private readonly HashSet<HoldButton> seen = new();

    public ControlDriver(Engine engine, ActionBindings map, ControlRoles roles)
    {
        this.engine = engine;
        this.map = map;
        this.roles = roles;
        live = engine.Registry.Live<InputBinding>();
    }

    public void Apply(ActionFrame frame)
    {
        // The controls on screen now, from the registry's own list of them (no search); a press may build or
        // destroy controls, so the frame works on its own copy.
        bindings.Clear();
        for (var i = 0; i < live.Count; i++)
            if (live[i].IsActive) bindings.Add((InputBinding)live[i]);
        HoldControls(frame);
        foreach (var action in map.Actions)
        {
            if (!frame.WasPressed(action)) continue;
            if (action == UiActions.Back && !Click(UiActions.Back)) Click(roles.Pause);
            else if (action == UiActions.Confirm && engine.Ui.Focus.Activate()) continue;
            else if (action != UiActions.Back) Click(action);
        }
    }

    private void HoldControls(ActionFrame frame)
    {
        seen.Clear();
        for (var i = 0; i < bindings.Count; i++)
        {
            var hold = bindings[i].GetComponent<HoldButton>();
            if (hold is null) continue;
            seen.Add(hold);
            var action = bindings[i].Action;
            var takes = engine.Ui.AcceptsInput(bindings[i].Object);
            var amount = takes ? frame.Amount(action) : 0f;
            if (amount > 0f)
            {
                heldByKeys.Add(hold);
                hold.Press(amount);
            }
            else if (heldByKeys.Remove(hold)) hold.Press(0f);
            else if (takes && frame.WasPressed(action) && (hold.Latches || !hold.IsHeld))
            {
                hold.SetHeld(true);
                hold.SetHeld(false);
            }
        }
        released.Clear();
        foreach (var hold in heldByKeys)
            if (!seen.Contains(hold)) released.Add(hold);
        foreach (var hold in released)
        {
            heldByKeys.Remove(hold);
            hold.Press(0f);
        }
    }

    /// <summary>Clicks the interactable button with the action on the topmost canvas; false when there is none.</summary>
    private bool Click(string action)
    {
        Button? best = null;
        var bestOrder = int.MinValue;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Action != action) continue;
            var button = bindings[i].GetComponent<Button>();
            if (button is null || !button.Interactable || !engine.Ui.AcceptsInput(button.Object)) continue;
            var order = button.Object.GetComponentInParent<Canvas>()?.SortOrder ?? 0;
            if (best is not null && order < bestOrder) continue;
            best = button;
            bestOrder = order;
        }
        return best is not null && best.Click();
    }
}
