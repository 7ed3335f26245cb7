using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Desktop.Tests.Rendering;

public sealed class RenderScaleSettingTests
{
    [Theory]
    [InlineData(null, null, true, null)]
    [InlineData(null, null, false, 1f)]
    [InlineData(0.5f, 1f, true, 0.5f)]
    [InlineData(DesktopOptions.AutomaticScale, 0.75f, false, null)]
    [InlineData(null, 0.75f, true, 0.75f)]
    [InlineData(null, 0f, false, null)]
    public void The_command_line_wins_then_the_stored_choice_then_the_renderer(float? commandLine, float? stored, bool software, float? expected)
    {
        var settings = new SettingsStore();
        if (stored is { } value) settings.SetFloat(RenderScaleSetting.Key, value);
        var log = new GameLog();
        Assert.Equal(expected, RenderScaleSetting.Resolve(commandLine, settings, software, log));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_scale_chosen_on_the_command_line_is_kept_for_the_next_run()
    {
        var settings = new SettingsStore();
        RenderScaleSetting.Resolve(0.6f, settings, false, new GameLog());
        Assert.Equal(0.6f, RenderScaleSetting.Resolve(null, settings, false, new GameLog()));
        RenderScaleSetting.Resolve(DesktopOptions.AutomaticScale, settings, false, new GameLog());
        Assert.Null(RenderScaleSetting.Resolve(null, settings, false, new GameLog()));
    }

    [Fact]
    public void A_whole_number_stored_without_a_point_is_read()
    {
        var settings = new SettingsStore();
        settings.SetInt(RenderScaleSetting.Key, 1);
        Assert.Equal(1f, RenderScaleSetting.Resolve(null, settings, true, new GameLog()));
    }

    [Theory]
    [InlineData(3f, true, null)]
    [InlineData(0.2f, false, 1f)]
    [InlineData(float.NaN, false, 1f)]
    public void A_stored_scale_out_of_range_is_reported_and_the_default_used(float stored, bool software, float? expected)
    {
        var settings = new SettingsStore();
        settings.SetFloat(RenderScaleSetting.Key, stored);
        var log = new GameLog();
        Assert.Equal(expected, RenderScaleSetting.Resolve(null, settings, software, log));
        Assert.Contains(log.Lines, l => l.StartsWith("The stored render scale", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void Knows_a_software_renderer_by_name(string name, bool software) => Assert.Equal(software, OpenGlInfo.IsSoftware(name));
}
