using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// Which control the keys and the gamepad act on in a screen of <see cref="Focusable"/> controls. Only controls that
/// are shown, interactable and may take keys now (see <see cref="UiSystem.AcceptsInput"/>) can hold the focus; the
/// first key that asks for it puts it on the default control. A focused control inside a scroll view is scrolled into view.
/// </summary>
public sealed class UiFocus
{
    private readonly UiSystem ui;
    private readonly Engine engine;
    private readonly List<Focusable> found = new();
    private Focusable? current;

    internal UiFocus(Engine engine, UiSystem ui)
    {
        this.engine = engine;
        this.ui = ui;
    }

    /// <summary>The focused control, or null while none is (or the one that was can no longer take it).</summary>
    public Focusable? Current
    {
        get
        {
            if (current is not null && !CanTake(current)) current = null;
            return current;
        }
    }

    /// <summary>Moves the focus to the nearest control in a direction (y down); false when the screen has no such controls.</summary>
    public bool Move(Vector2 direction)
    {
        Candidates();
        if (found.Count == 0) return false;
        var from = Current;
        if (from is null)
        {
            Set(Default());
            return true;
        }
        var origin = ui.BoxOf(from.Object).Center;
        Focusable? best = null;
        var bestScore = float.MaxValue;
        foreach (var candidate in found)
        {
            if (candidate == from) continue;
            var delta = ui.BoxOf(candidate.Object).Center - origin;
            var along = Vector2.Dot(delta, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(delta.X * direction.Y - delta.Y * direction.X);
            var score = along + 2.5f * across;
            if (score >= bestScore) continue;
            best = candidate;
            bestScore = score;
        }
        if (best is not null) Set(best);
        return true;
    }

    /// <summary>Left or right: the focused control steps its value when it takes steps, else the focus moves that way.</summary>
    public bool Step(int by)
    {
        if (Current is { OnStep: { } step })
        {
            step(by);
            return true;
        }
        return Move(new Vector2(by, 0));
    }

    /// <summary>Confirm: presses the focused control; false when nothing is focused.</summary>
    public bool Activate()
    {
        var current = Current;
        if (current is null) return false;
        if (current.GetComponent<Button>() is { } button) button.Click();
        else current.OnActivate?.Invoke();
        return true;
    }

    /// <summary>Puts the focus on a control (the pointer's choice, a screen's opening); null clears it.</summary>
    public void Set(Focusable? control)
    {
        current = control is not null && CanTake(control) ? control : null;
        if (current is not null) Reveal(current);
    }

    private void Candidates()
    {
        found.Clear();
        engine.FindObjectsOfType(found);
        for (var i = found.Count - 1; i >= 0; i--)
            if (!CanTake(found[i])) found.RemoveAt(i);
    }

    private Focusable Default()
    {
        foreach (var f in found)
            if (f.IsDefault) return f;
        var best = found[0];
        foreach (var f in found)
        {
            var a = ui.BoxOf(f.Object).Position;
            var b = ui.BoxOf(best.Object).Position;
            if (a.Y < b.Y - 1f || (MathF.Abs(a.Y - b.Y) <= 1f && a.X < b.X)) best = f;
        }
        return best;
    }

    private bool CanTake(Focusable f) =>
        !f.Object.IsDestroyed && f.IsActive && VisibilityGroup.IsShown(f.Object) && ui.AcceptsInput(f.Object) && f.GetComponent<Button>() is not { Interactable: false };

    private void Reveal(Focusable f)
    {
        var view = f.Object.GetComponentInParent<ScrollView>();
        if (view is null) return;
        view.Reveal(ui.BoxOf(f.Object), ui.BoxOf(view.Object));
    }
}
