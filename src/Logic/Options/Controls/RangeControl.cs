using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Controls;

/// <summary>
/// One option's amount on a slider, with its value beside it; the slider moves in the option's steps, and so do the
/// left and right keys while it has the focus.
/// </summary>
public sealed class RangeControl : Behaviour, IOptionControl
{
    public Slider slider = null!;
    public Label valueText = null!;
    public RangeOption option = null!;
    public Func<float> read = () => 0f;
    public Action<float> write = _ => { };
    public Func<float, string> format = v => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The slider was moved: the value on the nearest step.</summary>
    public void Slid(float fraction) => write(option.AtFraction(fraction));

    public void Step(int by) => write(option.Snap(read() + by * option.StepSize));

    public void Refresh()
    {
        var value = read();
        slider.SetValueWithoutNotify(option.Fraction(value));
        valueText.Text = format(value);
    }
}
