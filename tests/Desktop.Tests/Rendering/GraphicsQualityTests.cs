using StuntDrive.Desktop.Rendering;
using StuntDrive.Logic.Options;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class GraphicsQualityTests
{
    private const double Budget = 1000.0 / 60;

    [Theory]
    [InlineData(true, GameOptions.GraphicsAutomatic, GraphicsLevel.Low)]
    [InlineData(false, GameOptions.GraphicsAutomatic, GraphicsLevel.High)]
    [InlineData(true, GameOptions.GraphicsHigh, GraphicsLevel.High)]
    [InlineData(false, GameOptions.GraphicsLow, GraphicsLevel.Low)]
    [InlineData(false, GameOptions.GraphicsMedium, GraphicsLevel.Medium)]
    public void The_level_is_the_players_choice_or_by_the_renderer_when_automatic(bool software, int chosen, GraphicsLevel expected)
    {
        Assert.Equal(expected, new GraphicsQuality(software) { Chosen = chosen }.Level);
    }

    [Fact]
    public void Automatic_steps_down_a_level_only_after_several_windows_over_the_budget_and_never_below_low()
    {
        var quality = new GraphicsQuality(softwareRenderer: false);
        Run(quality, GraphicsQuality.LongWindowsBeforeStepDown - 1, Budget * 1.5);
        Run(quality, 1, Budget * 0.5);
        Run(quality, GraphicsQuality.LongWindowsBeforeStepDown - 1, Budget * 1.5);
        Assert.Equal(GraphicsLevel.High, quality.Level);

        Run(quality, 1, Budget * 1.5);
        Assert.Equal(GraphicsLevel.Medium, quality.Level);
        Run(quality, 4 * GraphicsQuality.LongWindowsBeforeStepDown, Budget * 3);
        Assert.Equal(GraphicsLevel.Low, quality.Level);
    }

    [Fact]
    public void A_chosen_level_stays_however_long_the_frames_run()
    {
        var quality = new GraphicsQuality(softwareRenderer: false) { Chosen = GameOptions.GraphicsHigh };
        Run(quality, 3 * GraphicsQuality.LongWindowsBeforeStepDown, Budget * 3);
        Assert.Equal(GraphicsLevel.High, quality.Level);
    }

    private static void Run(GraphicsQuality quality, int windows, double frameMs)
    {
        for (var i = 0; i < windows * GraphicsQuality.WindowFrames; i++) quality.Observe(frameMs, Budget);
    }
}
