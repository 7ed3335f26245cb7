/*
 * Feeds hand-made device snapshots to MenuNavigation on the loaded options screen and reads the
 * name of the focused object afterwards. Apply clears the shared snapshot, lets the test fill it
 * and passes on one step of a chosen length, so the repeat timing is tested without running the
 * host. The bindings are fetched from the player's options on each call, so a rebound key counts
 * at once.
 */
using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Controls;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Controls;

/// <summary>The gamepad and the keys move the focus over the options screen: a tap moves it once, a direction held repeats.</summary>
public sealed class MenuNavigationTests
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost host = StuntDriveGame.CreateHeadlessHost();
    private readonly MenuNavigation navigation = new(InputActions.Roles);
    private readonly DeviceSnapshot devices = new();

    public MenuNavigationTests()
    {
        host.Load(SceneNames.Options);
        host.RunFrames(1);
    }

    private string? Focused => host.Engine.Ui.Focus.Current?.Name;

    private ActionBindings Bindings => PlayerOptions.Of(host.Engine).Bindings;

    private void Apply(Action<DeviceSnapshot> press, float dt = Frame)
    {
        devices.Clear();
        press(devices);
        navigation.Apply(host.Engine.Ui.Focus, Bindings, devices, dt);
    }

    [Fact]
    public void A_tap_on_the_d_pad_moves_the_focus_once_and_right_passes_it_along_the_tabs()
    {
        Apply(d =>
        {
            d.HasPad = true;
            d.Pressed(PadButton.DpadDown);
        });
        Assert.Equal("TabDisplay", Focused);
        // A frame with the pad connected but nothing pressed must leave the focus where it is.
        Apply(d => d.HasPad = true);
        Assert.Equal("TabDisplay", Focused);

        Apply(d =>
        {
            d.HasPad = true;
            d.Pressed(PadButton.DpadRight);
        });
        Assert.Equal("TabControls", Focused);
    }

    [Fact]
    public void The_stick_held_down_moves_once_then_repeats_after_a_moment()
    {
        void Lean(float dt) => Apply(d =>
        {
            d.HasPad = true;
            d.Stick = new Vector2(0f, 0.9f);
        }, dt);

        Lean(Frame);
        Assert.Equal("TabDisplay", Focused);
        // This step and the next add up to exactly RepeatDelay: the focus stays until the delay is
        // full, then moves once, and a further RepeatEvery moves it again.
        Lean(MenuNavigation.RepeatDelay - 0.1f);
        Assert.Equal("TabDisplay", Focused);
        Lean(0.1f);
        Assert.Equal("WindowValue", Focused);
        Lean(MenuNavigation.RepeatEvery);
        Assert.Equal("ResolutionValue", Focused);
    }

    [Fact]
    public void A_steering_key_rebound_by_the_player_moves_the_focus_as_the_arrows_do()
    {
        PlayerOptions.Of(host.Engine).Bind(new BindingSlot(InputActions.SteerRight, BindingDevice.Keyboard, 0), (int)Key.K);
        // Moves the focus directly, so that K is the only key the navigation gets to see.
        host.Engine.Ui.Focus.Move(Vector2.UnitY);
        Assert.Equal("TabDisplay", Focused);

        Apply(d => d.Pressed(Key.K));

        Assert.Equal("TabControls", Focused);
    }
}
