/*
 * Walks the game from the main menu through mode, level and vehicle selection into a level,
 * restarts it and returns home, using button presses alone. Step carries the walk: it waits for a
 * button, presses it and checks the scene that follows. Unlike tests that open a scene directly,
 * this one depends on each scene leading to the next.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class MenuJourneyTests
{
    private static bool Pressable(MenuHost game, string button) => game.Host.Engine.Ui.FindActive<Button>(button) is not null;

    /// <summary>
    /// Pass the current scene as nextScene when the press should not leave it, as Pause does.
    /// </summary>
    private static void Step(MenuHost game, string button, string nextScene)
    {
        Assert.True(game.Host.RunUntil(() => Pressable(game, button), 2f), $"'{button}' never became pressable in {game.SceneName}.");
        game.PressAndStep(button);
        game.AssertScene(nextScene);
    }

    [Fact]
    public void From_the_main_menu_to_the_objective_of_a_level_through_a_restart_and_back_home_by_buttons_alone()
    {
        var game = new MenuHost(SceneNames.MainMenu);

        Step(game, "Play", SceneNames.ModeSelection);
        game.Host.RunFrames(1);
        // Choosing a mode stays in the same scene, so this is a plain press; Continue makes the
        // switch.
        game.Press("StuntMode");
        Step(game, "Continue", SceneNames.StuntLevelSelection);
        Step(game, "Select", SceneNames.VehicleSelection);
        Step(game, "Play", SceneNames.Loading);
        Assert.True(game.Host.RunUntil(() => game.SceneName == SceneNames.GamePlay && Pressable(game, "Ok"), 5f));

        // These are read from the classes, not from scene objects, so the choices remain readable
        // after their selection scenes have closed.
        Assert.Equal(1, ModeSelection.mode_selected);
        Assert.Equal(0, LevelSelection.levelSelected);
        Assert.Equal(0, VehicleSelection.selectedVehicle);
        Assert.True(game.IsShown("ObjectivePanel"));
        Assert.Empty(game.Errors);

        game.Press("Ok");
        Step(game, "Pause", SceneNames.GamePlay);
        Step(game, "Restart", SceneNames.Loading);
        Assert.True(game.Host.RunUntil(() => game.SceneName == SceneNames.GamePlay && Pressable(game, "Ok"), 5f));
        game.Press("Ok");
        Step(game, "Pause", SceneNames.GamePlay);
        Step(game, "Home", SceneNames.MainMenu);
        game.Host.RunFrames(1);

        Assert.True(game.IsShown("MainPanel"));
        // Home is pressed from the pause panel, so normal speed must be back in the menu.
        Assert.Equal(1f, game.Host.Engine.Time.Scale);
        Assert.Empty(game.Errors);
    }
}
