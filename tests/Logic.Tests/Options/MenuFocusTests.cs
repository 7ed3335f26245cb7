/*
 * Drives the menus in a headless host by two routes: named button presses through MenuHost, and
 * the interface's Focus with Move, Step, Activate and Set. After an Activate a frame is run before
 * the new scene or tab is checked. The last test covers the link between focus and scrolling.
 */
using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Tests.Frontend;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Options;

/// <summary>The options screen from the main menu, by the pointer and by the keys' focus.</summary>
public sealed class MenuFocusTests
{
    [Fact]
    public void The_main_menus_options_button_opens_the_options_screen_with_a_click()
    {
        var menu = new MenuHost(SceneNames.MainMenu);
        // Read before the press, so the check holds whatever the count started from.
        var clicks = menu.Clicks;

        menu.PressAndStep("Options");

        menu.AssertScene(SceneNames.Options);
        Assert.Equal(clicks + 1, menu.Clicks);
    }

    [Fact]
    public void The_keys_reach_the_options_screen_from_play_and_its_tabs_from_there()
    {
        var menu = new MenuHost(SceneNames.MainMenu);
        var focus = menu.Host.Engine.Ui.Focus;

        // Positive Y moves down: the first move lands on Play, the second on Options below it.
        focus.Move(Vector2.UnitY);
        Assert.Equal("Play", focus.Current?.Name);
        focus.Move(Vector2.UnitY);
        Assert.Equal("Options", focus.Current?.Name);
        focus.Activate();
        menu.Host.RunFrames(1);
        menu.AssertScene(SceneNames.Options);

        focus.Move(Vector2.UnitY);
        Assert.Equal("TabDisplay", focus.Current?.Name);
        // Among the tab buttons a step moves the focus sideways; on a focused slider the same call
        // changes its value.
        focus.Step(1);
        Assert.Equal("TabControls", focus.Current?.Name);
        focus.Activate();
        menu.Host.RunFrames(1);
        Assert.True(menu.IsShown("ControlsTab"));
        focus.Move(Vector2.UnitY);
        // Just the start of the name is pinned, so either keyboard slot of the accelerate row will
        // do.
        Assert.StartsWith("KeyAccelerate", focus.Current?.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_focused_row_below_the_view_is_scrolled_into_it()
    {
        var menu = new MenuHost(SceneNames.Options);
        menu.PressAndStep("TabAccessibility");
        var rows = menu.Object("AccessibilityRows").RequireComponent<Platform.Ui.UiRect>();
        var focus = menu.Host.Engine.Ui.Focus;

        focus.Set(menu.Object("HighContrastHudValue").RequireComponent<Platform.Ui.Focusable>());

        // The rows move up by a negative offset, so below zero means scrolled and zero is the top
        // of the list. No frame runs in between: setting the focus scrolls by itself.
        Assert.True(rows.AnchoredPosition.Y < 0f);
        var view = menu.Host.Engine.Ui.BoxOf(menu.Object("AccessibilityList"));
        var row = menu.Host.Engine.Ui.BoxOf(menu.Object("HighContrastHudValue"));
        Assert.True(row.Position.Y + row.Size.Y <= view.Position.Y + view.Size.Y + 0.5f);
        focus.Set(menu.Object("TextSizeValue").RequireComponent<Platform.Ui.Focusable>());
        Assert.Equal(0f, rows.AnchoredPosition.Y);
    }
}
