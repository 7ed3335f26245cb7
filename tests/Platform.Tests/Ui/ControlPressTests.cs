using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Platform.Tests.Ui;

public sealed class ControlPressTests
{
    private readonly List<string> heard = new();
    private readonly HoldButton pedal;

    public ControlPressTests()
    {
        var host = new HeadlessHost();
        HoldButton? made = null;
        host.Engine.Scenes.Register("S", s => made = s.CreateObject("pedal").AddComponent<HoldButton>());
        host.Load("S");
        pedal = made!;
        pedal.OnDown.AddListener(() => heard.Add("down"));
        pedal.OnUp.AddListener(() => heard.Add("up"));
        pedal.OnAmount.AddListener(a => heard.Add(a.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_control_pressed_part_way_is_held_and_says_how_far_on_every_change()
    {
        pedal.Press(0.3f);
        pedal.Press(0.3f);
        pedal.Press(0.8f);
        pedal.Press(0f);
        pedal.Press(float.NaN);
        pedal.SetHeld(true);

        Assert.Equal(["down", "0.3", "0.8", "up", "0", "down", "1"], heard);
        Assert.Equal((true, 1f), (pedal.IsHeld, pedal.Amount));
    }

    [Fact]
    public void A_latching_control_switches_on_at_one_press_and_off_at_the_next_whatever_the_releases()
    {
        pedal.Latches = true;

        pedal.SetHeld(true);
        pedal.SetHeld(true);
        pedal.SetHeld(false);
        Assert.True(pedal.IsHeld);
        pedal.Press(0.6f);
        Assert.False(pedal.IsHeld);
        pedal.SetHeld(false);
        pedal.SetHeld(true);

        Assert.Equal(["down", "1", "up", "0", "down", "1"], heard);
    }
}
