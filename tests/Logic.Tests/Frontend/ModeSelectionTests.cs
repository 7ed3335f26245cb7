/*
 * Checks the mode selection scene by its label texts, button sprites, click count and the scene it
 * leads to. The chosen mode lives in two places, the stored Mode setting and the static
 * ModeSelection.mode_selected, and the tests check that opening the scene and pressing a mode
 * button bring them into line. Level numbers are stored from zero and shown from one.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class ModeSelectionTests
{
    [Fact]
    public void First_run_opens_silently_on_the_ramp_mode_at_level_one()
    {
        var modes = new MenuHost(SceneNames.ModeSelection);

        Assert.Equal(GameSprites.ButtonPrimary.Name, modes.SpriteOf("RampMode"));
        Assert.Equal(GameSprites.ButtonSecondary.Name, modes.SpriteOf("StuntMode"));
        Assert.Equal("Rodi Ruze Mode", modes.Text("ModeName"));
        Assert.Equal("Level 1", modes.Text("ReachedLevel"));
        Assert.Equal(0, ModeSelection.mode_selected);
        Assert.Equal(0, modes.Clicks);
    }

    [Fact]
    public void Choosing_the_stunt_mode_shows_its_progress_and_clicks()
    {
        // Only the stunt progress is stored, so "Level 5" after the press can come only from
        // StuntLevel 4 plus one, not from the ramp level.
        var modes = new MenuHost(SceneNames.ModeSelection, stored: s => s.SetInt(SettingsKeys.StuntLevel, 4));

        modes.Press("StuntMode");

        Assert.Equal("Level 5", modes.Text("ReachedLevel"));
        Assert.Equal("DU Vuvez Mode", modes.Text("ModeName"));
        Assert.Equal(GameSprites.ButtonSecondary.Name, modes.SpriteOf("RampMode"));
        Assert.Equal(GameSprites.ButtonAccent.Name, modes.SpriteOf("StuntMode"));
        Assert.Equal(1, modes.Settings.GetInt(SettingsKeys.Mode));
        Assert.Equal(1, ModeSelection.mode_selected);
        Assert.Equal(1, modes.Clicks);

        // Pressing the mode that is already chosen still has to click, so the count rises to 2
        // though nothing else changes.
        modes.Press("StuntMode");
        Assert.Equal(2, modes.Clicks);
    }

    /// <summary>
    /// Zero is the ramp mode and any other number counts as stunt, including 2 and the negative -3.
    /// The differing levels show which progress is read: 2 gives "Level 3" for ramp, 6 gives "Level
    /// 7" for stunt.
    /// </summary>
    [Theory]
    [InlineData(0, SceneNames.LevelSelection)]
    [InlineData(1, SceneNames.StuntLevelSelection)]
    [InlineData(2, SceneNames.StuntLevelSelection)]
    [InlineData(-3, SceneNames.StuntLevelSelection)]
    public void The_stored_mode_is_chosen_on_opening_and_decides_the_next_scene(int stored, string next)
    {
        var modes = new MenuHost(SceneNames.ModeSelection, stored: s =>
        {
            s.SetInt(SettingsKeys.Mode, stored);
            s.SetInt(SettingsKeys.Level, 2);
            s.SetInt(SettingsKeys.StuntLevel, 6);
        });
        var stunt = stored != 0;

        // The odd values are kept as stored, not normalised to 1.
        Assert.Equal(stored, ModeSelection.mode_selected);
        Assert.Equal(stunt ? "DU Vuvez Mode" : "Rodi Ruze Mode", modes.Text("ModeName"));
        Assert.Equal(stunt ? "Level 7" : "Level 3", modes.Text("ReachedLevel"));
        Assert.Equal(stunt ? GameSprites.ButtonAccent.Name : GameSprites.ButtonSecondary.Name, modes.SpriteOf("StuntMode"));

        modes.PressAndStep("Continue");

        modes.AssertScene(next);
        Assert.Equal(1, modes.Clicks);
    }

    [Fact]
    public void Back_returns_to_the_main_menu()
    {
        var modes = new MenuHost(SceneNames.ModeSelection);

        modes.PressAndStep("Back");

        modes.AssertScene(SceneNames.MainMenu);
    }
}
