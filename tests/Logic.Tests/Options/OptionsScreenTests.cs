/*
 * Runs the options screen in a headless host and compares what the player reads on it with what
 * the settings, the bindings and the display hold. Named buttons are pressed through MenuHost,
 * while keys and pad buttons are put into the engine's input and take effect in the next frame. A
 * chosen slot waits for a press, which is refused, cancels, goes straight into the settings or
 * raises the conflict question. A new window kind or resolution is applied first and confirmed
 * afterwards.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Logic.Options.Controls;
using StuntDrive.Logic.Tests.Frontend;
using StuntDrive.Logic.Tests.Controls;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Options;

/// <summary>The options screen in the headless host: its tabs, rebinding with conflicts, its choices kept and applied at once.</summary>
public sealed class OptionsScreenTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each one starts on a freshly opened options
    /// screen.
    /// </summary>
    private readonly MenuHost menu = new(SceneNames.Options);

    private PlayerOptions Options => PlayerOptions.Of(menu.Host.Engine);

    private string Status => menu.Text("OptionsStatus");

    [Fact]
    public void The_screen_opens_on_the_display_tab_and_each_tab_button_shows_its_own()
    {
        Assert.True(menu.IsShown("DisplayTab"));
        Assert.False(menu.IsShown("ControlsTab"));
        Assert.Equal(OptionsMenu.DisplayHint, Status);

        menu.PressAndStep("TabControls");
        Assert.True(menu.IsShown("ControlsTab"));
        Assert.False(menu.IsShown("DisplayTab"));
        Assert.Equal("W", menu.Text("KeyAccelerate1Text"));
        Assert.Equal("RT", menu.Text("PadAccelerate1Text"));
        Assert.Equal(BindingSlotControl.Empty, menu.Text("PadAccelerate2Text"));

        menu.PressAndStep("TabAccessibility");
        Assert.True(menu.IsShown("AccessibilityTab"));
        menu.PressAndStep("OptionsBack");
        menu.AssertScene(SceneNames.MainMenu);
    }

    /// <summary>A click of the pointer at the middle of an object on screen, as the player's mouse makes it.</summary>
    private void ClickOn(string name)
    {
        var obj = menu.Object(name);
        var box = menu.Host.Engine.Ui.BoxOf(obj);
        // Boxes are in canvas units but the pointer is in screen pixels, so the middle has to be
        // scaled. A box at (100, 40) of 60 × 20 has its middle at (130, 50); at scale 2 the click
        // goes to (260, 100).
        var scale = obj.GetComponentInParent<Canvas>()!.ScaleFor(menu.Host.Engine.Ui.ScreenSize);
        var at = (box.Position + box.Size * 0.5f) * scale;
        new KeyboardPlay(menu.Host).Click(at);
    }

    [Theory]
    [InlineData("TabDisplay", "DisplayTab")]
    [InlineData("TabControls", "ControlsTab")]
    [InlineData("TabAccessibility", "AccessibilityTab")]
    public void With_each_tab_scrolled_to_its_end_a_click_on_a_tab_shows_that_tab_and_presses_no_hidden_row(string tabButton, string tab)
    {
        // Doubled text makes the rows taller and the lists longer, so more of them is scrolled
        // away above the view.
        menu.Host.Engine.Ui.Look.TextScale = 2f;
        foreach (var scrolled in new[] { "TabDisplay", "TabControls", "TabAccessibility" })
        {
            menu.PressAndStep(scrolled);
            menu.Host.RunFrames(1);
            var views = new List<ScrollView>();
            menu.Host.Engine.FindObjectsOfType(views);
            // Lists of hidden tabs are left alone. The distance is far more than a list is long,
            // so the view comes to rest at its end; a negative amount scrolls down.
            foreach (var view in views.Where(static v => v.Object.ActiveInHierarchy))
                view.ScrollBy(-100_000f, menu.Host.Engine.Ui.BoxOf(view.Object));

            ClickOn(tabButton);

            Assert.True(menu.IsShown(tab), $"after scrolling {scrolled}");
            // Rows scrolled out of the view can lie behind the tab buttons. A click that reached a
            // binding slot there would leave the capture waiting for a key.
            Assert.False(menu.Behaviour<BindingCapture>().IsWaiting, $"after scrolling {scrolled}");
        }
    }

    [Fact]
    public void A_slot_takes_the_next_key_pressed_keeps_it_in_the_settings_and_the_row_shows_it()
    {
        menu.PressAndStep("TabControls");
        menu.PressAndStep("KeyAccelerate1");
        Assert.Equal("Press a key", menu.Text("KeyAccelerate1Text"));
        // Capturing is on from the choice of a slot until a key is taken or the wait is cancelled.
        // It has to go off again, as checked below, or later keys would still be held back for a
        // binding.
        Assert.True(menu.Host.Engine.Input.CapturesBinding);

        Press(Key.K);

        // The row's text, the stored number and the live bindings are checked apart, since any of
        // them could change without the others.
        Assert.Equal("K", menu.Text("KeyAccelerate1Text"));
        Assert.Equal((int)Key.K, menu.Settings.GetInt("KeyAccelerate1"));
        Assert.Equal(Key.K, Options.Bindings.KeyOf(InputActions.Accelerate, 0));
        Assert.False(menu.Host.Engine.Input.CapturesBinding);
        Assert.Equal("Accelerate: K.", Status);
    }

    [Fact]
    public void Esc_cancels_and_the_full_screen_and_screenshot_keys_are_not_taken()
    {
        menu.PressAndStep("TabControls");
        menu.PressAndStep("KeyNitro1");
        // A reserved key does not end the wait: capturing stays on, the status gives the reason,
        // and the slot goes on to the next press.
        Press(Key.F11);
        Assert.True(menu.Host.Engine.Input.CapturesBinding);
        Assert.Equal("F11 is kept for full screen: press another key, or Esc.", Status);
        Press(Key.F12);
        Assert.Equal("F12 is kept for screenshots: press another key, or Esc.", Status);

        Press(Key.Escape);

        Assert.False(menu.Host.Engine.Input.CapturesBinding);
        Assert.Equal("Left Shift", menu.Text("KeyNitro1Text"));
        // Cancelling writes nothing, so the slot still shows its default without a key in the
        // settings.
        Assert.False(menu.Settings.HasKey("KeyNitro1"));
        // The Esc is used up by the cancel and must not act on the menu as well, so the tab stays
        // open.
        Assert.True(menu.IsShown("ControlsTab"));
        Assert.Equal(OptionsMenu.ControlsHint, Status);
    }

    [Fact]
    public void A_gamepad_button_cancels_a_keyboard_slot_and_goes_into_a_gamepad_slot()
    {
        menu.PressAndStep("TabControls");
        menu.PressAndStep("KeyNitro1");
        Assert.EndsWith("Esc or a gamepad button cancels.", Status, StringComparison.Ordinal);

        // A button cannot go into a keyboard slot, so it ends the wait instead. This gives a
        // player who holds a gamepad a way out without the keyboard.
        menu.Host.Engine.Input.PressPad(PadButton.B);
        menu.Host.RunFrames(1);

        Assert.False(menu.Host.Engine.Input.CapturesBinding);
        Assert.Equal("Left Shift", menu.Text("KeyNitro1Text"));
        Assert.Equal(OptionsMenu.ControlsHint, Status);
    }

    [Fact]
    public void A_key_another_action_holds_is_shown_as_a_conflict_and_swapping_gives_that_action_the_old_key()
    {
        menu.PressAndStep("TabControls");
        menu.PressAndStep("KeyAccelerate1");
        // S is the default key of brake, so it is not taken over at once but raises the question.
        Press(Key.S);

        Assert.True(menu.IsShown("BindingConflict"));
        Assert.Equal("S is already bound to Brake / reverse. Swap, so that Brake / reverse takes what Accelerate had?", menu.Text("ConflictText"));
        // Until the question is answered the bindings are untouched, and the row shows its old key
        // again, no longer the prompt.
        Assert.Equal("W", menu.Text("KeyAccelerate1Text"));

        menu.PressAndStep("SwapBinding");

        Assert.False(menu.IsShown("BindingConflict"));
        // Accelerate goes from W to S and brake from S to W. Both now differ from their defaults,
        // so both are stored.
        Assert.Equal(("S", "W"), (menu.Text("KeyAccelerate1Text"), menu.Text("KeyBrake1Text")));
        Assert.Equal(((int)Key.S, (int)Key.W), (menu.Settings.GetInt("KeyAccelerate1"), menu.Settings.GetInt("KeyBrake1")));
        Assert.Equal("Accelerate and Brake / reverse swapped S.", Status);
    }

    [Fact]
    public void Keeping_the_bindings_after_a_conflict_changes_nothing_and_a_gamepad_slot_takes_a_button()
    {
        menu.PressAndStep("TabControls");
        menu.PressAndStep("PadAccelerate2");
        Assert.Equal("Press a button", menu.Text("PadAccelerate2Text"));
        Assert.Equal("Press the new gamepad button for Accelerate. Esc cancels.", Status);
        // K and the pad's A arrive in the same frame. The slot waits for a button, so K neither
        // binds nor cancels, and A goes on to the conflict question.
        menu.Host.Engine.Input.PressKey(Key.K);
        menu.Host.Engine.Input.PressPad(PadButton.A);
        menu.Host.RunFrames(1);

        Assert.True(menu.IsShown("BindingConflict"));
        Assert.Contains("A is already bound to Confirm", menu.Text("ConflictText"), StringComparison.Ordinal);
        menu.PressAndStep("KeepBinding");

        Assert.Equal("The bindings are as they were.", Status);
        Assert.Equal(BindingSlotControl.Empty, menu.Text("PadAccelerate2Text"));
        Assert.Equal(PadButton.A, Options.Bindings.PadOf(InputActions.Confirm, 0));
        Assert.False(menu.Settings.HasKey("PadAccelerate2"));

        menu.PressAndStep("PadAccelerate2");
        // The left bumper is held by another action as well, so the question comes up a second
        // time. The right stick further down is free and goes in without one.
        menu.Host.Engine.Input.PressPad(PadButton.LeftBumper);
        menu.Host.RunFrames(1);
        Assert.True(menu.IsShown("BindingConflict"));
        menu.PressAndStep("KeepBinding");
        menu.PressAndStep("PadAccelerate2");
        menu.Host.Engine.Input.PressPad(PadButton.RightStick);
        menu.Host.RunFrames(1);
        Assert.Equal("Right stick", menu.Text("PadAccelerate2Text"));
    }

    /// <summary>
    /// The stored number is the one after a single press of Next from the default: text size goes
    /// from 100 to 125. Camera shake and speed effects are on by default, so their first press
    /// stores 0.
    /// </summary>
    [Theory]
    [InlineData("TextSizeNext", "TextSize", 125)]
    [InlineData("ColourBlindPaletteNext", "ColourBlindPalette", 1)]
    [InlineData("AutoAccelerateNext", "AutoAccelerate", 1)]
    [InlineData("NitroToggleNext", "NitroToggle", 1)]
    [InlineData("HandbrakeToggleNext", "HandbrakeToggle", 1)]
    [InlineData("CameraShakeNext", "CameraShake", 0)]
    [InlineData("SpeedEffectsNext", "SpeedEffects", 0)]
    [InlineData("HighContrastHudNext", "HighContrastHud", 1)]
    public void Every_accessibility_choice_is_kept_at_once_and_its_tabs_reset_forgets_it(string button, string key, int stored)
    {
        menu.PressAndStep("TabAccessibility");
        menu.PressAndStep(button);
        Assert.Equal(stored, menu.Settings.GetInt(key));

        menu.PressAndStep("ResetDefaults");

        // The reset removes the key and does not write the default's number, so the setting counts
        // as unchosen again.
        Assert.False(menu.Settings.HasKey(key));
        Assert.Equal("Back to the defaults.", Status);
    }

    [Fact]
    public void The_graphics_preset_steps_from_automatic_through_low_medium_and_high_and_the_display_reset_forgets_it()
    {
        // Automatic is what shows while nothing is stored. The three presets have consecutive
        // numbers, so the loop expects GraphicsLow, then 1 and 2 above it.
        Assert.Equal("Automatic", menu.Text("GraphicsText"));
        string[] shown = ["Low", "Medium", "High"];
        for (var i = 0; i < shown.Length; i++)
        {
            menu.PressAndStep("GraphicsNext");
            Assert.Equal(shown[i], menu.Text("GraphicsText"));
            Assert.Equal(GameOptions.GraphicsLow + i, menu.Settings.GetInt(GameOptions.Graphics.Key));
        }

        menu.PressAndStep("ResetDefaults");

        Assert.False(menu.Settings.HasKey(GameOptions.Graphics.Key));
        Assert.Equal("Automatic", menu.Text("GraphicsText"));
    }

    [Fact]
    public void The_text_size_and_the_looks_apply_to_the_interface_at_once_and_the_list_grows_with_the_text()
    {
        menu.PressAndStep("TabAccessibility");
        var look = menu.Host.Engine.Ui.Look;
        // The same UiRect is read before and after, so the row has to be resized in place for the
        // last check to hold.
        var row = menu.Object("TextSizeRow").RequireComponent<UiRect>();
        var before = row.SizeDelta.Y;

        // Four presses go from 100 through 125, 150 and 175 to 200, the largest size.
        for (var i = 0; i < 4; i++) menu.PressAndStep("TextSizeNext");
        menu.PressAndStep("HighContrastHudNext");
        menu.PressAndStep("ColourBlindPaletteNext");

        Assert.Equal("200%", menu.Text("TextSizeText"));
        Assert.Equal((2f, true, true), (look.TextScale, look.HighContrast, look.DistinctShapes));
        Assert.Equal(2f * before, row.SizeDelta.Y, 3);
    }

    [Fact]
    public void The_text_size_is_a_range_with_ends_its_arrow_at_an_end_takes_no_press_and_a_step_past_it_stays()
    {
        menu.PressAndStep("TabAccessibility");
        var look = menu.Host.Engine.Ui.Look;
        var value = menu.Object("TextSizeValue").RequireComponent<Focusable>();
        // The size starts at 100, the lower end of the range, so there is nothing to step back to.
        Assert.False(menu.Object("TextSizePrevious").RequireComponent<Button>().Interactable);

        for (var i = 0; i < 4; i++) menu.PressAndStep("TextSizeNext");
        Assert.False(menu.Host.Engine.Ui.Click("TextSizeNext"));
        // With the arrow disabled, a step on the value and a press of it are two other ways
        // forward. Both have to stay at 200 and not start again at 100.
        value.OnStep!(1);
        menu.PressAndStep("TextSizeValue");
        menu.Host.RunFrames(1);

        Assert.Equal((2f, "200%"), (look.TextScale, menu.Text("TextSizeText")));
        menu.PressAndStep("TextSizePrevious");
        // One step back gives 175 at once, which shows that the attempts past the end were not
        // counted.
        Assert.Equal(1.75f, look.TextScale);
    }

    [Fact]
    public void The_controls_tab_keeps_the_sticks_options_and_the_on_screen_controls_choice()
    {
        menu.PressAndStep("TabControls");
        var deadZone = menu.Object("StickDeadZoneSlider").RequireComponent<Slider>();
        // The slider runs on its own scale from 0 to 1. Here 0.74 snaps to a dead zone of 0.30,
        // and the slider is moved to 0.75, the place that belongs to 0.30.
        deadZone.Value = 0.74f;
        menu.PressAndStep("OnScreenControlsNext");

        Assert.Equal(0.3f, menu.Settings.GetFloat("StickDeadZone"), 4);
        Assert.Equal("30%", menu.Text("StickDeadZoneText"));
        Assert.Equal(0.75f, deadZone.Value, 4);
        Assert.Equal(GameOptions.ControlsAlways, menu.Settings.GetInt("OnScreenControls"));
        Assert.Equal("Always", menu.Text("OnScreenControlsText"));

        // A step acts on what has the focus, so the slider is focused first. One step back takes
        // the dead zone from 0.30 to 0.28.
        menu.Host.Engine.Ui.Focus.Set(deadZone.Object.RequireComponent<Focusable>());
        menu.Host.Engine.Ui.Focus.Step(-1);
        Assert.Equal(0.28f, menu.Settings.GetFloat("StickDeadZone"), 4);
    }

    [Fact]
    public void A_new_window_kind_is_applied_at_once_and_goes_back_unless_it_is_kept_within_ten_seconds()
    {
        var display = menu.Host.Display;

        menu.PressAndStep("WindowNext");

        Assert.Equal(WindowKind.Borderless, display.Current.Window);
        Assert.True(menu.IsShown("DisplayConfirm"));
        Assert.Equal("Going back in 10 s", menu.Text("ConfirmCountdown"));
        Assert.Equal("Borderless", menu.Text("WindowText"));
        // While the question is open the resolution is locked, so a second change cannot mix with
        // the one that may be taken back.
        Assert.False(menu.Object("ResolutionValue").RequireComponent<Button>().Interactable);
        menu.Host.RunSeconds(9f);
        Assert.Equal(WindowKind.Borderless, display.Current.Window);
        // Nine seconds leave the new window in place; 1.5 more make 10.5 and pass the limit of
        // ten, so the old kind returns, on the display and in the row.
        menu.Host.RunSeconds(1.5f);

        Assert.Equal(WindowKind.Windowed, display.Current.Window);
        Assert.False(menu.IsShown("DisplayConfirm"));
        Assert.Equal("Windowed", menu.Text("WindowText"));
    }

    [Fact]
    public void A_kept_resolution_stays_and_the_other_display_choices_apply_without_asking()
    {
        var display = menu.Host.Display;
        Assert.Equal("1280 × 720", menu.Text("ResolutionText"));

        menu.PressAndStep("ResolutionNext");
        Assert.Equal(new ScreenSize(1600, 900), display.Current.Size);
        menu.PressAndStep("KeepDisplay");
        // Eleven seconds are longer than the countdown, so the size would have gone back by now
        // had keeping it not ended the wait.
        menu.Host.RunSeconds(11f);
        Assert.Equal(new ScreenSize(1600, 900), display.Current.Size);

        menu.PressAndStep("VSyncNext");
        menu.PressAndStep("FrameCapNext");
        menu.PressAndStep("RenderScaleNext");
        Assert.False(menu.IsShown("DisplayConfirm"));
        Assert.Equal((false, 120, 0.5f), (display.Current.VSync, display.Current.FrameCap, display.Current.RenderScale));
        Assert.Equal(("Off", "120 fps", "50%"), (menu.Text("VSyncText"), menu.Text("FrameCapText"), menu.Text("RenderScaleText")));
    }

    [Fact]
    public void Multisampling_is_kept_for_the_next_start_and_the_screen_says_so()
    {
        Assert.False(menu.IsShown("MultisamplingNote"));

        menu.PressAndStep("MultisamplingNext");

        // The display's current state carries the choice right away; the note is there because it
        // takes effect at the next start.
        Assert.True(menu.Host.Display.Current.Multisampling);
        Assert.True(menu.IsShown("MultisamplingNote"));
        Assert.Contains("the next time the game starts", menu.Text("MultisamplingNoteText"), StringComparison.Ordinal);
    }

    [Fact]
    public void The_display_tabs_reset_brings_back_the_displays_defaults_and_the_field_of_view()
    {
        // The test changes state in two places, the field of view in the settings and VSync in the
        // display, and one reset has to undo both. The slider's end at 1 stands for 90 degrees;
        // the default is 62.
        menu.Object("FieldOfViewSlider").RequireComponent<Slider>().Value = 1f;
        menu.PressAndStep("VSyncNext");
        Assert.Equal(90f, menu.Settings.GetFloat("FieldOfView"));

        menu.PressAndStep("ResetDefaults");

        Assert.Equal(menu.Host.Display.Defaults, menu.Host.Display.Current);
        Assert.False(menu.Settings.HasKey("FieldOfView"));
        Assert.Equal("62°", menu.Text("FieldOfViewText"));
    }

    [Fact]
    public void Leaving_while_a_slot_waits_lets_the_keys_drive_again()
    {
        menu.PressAndStep("TabControls");
        menu.PressAndStep("KeyReset1");
        Assert.True(menu.Host.Engine.Input.CapturesBinding);

        // The capturing state belongs to the engine's input, which outlives the screen, so leaving
        // has to end it or the main menu would start with its keys held back.
        menu.PressAndStep("OptionsBack");

        menu.AssertScene(SceneNames.MainMenu);
        Assert.False(menu.Host.Engine.Input.CapturesBinding);
    }

    /// <summary>A key pressed in the next frame (the frame a slot is chosen in does not count).</summary>
    private void Press(Key key)
    {
        // The press is put in first and the frame run after it, so the screen has already handled
        // the key when this returns.
        menu.Host.Engine.Input.PressKey(key);
        menu.Host.RunFrames(1);
    }
}
