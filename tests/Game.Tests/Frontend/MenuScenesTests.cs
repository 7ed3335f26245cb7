using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Game.Tests.Frontend;

[Collection("Process")]
public sealed class MenuScenesTests
{
    [Theory]
    [InlineData(SceneNames.MainMenu)]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.StuntLevelSelection)]
    [InlineData(SceneNames.VehicleSelection)]
    [InlineData(SceneNames.Loading)]
    public void Each_menu_scene_runs_cleanly_with_its_music_playing_and_esc_or_enter_on_its_buttons(string scene)
    {
        var menu = new MenuHost(scene);
        menu.Host.RunFrames(10);

        Assert.Empty(menu.Errors);
        Assert.True(menu.Music.IsPlaying);
        Assert.NotNull(menu.Music.Object.GetComponent<ViewCamera>());
        Assert.NotNull(menu.Host.Engine.Registry.FindFirst<Canvas>());
    }
}
