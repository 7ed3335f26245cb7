using StuntDrive.Logic;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Core;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Gameplay;
using StuntDrive.Logic.Scenes;
using Xunit;

namespace StuntDrive.Game.Tests.Gameplay;

/// <summary>The shipped scene with the shipped courses: every level starts and plays without a failing step.</summary>
[Collection("Process")]
public sealed class RealCourseTests
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        for (var mode = 0; mode < 2; mode++)
            for (var level = 0; level < 10; level++) data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_course_opens_on_its_objective_and_starts_on_ok(int mode, int level)
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        ModeSelection.mode_selected = mode;
        LevelSelection.levelSelected = level;
        host.Load(SceneNames.GamePlay);
        host.RunFrames(1);
        var general = host.Engine.FindObjectOfType<StuntDrive.Logic.Core.Game>()!.model.general;

        Assert.True(general.panels[GeneralController.ObjectivePanel].ActiveSelf);
        Assert.NotNull(general.LevelFailedTrigger);
        host.Press("Ok");
        host.RunSeconds(1f);

        Assert.Equal(1, general.panels.Count(static p => p.ActiveSelf));
        Assert.DoesNotContain(host.Engine.Log.Lines, static l => l.Contains(" failed in its ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_driven_ramp_course_ends_on_the_level_complete_panel_with_its_result_stored()
    {
        var host = StuntDriveGame.CreateHeadlessHost();
        var result = CourseBotDrive.Run(host, 0, 0);
        Assert.True(result.Completed, result.Outcome);
        var general = host.Engine.FindObjectOfType<StuntDrive.Logic.Core.Game>()!.model.general;

        Assert.True(host.RunUntil(() => general.panels[GeneralController.LevelCompletePanel].ActiveSelf, 10f));

        Assert.Equal(result.Medals, host.Settings.GetInt(SettingsKeys.Star(0)));
        Assert.Equal((int)MathF.Floor(result.UsedTime), host.Settings.GetInt(SettingsKeys.Time(0)));
        Assert.Equal(1, host.Settings.GetInt(SettingsKeys.Level));
        Assert.True(host.Settings.GetInt(SettingsKeys.Cash) > 0);
        Assert.Equal(host.Settings.GetInt(SettingsKeys.Cash).ToString(System.Globalization.CultureInfo.InvariantCulture), general.TotalCashComplete.Text);
    }
}
