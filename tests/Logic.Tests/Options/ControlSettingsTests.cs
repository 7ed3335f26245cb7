/*
 * Checks how bindings are kept: PlayerOptions writes a changed slot to a SettingsStore,
 * ControlSettings.Load reads stored numbers over the defaults, and a slot that equals its default
 * has no key in the store. The round trip goes through a settings file in a temporary folder and
 * needs a Flush before a second store opens it. The other tests use a store made without a file.
 */
using System.Globalization;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Logging;
using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Logic.Tests.Options;

public sealed class ControlSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each gets a folder of its own, which Dispose
    /// removes with its contents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-bindings-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Two calls give two stores over the same folder, so the second knows what the first has
    /// flushed to the file and nothing else.
    /// </summary>
    private SettingsStore Open() => new(new SettingsFile(folder, new GameLog()));

    [Fact]
    public void A_rebinding_round_trips_through_the_settings_file_and_only_the_changed_slots_are_stored()
    {
        var store = Open();
        var options = new PlayerOptions(store);
        options.Bind(new BindingSlot(InputActions.Accelerate, BindingDevice.Keyboard, 0), (int)Key.K);
        // Zero is PadButton.None and empties the slot. The emptiness itself has to be stored, or
        // the default button would come back on the next start.
        options.Bind(new BindingSlot(InputActions.Nitro, BindingDevice.Gamepad, 1), 0);
        store.Flush();

        var reopened = Open();
        var read = new PlayerOptions(reopened).Bindings;

        Assert.Equal(Key.K, read.KeyOf(InputActions.Accelerate, 0));
        Assert.Equal(Key.Up, read.KeyOf(InputActions.Accelerate, 1));
        Assert.Equal(PadButton.None, read.PadOf(InputActions.Nitro, 1));
        Assert.Equal(PadButton.Y, read.PadOf(InputActions.Nitro, 0));
        Assert.Equal((int)Key.K, reopened.GetInt("KeyAccelerate1"));
        // Slots count from 0 but their keys from 1, so slot 1 of nitro is PadNitro2. HasKey is
        // asked because the stored number is 0, which GetInt also gives for a missing key.
        Assert.True(reopened.HasKey("PadNitro2"));
        Assert.False(reopened.HasKey("KeyAccelerate2"));
    }

    [Fact]
    public void Putting_a_slot_back_to_its_default_forgets_its_key_and_the_reset_forgets_them_all()
    {
        var store = new SettingsStore();
        var options = new PlayerOptions(store);
        var slot = new BindingSlot(InputActions.SteerLeft, BindingDevice.Keyboard, 0);
        options.Bind(slot, (int)Key.J);
        options.Bind(new BindingSlot(InputActions.Camera, BindingDevice.Keyboard, 1), (int)Key.V);
        options.Set(GameOptions.StickDeadZone, 0.3f);

        // A is the default of this slot, so binding it removes the stored key instead of writing
        // the number.
        options.Bind(slot, (int)Key.A);
        Assert.False(store.HasKey("KeySteerLeft1"));
        options.ResetControls();

        Assert.False(store.HasKey("KeyCamera2"));
        Assert.False(store.HasKey(GameOptions.StickDeadZone.Key));
        Assert.Equal(Key.None, options.Bindings.KeyOf(InputActions.Camera, 1));
    }

    [Fact]
    public void Every_change_is_told_once_it_is_stored_with_the_key_it_touched()
    {
        var store = new SettingsStore();
        var options = new PlayerOptions(store);
        var left = new BindingSlot(InputActions.SteerLeft, BindingDevice.Keyboard, 0);
        var told = new List<string>();
        // The handler reads the options and the store while the event runs, so an event raised
        // before the write would show the old value. The invariant culture keeps the decimal point
        // on a machine that writes a comma.
        options.Changed += key => told.Add($"{key}: text {options.Get(GameOptions.TextSize)}, dead zone {options.Get(GameOptions.StickDeadZone).ToString("0.##", CultureInfo.InvariantCulture)}, " +
            $"left {(Key)store.GetInt("KeySteerLeft1")}");

        options.Set(GameOptions.TextSize, 150);
        options.Set(GameOptions.StickDeadZone, 0.3f);
        options.Bind(left, (int)Key.J);
        // Steer left trades J for the D of steer right. Two slots change, but one event is told,
        // with the key of the first slot.
        options.Swap(left, new BindingSlot(InputActions.SteerRight, BindingDevice.Keyboard, 0));
        // A reset tells the name of its group, not a setting's key. This one leaves the dead zone
        // at 0.3 and D in place; the controls reset then brings back 0.2 and removes the stored
        // key, which reads as None.
        options.ResetAccessibility();
        options.ResetControls();

        Assert.Equal(
            [
                "TextSize: text 150, dead zone 0.2, left None",
                "StickDeadZone: text 150, dead zone 0.3, left None",
                "KeySteerLeft1: text 150, dead zone 0.3, left J",
                "KeySteerLeft1: text 150, dead zone 0.3, left D",
                "Accessibility: text 100, dead zone 0.3, left D",
                "Controls: text 100, dead zone 0.2, left None",
            ],
            told);
    }

    [Fact]
    public void A_stored_number_that_is_no_key_keeps_the_default_and_says_so()
    {
        var store = new SettingsStore();
        // The numbers go straight into the store, past Bind, as a hand-edited file could hold
        // them: one too large, one negative. Each costs one report and leaves its slot at the
        // default.
        store.SetInt("KeyBrake1", 9999);
        store.SetInt("PadBrake1", -4);
        var reports = new List<string>();

        var bindings = ControlSettings.Load(store, reports.Add);

        Assert.Equal(Key.S, bindings.KeyOf(InputActions.Brake, 0));
        Assert.Equal(PadButton.LeftTrigger, bindings.PadOf(InputActions.Brake, 0));
        Assert.Equal(2, reports.Count);
        Assert.Contains("KeyBrake1 = 9999 is no key", reports[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(InputActions.SteerLeft, BindingDevice.Keyboard, 0, "KeySteerLeft1")]
    [InlineData(InputActions.Confirm, BindingDevice.Gamepad, 1, "PadConfirm2")]
    public void A_slots_settings_key_names_its_device_its_action_and_its_number(string action, BindingDevice device, int slot, string key) =>
        Assert.Equal(key, ControlSettings.KeyOf(new BindingSlot(action, device, slot)));

    [Fact]
    public void Every_action_has_a_name_on_screen_and_an_unnamed_one_shows_its_id_with_a_capital()
    {
        foreach (var action in ControlSettings.Defaults().Actions) Assert.NotEqual(action, ControlNames.Action(action));
        Assert.Equal("Look back", ControlNames.Action("look-back"));
        Assert.Equal("W / Up", ControlNames.Bound(ControlSettings.Defaults(), InputActions.Accelerate, BindingDevice.Keyboard));
        // The second gamepad slot of accelerate is empty by default, so RT stands without a
        // separator.
        Assert.Equal("RT", ControlNames.Bound(ControlSettings.Defaults(), InputActions.Accelerate, BindingDevice.Gamepad));
    }
}
