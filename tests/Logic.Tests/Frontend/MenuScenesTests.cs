/*
 * Opens the menu scenes through MenuHost and checks what they have in common: no errors, music
 * playing on an object with a camera, a canvas, and the stored volumes applied. Keyboard handling
 * is tested through KeyTarget, which works out the button a key would press from the live bindings
 * instead of sending a key. It is called both on a freshly opened scene and after panels have been
 * opened on top, so the same helper shows that Esc changes its target.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Frontend;

public sealed class MenuScenesTests
{
    /// <summary>The active button that a key with this action would press now, if any.</summary>
    private static string? KeyTarget(MenuHost menu, string action)
    {
        // A binding counts only if its action matches, its object also carries a Button, and the
        // UI accepts input there at this moment. The last condition is what makes the answer
        // change when a panel opens.
        var bindings = new List<InputBinding>();
        menu.Host.Engine.FindObjectsOfType(bindings);
        var targets = bindings
            .Where(b => b.Action == action && b.GetComponent<Button>() is not null && menu.Host.Engine.Ui.AcceptsInput(b.Object))
            .Select(b => b.Object.Name)
            .ToList();
        // Two live buttons on one action fail here with their names, before SingleOrDefault could
        // throw a less helpful exception. With no match the result is null, which is what the
        // Loading row expects for both keys.
        Assert.True(targets.Count <= 1, $"Several buttons take {action}: {string.Join(", ", targets)}");
        return targets.SingleOrDefault();
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "Exit", "Play")]
    [InlineData(SceneNames.ModeSelection, "Back", "Continue")]
    [InlineData(SceneNames.LevelSelection, "Back", "Select")]
    [InlineData(SceneNames.StuntLevelSelection, "Back", "Select")]
    [InlineData(SceneNames.VehicleSelection, "Back", "Play")]
    [InlineData(SceneNames.Loading, null, null)]
    public void Each_menu_scene_runs_cleanly_with_its_music_and_one_button_each_for_esc_and_enter(string scene, string? back, string? confirm)
    {
        var menu = new MenuHost(scene);
        menu.Host.RunFrames(10);

        Assert.Empty(menu.Errors);
        Assert.True(menu.Music.IsPlaying);
        Assert.NotNull(menu.Music.Object.GetComponent<ViewCamera>());
        Assert.NotNull(menu.Host.Engine.Registry.FindFirst<Canvas>());
        Assert.Equal(back, KeyTarget(menu, InputActions.Back));
        Assert.Equal(confirm, KeyTarget(menu, InputActions.Confirm));
    }

    [Theory]
    [InlineData(SceneNames.MainMenu, "Settings", "Cross")]
    [InlineData(SceneNames.MainMenu, "Exit", "No")]
    [InlineData(SceneNames.LevelSelection, "Level2", "Cross")]
    [InlineData(SceneNames.VehicleSelection, "Left Buy", "CloseNotEnough")]
    public void Esc_closes_an_open_panel_or_dialog_rather_than_leaving(string scene, string presses, string closer)
    {
        var menu = new MenuHost(scene);
        // Presses run from left to right. "Left Buy" first wraps from vehicle 0 to the unowned
        // vehicle 5, then tries to buy it without cash, which opens the dialog that CloseNotEnough
        // closes.
        foreach (var button in presses.Split(' ')) menu.Press(button);

        Assert.Equal(closer, KeyTarget(menu, InputActions.Back));
    }

    [Theory]
    [InlineData(SceneNames.ModeSelection)]
    [InlineData(SceneNames.LevelSelection)]
    [InlineData(SceneNames.StuntLevelSelection)]
    [InlineData(SceneNames.VehicleSelection)]
    public void Each_menu_scene_plays_at_the_volumes_the_player_set(string scene)
    {
        var menu = new MenuHost(scene, stored: s =>
        {
            s.SetInt(SettingsKeys.StartMusicVolume, 1);
            s.SetFloat(SettingsKeys.MusicVolume, 0.2f);
            s.SetInt(SettingsKeys.StartSoundVolume, 1);
            s.SetFloat(SettingsKeys.SoundVolume, 0.9f);
        });

        // The test runs no frame of its own, so both volumes must already be in place when the
        // MenuHost constructor returns.
        Assert.Equal(0.2f, menu.Music.Volume);
        Assert.Equal(0.9f, menu.Effects.Volume);
    }
}
