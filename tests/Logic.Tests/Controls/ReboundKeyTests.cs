/*
 * Checks that a rebound key reaches the car, whether it is read back from a settings file or
 * captured on the controls screen, and that Backspace reloads the level. The tests play through
 * KeyboardPlay, and the two rebinding tests share AssertKDrivesAndWDoesNot. Each test instance
 * creates its own temporary settings folder, which Dispose deletes.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Logic.Tests.Controls;

/// <summary>Keys in play through the bindings, headless: a key rebound and kept in the settings file, and the panels' keys.</summary>
public sealed class ReboundKeyTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-rebound-").FullName;
    private readonly GameLog log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Accelerate_rebound_to_k_and_kept_in_the_file_drives_the_car_and_the_key_it_replaced_no_longer_does()
    {
        var first = new SettingsStore(new SettingsFile(folder, log));
        new PlayerOptions(first).Bind(new BindingSlot(InputActions.Accelerate, BindingDevice.Keyboard, 0), (int)Key.K);
        // The binding reaches the second store only through the file, so it must be written out
        // before that store is opened on the same folder.
        first.Flush();

        var play = new KeyboardPlay(new SettingsStore(new SettingsFile(folder, log))).OnFirstLevel();

        AssertKDrivesAndWDoesNot(play);
    }

    [Fact]
    public void A_key_rebound_on_the_controls_screen_drives_the_car_through_the_controls_the_window_feeds()
    {
        var play = new KeyboardPlay();
        play.Host.Load(SceneNames.Options);
        play.Host.RunFrames(1);
        play.Host.Press("TabControls");
        play.Host.RunFrames(1);
        // Pressing this button makes the screen wait for a key, so the K tapped next becomes the
        // binding; the 1 in its name is slot 0.
        play.Host.Press("KeyAccelerate1");
        play.Host.RunFrames(1);

        play.Tap(Key.K);
        Assert.Equal(Key.K, play.Bindings.KeyOf(InputActions.Accelerate, 0));

        // The level is loaded in the same host, so the new binding comes along without a settings
        // file.
        play.OnFirstLevel();
        AssertKDrivesAndWDoesNot(play);
    }

    /// <summary>Accelerate on K instead of W: past the level's start delay, when the car is let go, and two seconds on.</summary>
    private static void AssertKDrivesAndWDoesNot(KeyboardPlay play)
    {
        play.Hold(Key.K, 5f);
        Assert.Equal(1f, play.Car.ThrottleInput);
        Assert.True(play.Car.ForwardSpeed > 3f, $"K does not drive the car: {play.Car.ForwardSpeed:F1} m/s");
        // Only the throttle is checked for W, since the car may still be rolling from the time K
        // was held.
        play.Hold(Key.W, 0.5f);
        Assert.Equal(0f, play.Car.ThrottleInput);
    }

    [Fact]
    public void Backspace_restarts_the_level_at_once_in_play_and_from_the_pause_panel_without_the_loading_screen()
    {
        var play = new KeyboardPlay().OnFirstLevel();
        var loaded = new List<string>();
        // Subscribed once the level is up, so the list holds only the restarts; a loading screen
        // in between would show as an extra name.
        play.Host.Engine.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        // Past the level's start delay, when the pause button comes up.
        play.Host.RunSeconds(4f);
        var first = play.Host.Scene;

        play.Tap(Key.Backspace);
        play.Host.RunFrames(1);
        var restarted = play.Host.Scene;
        // The restarted level has its start delay again, which must pass before P can open the
        // pause panel.
        play.Host.RunSeconds(4f);
        play.Tap(Key.P);
        Assert.True(play.Host.Scene!.Find("PausePanel")!.ActiveInHierarchy);
        play.Tap(Key.Backspace);
        play.Host.RunFrames(1);

        // A restart loads a scene of the same name, so only a different scene object proves that
        // the level was built anew.
        Assert.NotSame(first, restarted);
        Assert.NotSame(restarted, play.Host.Scene);
        Assert.Equal([SceneNames.GamePlay, SceneNames.GamePlay], loaded);
    }
}
