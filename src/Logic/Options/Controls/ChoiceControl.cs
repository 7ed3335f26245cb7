using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Controls;

/// <summary>
/// One option's choice among a few values: the chosen value's name between a step back and a step on. The two
/// arrows, a click on the value and, while it has the focus, the left and right keys step it, round from the last
/// value to the first, or, for a choice with ends (a size), stopping at either end, whose arrow then takes no
/// press. A choice that does not apply now (the resolution of a borderless window) shows its value and
/// takes no steps.
/// </summary>
public sealed class ChoiceControl : Behaviour, IOptionControl
{
    public Label valueText = null!;
    public List<Button> buttons = new();

    /// <summary>The values offered now, in order.</summary>
    public Func<IReadOnlyList<int>> values = () => [];

    public Func<int> read = () => 0;
    public Action<int> write = _ => { };
    public Func<int, string> nameOf = v => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public Func<bool> enabled = () => true;

    /// <summary>The values are a range: the steps stop at the first and the last instead of going round.</summary>
    public bool hasEnds;

    public void Step(int by)
    {
        if (!enabled()) return;
        var offered = values();
        if (offered.Count == 0) return;
        var at = IndexOfCurrent(offered);
        var n = offered.Count;
        if (at < 0)
        {
            write(offered[0]);
            return;
        }
        var next = hasEnds ? Math.Clamp(at + by, 0, n - 1) : ((at + by) % n + n) % n;
        if (next != at) write(offered[next]);
    }

    public void Refresh()
    {
        valueText.Text = nameOf(read());
        var on = enabled();
        foreach (var b in buttons) b.Interactable = on;
        if (!hasEnds || buttons.Count < 2) return;
        var offered = values();
        var at = IndexOfCurrent(offered);
        buttons[0].Interactable = on && at != 0;
        buttons[^1].Interactable = on && at != offered.Count - 1;
    }

    private int IndexOfCurrent(IReadOnlyList<int> offered)
    {
        var current = read();
        for (var i = 0; i < offered.Count; i++)
            if (offered[i] == current) return i;
        return -1;
    }
}
