/*
 * Builds the options screen in one pass and leaves its running to the components it creates.
 * `Build` puts an `OptionsMenu` on the canvas first, because the helper methods write into it:
 * `Tab` and `TabPanel` append to its lists, and the dialogs are stored on it with a reference back
 * to it. Clicks then go straight to methods of the menu, the `BindingCapture` or the
 * `DisplayConfirmation`. Both lists are filled in the order display, controls, accessibility, so
 * the same index means the same tab in each; a new tab must be added at the same position in both.
 */
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Audio;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options.Controls;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.App;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Options.Screen;

/// <summary>
/// The options screen over the stunt yard: a card with the three tabs (display, controls, accessibility), the list of
/// the shown tab's options, and at its foot the reset of that tab, the line that says what is going on and the way
/// back; over it, the question whether to keep a new display, and the conflict of a binding.
/// </summary>
public sealed class OptionsScene : ISceneBuilder
{
    public const string Title = "Options";

    public string SceneName => SceneNames.Options;

    public void Build(Scene scene)
    {
        CourseBackdrop.Build(scene, degreesPerSecond: 2f);
        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Canvas");
        var menu = canvas.AddComponent<OptionsMenu>();
        menu.ad = MenuStage.Effects(scene);
        menu.ac = GameClips.ButtonClick;
        ui.Shade("OptionsShade", canvas);
        var card = ui.Image("OptionsCard", canvas, UiPlace.Inset(24f, 24f, 24f, 24f), GameSprites.PanelCard).Object;
        ui.Label("OptionsTitle", card, UiPlace.TopLeft(32f, 22f, 330f, 60f), Title, MenuPalette.HeadingSize, Palette.Orange, TextAlign.Left, bold: true);
        // The tabs are 260 wide and their offsets step by 276 (-576, -300, -24), which leaves a
        // gap of 16 between neighbours. Only this one is marked as the default focus.
        Tab(ui, card, menu, "TabDisplay", "Display", -576f, OptionsMenu.DisplayTab).Object.RequireComponent<Focusable>().IsDefault = true;
        Tab(ui, card, menu, "TabControls", "Controls", -300f, OptionsMenu.ControlsTab);
        Tab(ui, card, menu, "TabAccessibility", "Accessibility", -24f, OptionsMenu.AccessibilityTab);

        // The insets of 100 keep the option lists clear of the rows above and below: the tab
        // buttons end at 22 + 60 = 82 from the top, and the footer takes 20 + 64 = 84 from the
        // bottom.
        var area = ui.Rect("TabArea", card, UiPlace.Inset(24f, 100f, 24f, 100f));
        // Must come before the controls tab is built, since `ControlsTab.Build` is handed
        // `menu.capture`.
        menu.capture = Conflict(ui, menu, canvas);
        menu.confirmation = Confirmation(ui, menu, canvas);
        var display = new OptionRows(ui, menu, TabPanel(ui, area, menu, "DisplayTab"), "Display");
        DisplayTab.Build(display, menu, scene.Engine.Services.Require<IDisplay>());
        // Given the same `OptionRows` as the display options, so these rows go on the display
        // panel and have no tab of their own.
        OnlineRows.Build(display, ui, menu);
        ControlsTab.Build(new OptionRows(ui, menu, TabPanel(ui, area, menu, "ControlsTab"), "Controls"), menu.capture, PlayerOptions.Of(scene.Engine));
        AccessibilityTab.Build(new OptionRows(ui, menu, TabPanel(ui, area, menu, "AccessibilityTab"), "Accessibility"));

        Footer(ui, card, "ResetDefaults", UiPlace.BottomLeft(24f, -20f, 300f, 64f), "Reset to defaults", menu.ResetTab);
        menu.status = ui.Label("OptionsStatus", card, UiPlace.Bottom(50f, -20f, 640f, 64f), "", MenuPalette.SmallSize, Palette.TextMuted);
        // `Footer` returns its button so that this one can also be tied to the back action; the
        // reset button gets no key.
        MenuUi.Key(Footer(ui, card, "OptionsBack", UiPlace.BottomRight(-24f, -20f, 200f, 64f), "Back", menu.Back), InputActions.Back);
        LogSceneName.AddTo(scene);
    }

