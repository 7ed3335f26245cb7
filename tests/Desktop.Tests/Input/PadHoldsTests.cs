using Raylib_cs;
using StuntDrive.Desktop.Input;
using Xunit;

namespace StuntDrive.Desktop.Tests.Input;

/// <summary>An action bound with a hold time counts as held by the pad only once its button has been down that long.</summary>
public sealed class PadHoldsTests
{
    private static readonly ActionBinding Restart = new("restart", [], [GamepadButton.MiddleLeft], PadHoldSeconds: 0.5f);
    private static readonly ActionBinding Reset = new("reset", [], [GamepadButton.MiddleLeft]);

    [Fact]
    public void Back_held_for_half_a_second_of_game_frames_holds_the_restart_and_a_shorter_press_never_does()
    {
        var holds = new PadHolds();
        var early = Enumerable.Range(0, 29).Select(_ => holds.Held(Restart, true)).ToList();
        var atHalfASecond = holds.Held(Restart, true);
        holds.Held(Restart, false);
        var again = holds.Held(Restart, true);

        Assert.All(early, Assert.False);
        Assert.True(atHalfASecond);
        Assert.False(again);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_action_without_a_hold_time_is_held_while_its_button_is_down(bool down)
    {
        Assert.Equal(down, new PadHolds().Held(Reset, down));
    }
}
