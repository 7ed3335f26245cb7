using StuntDrive.Desktop.Rendering;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class AutomaticScaleTests
{
    private const double Budget = 1000.0 / 60;

    [Theory]
    [InlineData(1.0f, 40.0, 0.6f)]
    [InlineData(0.7f, 40.0, 0.5f)]
    [InlineData(1.0f, 20.0, 0.85f)]
    [InlineData(0.8f, 16.5, 0.7f)]
    [InlineData(0.7f, 5.0, 0.8f)]
    [InlineData(0.95f, 5.0, 1.0f)]
    [InlineData(1.0f, 5.0, 1.0f)]
    [InlineData(0.7f, 12.0, 0.7f)]
    [InlineData(0.5f, 60.0, 0.5f)]
    public void A_full_window_of_frames_moves_the_scale_toward_the_budget(float start, double frameMs, float expected)
    {
        var scale = new AutomaticScale(Budget, start);
        for (var i = 0; i < AutomaticScale.WindowFrames - 1; i++) Assert.Equal(start, scale.Observe(frameMs));
        Assert.Equal(expected, scale.Observe(frameMs), 3);
    }

    [Fact]
    public void After_a_change_the_next_window_is_measured_at_the_new_scale()
    {
        var scale = new AutomaticScale(Budget);
        for (var i = 0; i < AutomaticScale.WindowFrames; i++) scale.Observe(30);
        var lowered = scale.Scale;
        Assert.True(lowered < 1f);
        for (var i = 0; i < AutomaticScale.WindowFrames - 1; i++) Assert.Equal(lowered, scale.Observe(2));
        Assert.Equal(lowered + AutomaticScale.Step, scale.Observe(2), 3);
    }

    [Fact]
    public void One_long_frame_in_a_window_does_not_lower_the_scale()
    {
        var scale = new AutomaticScale(Budget);
        scale.Observe(200);
        for (var i = 1; i < AutomaticScale.WindowFrames; i++) scale.Observe(12);
        Assert.Equal(1f, scale.Scale);
    }

    [Theory]
    [InlineData(16.7, 1.0f)]
    [InlineData(17.5, 1.0f)]
    [InlineData(15.5, 1.0f)]
    [InlineData(33.3, 0.65f)]
    public void With_vertical_sync_a_frame_that_waits_for_the_display_is_not_taken_for_a_slow_one(double frameMs, float expected)
    {
        var scale = new AutomaticScale(Budget, syncedToDisplay: true);
        for (var i = 0; i < AutomaticScale.WindowFrames; i++) scale.Observe(frameMs);
        Assert.Equal(expected, scale.Scale, 3);
    }

    [Fact]
    public void With_vertical_sync_a_calm_spell_steps_up_but_never_back_to_a_scale_that_missed_refreshes()
    {
        var scale = new AutomaticScale(Budget, 0.8f, syncedToDisplay: true);
        ObserveWindows(scale, AutomaticScale.CalmWindowsBeforeStepUp - 1, Budget);
        Assert.Equal(0.8f, scale.Scale, 3);
        ObserveWindows(scale, 1, Budget);
        Assert.Equal(0.9f, scale.Scale, 3);
        ObserveWindows(scale, 1, 2 * Budget);
        var lowered = scale.Scale;
        Assert.True(lowered < 0.9f);
        ObserveWindows(scale, 10 * AutomaticScale.CalmWindowsBeforeStepUp, Budget);
        Assert.True(scale.Scale < 0.9f, $"stepped back up to {scale.Scale} after missing refreshes at 0.9");
    }

    [Theory]
    [InlineData(30.0, 20.0, 1.0f)]
    [InlineData(14.0, 20.0, 1.0f)]
    [InlineData(40.0, 12.0, 1.0f)]
    [InlineData(14.0, 12.0, 0.7f)]
    public void A_lower_scale_is_kept_only_when_it_costs_less_processor_time_and_runs_no_slower(double workAfter, double processorAfter, float settled)
    {
        var scale = new AutomaticScale(Budget);
        ObserveWindows(scale, 1, 30.0, 20.0);
        Assert.Equal(0.7f, scale.Scale, 3);
        ObserveWindows(scale, 1, workAfter, processorAfter);
        if (settled == 1f)
        {
            Assert.Equal(WorldTarget.MinScale, scale.Scale, 3);
            ObserveWindows(scale, 1, workAfter, processorAfter);
        }
        Assert.Equal(settled, scale.Scale, 3);
        ObserveWindows(scale, AutomaticScale.RetryWindows - 2, 30.0, 20.0);
        Assert.True(settled < 1f || scale.Scale == 1f, $"went down again to {scale.Scale} after a lower scale gained nothing");
    }

    [Fact]
    public void A_small_step_that_gained_nothing_is_tried_as_the_longest_and_kept_when_that_gains()
    {
        var scale = new AutomaticScale(Budget);
        ObserveWindows(scale, 1, 30.0, 20.0);
        ObserveWindows(scale, 1, 30.0, 20.0);
        Assert.Equal(WorldTarget.MinScale, scale.Scale, 3);
        ObserveWindows(scale, 1, 15.0, 14.0);
        Assert.Equal(WorldTarget.MinScale, scale.Scale, 3);
    }

    [Fact]
    public void A_scale_that_gained_nothing_is_tried_again_after_a_while()
    {
        var scale = new AutomaticScale(Budget);
        ObserveWindows(scale, 3, 30.0, 20.0);
        Assert.Equal(1f, scale.Scale, 3);
        ObserveWindows(scale, AutomaticScale.RetryWindows, 30.0, 20.0);
        Assert.True(scale.Scale < 1f, "never tried a lower scale again");
    }

    private static void ObserveWindows(AutomaticScale scale, int windows, double frameMs, double processorMs = double.NaN)
    {
        for (var i = 0; i < windows * AutomaticScale.WindowFrames; i++) scale.Observe(frameMs, processorMs);
    }
}
