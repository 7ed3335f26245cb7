/*
 * Each test stores the largest text size before its host is made, opens a screen or panel and
 * passes the host to AssertLaidOut. That walks the active canvases from their roots to collect the
 * visible widgets, then measures each box against its room and each pair of visible parts against
 * one another. Problems are gathered before the assertion, so one failing run lists all those of
 * the screen it stopped at.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Logic.Tests.Frontend;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Settings;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Options;

/// <summary>
/// At the largest text size every screen and panel still lays out: each control and text on screen lies inside the
/// screen (or inside the list it scrolls in), and no two of them overlap, one inside the other aside. A text itself
/// never draws outside its box (the window shrinks one that does not fit), so the boxes are what can go wrong.
/// </summary>
public sealed class LargeTextLayoutTests
{
    /// <summary>
    /// In percent, as the option is stored; 200 becomes a TextScale of 2 in the interface.
    /// </summary>
    private const int LargestText = 200;

    public static TheoryData<string> MenuScenes() =>
    [
        SceneNames.MainMenu, SceneNames.ModeSelection, SceneNames.LevelSelection, SceneNames.StuntLevelSelection,
        SceneNames.CustomCourses, SceneNames.VehicleSelection, SceneNames.Loading,
    ];

    [Theory]
    [MemberData(nameof(MenuScenes))]
    public void Every_menu_screen_lays_out_at_the_largest_text(string scene)
    {
        var menu = new MenuHost(scene, LargeText());

        AssertLaidOut(menu.Host, scene);
    }

    [Theory]
    [InlineData("TabDisplay", 1280, 720)]
    [InlineData("TabControls", 1280, 720)]
    [InlineData("TabAccessibility", 1280, 720)]
    [InlineData("TabAccessibility", 800, 600)]
    [InlineData("TabControls", 1920, 1080)]
    public void Every_options_tab_lays_out_at_the_largest_text_and_its_rows_and_footer_stay_apart(string tab, int width, int height)
    {
        var menu = new MenuHost(SceneNames.Options, LargeText());
        menu.Host.Engine.Ui.ScreenSize = new System.Numerics.Vector2(width, height);
        menu.PressAndStep(tab);
        menu.Host.RunFrames(1);

        AssertLaidOut(menu.Host, tab);
    }

    [Fact]
    public void The_main_menus_settings_panel_lays_out_at_the_largest_text()
    {
        var menu = new MenuHost(SceneNames.MainMenu, LargeText());
        menu.PressAndStep("Settings");

        AssertLaidOut(menu.Host, "the settings panel");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(1920, 1080)]
    public void Every_panel_of_play_and_the_hud_lay_out_at_the_largest_text(int width, int height)
    {
        var visit = GamePlayVisit.Play(host: StuntDriveGame.CreateHeadlessHost(LargeText()));
        visit.Host.Engine.Ui.ScreenSize = new System.Numerics.Vector2(width, height);
        visit.Host.RunFrames(1);
        AssertLaidOut(visit.Host, "play");
        // The hint box is switched on by hand, so the message is measured without playing up to a
        // moment that shows one.
        visit.Game.model.hints.HintBox.SetActive(true);
        visit.Host.RunFrames(1);
        AssertLaidOut(visit.Host, "play with a message");

        foreach (var panel in visit.General.panels)
        {
            // One panel is on at a time; with several on, their controls would be reported as
            // overlapping one another.
            foreach (var other in visit.General.panels) other.SetActive(other == panel);
            visit.Host.RunFrames(1);
            AssertLaidOut(visit.Host, panel.Name);
        }
    }

    private static SettingsStore LargeText()
    {
        var settings = new SettingsStore();
        settings.SetInt(GameOptions.TextSize.Key, LargestText);
        return settings;
    }

    /// <summary>
    /// The controls and texts shown, in the order of the scene, each with its box and the part of it a list it
    /// scrolls in shows (rows scrolled out of the view are not on screen).
    /// </summary>
    private static List<Shown> ShownWidgets(HeadlessHost host)
    {
        // Guards every check in this class: if the stored size did not reach the interface, the
        // layouts would be measured at another scale and a pass would prove nothing.
        Assert.Equal(LargestText / 100f, host.Engine.Ui.Look.TextScale);
        var shown = new List<Shown>();
        foreach (var canvas in host.Engine.Ui.ActiveCanvases())
            Collect(host.Engine.Ui, canvas.Object, host.Engine.Ui.BoxOf(canvas.Object), shown);
        return shown;
    }

    private static void Collect(UiSystem ui, SceneObject obj, UiBox clip, List<Shown> shown)
    {
        // An inactive or hidden object ends the walk here, so its children are left out with it.
        if (!obj.ActiveInHierarchy || !VisibilityGroup.IsShown(obj)) return;
        var box = ui.BoxOf(obj);
        // The whole box is kept for the check against the room, the visible part for the overlap
        // check. A widget scrolled fully out of view is not listed, but its children are still
        // visited.
        if (IsWidget(obj) && Intersect(box, clip) is { } seen) shown.Add(new Shown(obj, box, seen));
        // A list narrows the clip for its own descendants. The parameter is a local copy, so
        // siblings of the list keep the wider one.
        if (obj.GetComponent<ScrollView>() is not null && Intersect(box, clip) is { } view) clip = view;
        foreach (var child in obj.Transform.Children) Collect(ui, child.Object, clip, shown);
    }

    private static UiBox? Intersect(UiBox a, UiBox b)
    {
        var from = System.Numerics.Vector2.Max(a.Position, b.Position);
        var to = System.Numerics.Vector2.Min(a.Position + a.Size, b.Position + b.Size);
        // Both sides must be longer than zero, so boxes that merely touch give null: spans 0 to
        // 100 and 100 to 200 meet with from and to both at 100.
        return to.X > from.X && to.Y > from.Y ? new UiBox(from, to - from) : null;
    }

    private sealed record Shown(SceneObject Widget, UiBox Box, UiBox Seen);

    /// <summary>
    /// Plain containers do not count, or they would overlap what lies in them. A label without text
    /// shows nothing and is skipped too.
    /// </summary>
    private static bool IsWidget(SceneObject obj) =>
        obj.GetComponent<Button>() is not null || obj.GetComponent<Slider>() is not null || obj.GetComponent<HoldButton>() is not null
        || obj.GetComponent<Label>() is { Text.Length: > 0 };

    private static void AssertLaidOut(HeadlessHost host, string where)
    {
        var shown = ShownWidgets(host);
        var problems = new List<string>();
        foreach (var (widget, box, _) in shown)
        {
            var room = Room(host.Engine.Ui, widget);
            if (!Inside(box, room)) problems.Add($"{widget.Name} {Text(box)} lies outside {Text(room)}");
        }
        for (var i = 0; i < shown.Count; i++)
            for (var j = i + 1; j < shown.Count; j++)
            {
                var (a, _, seenA) = shown[i];
                var (b, _, seenB) = shown[j];
                // Not a problem: parts that do not overlap, a widget inside the other, such as a
                // button's own label, and widgets on different canvases. Starting j at i + 1
                // compares each pair once.
                if (!seenA.Overlaps(seenB) || Within(a, b) || Within(b, a) || Canvas(a) != Canvas(b)) continue;
                problems.Add($"{a.Name} {Text(seenA)} overlaps {b.Name} {Text(seenB)}");
            }
        Assert.True(problems.Count == 0, $"At {LargestText} % text in {where}:\n" + string.Join('\n', problems));
    }

    /// <summary>Where a widget must lie: the list it scrolls in (its view, grown by the list's length), else its canvas.</summary>
    private static UiBox Room(UiSystem ui, SceneObject widget)
    {
        // A row half scrolled out passes, since it is held against the whole content and not the
        // view. A scroll view without content falls back to the canvas.
        if (widget.GetComponentInParent<ScrollView>() is { Content: { } content }) return ui.BoxOf(content.Object);
        return ui.BoxOf(Canvas(widget));
    }

    private static SceneObject Canvas(SceneObject widget)
    {
        // Climbs from the widget itself to the nearest object with a canvas, and stops at the root
        // if there is none, so the result is not null.
        var t = widget.Transform;
        while (t.Object.GetComponent<Platform.Ui.Canvas>() is null && t.Parent is not null) t = t.Parent;
        return t.Object;
    }

    /// <summary>
    /// The search starts at the parent, so a widget does not count as within itself.
    /// </summary>
    private static bool Within(SceneObject inner, SceneObject outer)
    {
        for (var t = inner.Transform.Parent; t is not null; t = t.Parent)
            if (t.Object == outer) return true;
        return false;
    }

    /// <summary>
    /// Each side has half a unit of leeway for rounding: with a room that ends at 720, a box ending
    /// at 720.4 passes and one at 720.6 does not.
    /// </summary>
    private static bool Inside(UiBox box, UiBox room) =>
        box.Position.X >= room.Position.X - 0.5f && box.Position.Y >= room.Position.Y - 0.5f
        && box.Position.X + box.Size.X <= room.Position.X + room.Size.X + 0.5f && box.Position.Y + box.Size.Y <= room.Position.Y + room.Size.Y + 0.5f;

    private static string Text(UiBox box) => $"({box.Position.X:F0}, {box.Position.Y:F0}, {box.Size.X:F0} × {box.Size.Y:F0})";
}
