using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Frontend.Options;

/// <summary>
/// One option's choice among a few values: the chosen value's name between a step back and a step on. The two
/// arrows, a click on the value and, while it has the focus, the left and right keys step it, round from the last
/// value to the first. A choice that does not apply now (the resolution of a borderless window) shows its value and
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

    public void Step(int by)
    {
        if (!enabled()) return;
        var offered = values();
        if (offered.Count == 0) return;
        var at = -1;
        var current = read();
        for (var i = 0; i < offered.Count; i++)
            if (offered[i] == current) at = i;
        var n = offered.Count;
        write(offered[at < 0 ? 0 : ((at + by) % n + n) % n]);
    }

    public void Refresh()
    {
        valueText.Text = nameOf(read());
        var on = enabled();
        foreach (var b in buttons) b.Interactable = on;
    }
}