    /// <summary>
    /// The tab number is captured by the click handler, while the button's image takes the next
    /// place in `menu.tabButtons`. The calls must therefore be made in tab order.
    /// </summary>
    private static Button Tab(MenuUi ui, SceneObject card, OptionsMenu menu, string name, string caption, float x, int tab)
    {
        var button = ui.Button(name, card, UiPlace.TopRight(x, 22f, 260f, 60f), GameSprites.ButtonSecondary, caption, () => menu.ShowTab(tab));
        button.Object.AddComponent<Focusable>();
        menu.tabButtons.Add(button.Object.RequireComponent<Image>());
        return button;
    }

    private static SceneObject TabPanel(MenuUi ui, SceneObject area, OptionsMenu menu, string name)
    {
        var panel = ui.Rect(name, area, UiPlace.Fill);
        // The count is read before the panel is added, so it is this panel's own index. The first
        // call sees 0, the second 1 and the third 2, and only the panel whose index equals
        // `OptionsMenu.DisplayTab` starts active.
        panel.SetActive(menu.tabs.Count == OptionsMenu.DisplayTab);
        menu.tabs.Add(panel);
        return panel;
    }

    private static Button Footer(MenuUi ui, SceneObject card, string name, UiPlace place, string caption, Action onClick)
    {
        var button = ui.Button(name, card, place, GameSprites.ButtonSecondary, caption, onClick);
        button.Object.AddComponent<Focusable>();
        return button;
    }

    /// <summary>"Already in use": swap the two bindings, or keep them as they were.</summary>
    private static BindingCapture Conflict(MenuUi ui, OptionsMenu menu, SceneObject canvas)
    {
        var dialog = ui.Dialog("BindingConflict", 5, 780f, 340f, out var card);
        // The component is created with its menu and dialog already set, and sits on the canvas
        // rather than on the dialog it controls.
        var capture = canvas.AddComponent(new BindingCapture { menu = menu, conflictDialog = dialog });
        ui.Label("ConflictTitle", card, UiPlace.Top(0f, 24f, 700f, 56f), "Already in use", MenuPalette.HeadingSize, Palette.Orange, bold: true);
        capture.conflictText = ui.Label("ConflictText", card, UiPlace.Top(0f, 92f, 700f, 120f), "", MenuPalette.BodySize, Palette.White);
        DialogButton(ui, card, "SwapBinding", -150f, GameSprites.ButtonPrimary, "Swap", capture.Swap, InputActions.Confirm).IsDefault = true;
        DialogButton(ui, card, "KeepBinding", 150f, GameSprites.ButtonSecondary, "Keep as it was", capture.KeepAsItWas, InputActions.Back);
        return capture;
    }

    /// <summary>"Keep these display settings?" with its count-down.</summary>
    private static DisplayConfirmation Confirmation(MenuUi ui, OptionsMenu menu, SceneObject canvas)
    {
        var dialog = ui.Dialog("DisplayConfirm", 6, 780f, 320f, out var card);
        var confirmation = canvas.AddComponent(new DisplayConfirmation { menu = menu, dialog = dialog });
        ui.Label("ConfirmTitle", card, UiPlace.Top(0f, 28f, 700f, 60f), "Keep these display settings?", MenuPalette.HeadingSize, Palette.White, bold: true);
        confirmation.countdown = ui.Label("ConfirmCountdown", card, UiPlace.Top(0f, 104f, 700f, 50f), "", MenuPalette.BodySize, Palette.TextMuted);
        DialogButton(ui, card, "KeepDisplay", -150f, GameSprites.ButtonPrimary, "Keep", confirmation.Keep, InputActions.Confirm).IsDefault = true;
        DialogButton(ui, card, "RevertDisplay", 150f, GameSprites.ButtonSecondary, "Go back", confirmation.Revert, InputActions.Back);
        return confirmation;
    }

    /// <summary>
    /// Returns the `Focusable` rather than the button, so the caller can mark one answer as the
    /// default. With a width of 260, offsets of -150 and 150 leave 40 between the two answers.
    /// </summary>
    private static Focusable DialogButton(MenuUi ui, SceneObject card, string name, float x, Sprite sprite, string caption, Action onClick, string key)
    {
        var button = MenuUi.Key(ui.Button(name, card, UiPlace.Bottom(x, -28f, 260f, 76f), sprite, caption, onClick), key);
        return button.Object.AddComponent<Focusable>();
    }
}
