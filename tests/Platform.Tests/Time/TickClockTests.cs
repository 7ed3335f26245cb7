using StuntDrive.Platform.Time;
using Xunit;

namespace StuntDrive.Platform.Tests.Time;

/// <summary>A window's real frame times become whole game frames at the game's pace, the rest carried over.</summary>
public sealed class TickClockTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, 8, 8)]
    [InlineData(1f / 120f, 1f, 8, 4)]
    [InlineData(1f / 30f, 1f, 8, 16)]
    [InlineData(1f / 60f, 0.25f, 8, 2)]
    [InlineData(1f / 60f, 4f, 8, 32)]
    [InlineData(1f / 60f, 0f, 8, 0)]
    public void Frames_of_real_time_run_as_many_game_frames_as_the_pace_brings(float frameSeconds, float pace, int frames, int ticks)
    {
        var clock = new TickClock();
        var run = 0;

        for (var i = 0; i < frames; i++) run += clock.Advance(frameSeconds, pace);

        Assert.Equal(ticks, run);
        Assert.InRange(clock.SinceLastTick, 0f, GameTime.Tick);
    }

    [Fact]
    public void A_stall_counts_as_a_tenth_of_a_second_and_a_fast_pace_runs_at_most_a_few_game_frames_dropping_the_rest()
    {
        var clock = new TickClock();
        var stalled = clock.Advance(2f, 1f) + clock.Advance(0f, 1f);
        var fast = new TickClock();

        var long4x = fast.Advance(0.1f, 4f);
        var next4x = fast.Advance(1f / 60f, 4f);

        Assert.Equal(6, stalled);
        Assert.Equal(TickClock.MostPerFrame, long4x);
        Assert.Equal(4, next4x);
    }

    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f / 60f, float.NaN)]
    [InlineData(1f / 60f, -2f)]
    public void A_broken_frame_time_or_pace_runs_no_game_frame(float frameSeconds, float pace)
    {
        Assert.Equal(0, new TickClock().Advance(frameSeconds, pace));
    }
}
