using System.Numerics;
using StuntDrive.Logic.Ads;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Tests.Frontend;
using StuntDrive.Logic.Tests.Gameplay;
using StuntDrive.Platform.Ads;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Ads;

/// <summary>
/// The sponsor banner has a strip of its own: with a banner on show, no control or text of any screen, panel or
/// the replay bar meets its rectangle, at any window size and text size.
/// </summary>
public sealed class BannerStripTests
{
    private static readonly string[] MenuScenes =
    [
        SceneNames.MainMenu, SceneNames.ModeSelection, SceneNames.LevelSelection, SceneNames.StuntLevelSelection,
        SceneNames.CustomCourses, SceneNames.VehicleSelection, SceneNames.Loading, SceneNames.Options, SceneNames.CourseEditor,
    ];

    public static TheoryData<int, int, int> Windows()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var (width, height) in new[] { (800, 600), (1280, 720), (1920, 1080) })
            foreach (var text in new[] { 100, 150, 200 })
                data.Add(width, height, text);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void No_control_of_any_screen_panel_or_the_replay_bar_meets_the_banner(int width, int height, int text)
    {
        var game = MenuHost.ThroughMainMenu(SceneNames.MainMenu, AdViewer.WatchesToEnd, s => s.SetInt(GameOptions.TextSize.Key, text));
        game.Host.Engine.Ui.ScreenSize = new Vector2(width, height);
        game.Host.Engine.Ads.LoadLatencySeconds = 0f;
        var problems = new List<string>();

        foreach (var scene in MenuScenes)
        {
            game.Open(scene);
            Check(game, scene, problems);
        }
        game.Open(SceneNames.MainMenu);
        game.PressAndStep("Settings");
        Check(game, "the settings panel", problems);
        game.Open(SceneNames.Options);
        foreach (var tab in new[] { "TabControls", "TabAccessibility" })
        {
            game.PressAndStep(tab);
            Check(game, tab, problems);
        }

        game.Open(SceneNames.LevelSelection);
        StuntDrive.Logic.Core.GameSession.Of(game.Host.Engine).Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(60));
        game.Press("Watch");
        game.Host.RunFrames(2);
        Assert.NotNull(game.Host.Engine.FindObjectOfType<ReplayWatch>());
        Check(game, "the replay bar", problems);

        var visit = GamePlayVisit.Play(host: game.Host);
        foreach (var panel in visit.General.panels)
        {
            foreach (var other in visit.General.panels) other.SetActive(other == panel);
            Check(game, panel.Name, problems);
        }

        Assert.True(problems.Count == 0, $"At {width}×{height}, {text} % text:\n" + string.Join('\n', problems));
    }

    /// <summary>Shows the standard banner over what is on screen and notes every control and text that meets it.</summary>
    private static void Check(MenuHost game, string where, List<string> problems)
    {
        AdsControl.Instance!.showGlintBannerAd();
        game.Host.RunFrames(2);
        var ui = game.Host.Engine.Ui;
        var strips = new List<UiBox>();
        foreach (var strip in game.Host.Engine.Overlay.Banners.Transform.Children)
            if (strip.Object.ActiveInHierarchy) strips.Add(ScreenBox(ui, strip.Object));
        Assert.NotEmpty(strips);
        foreach (var canvas in ui.ActiveCanvases())
        {
            if (canvas.OverBanners) continue;
            foreach (var strip in strips) Collect(ui, canvas.Object, null, strip, where, problems);
        }
    }

    private static void Collect(UiSystem ui, SceneObject obj, UiBox? clip, UiBox strip, string where, List<string> problems)
    {
        if (!obj.ActiveInHierarchy || !VisibilityGroup.IsShown(obj)) return;
        var box = ScreenBox(ui, obj);
        var seen = clip is { } c ? Intersect(box, c) : box;
        if (seen is null) return;
        if (IsControl(obj) && Intersect(seen.Value, strip) is not null) problems.Add($"{where}: {obj.Name} ({box.Position}, {box.Size}) meets the banner");
        if (obj.GetComponent<ScrollView>() is not null) clip = seen;
        foreach (var child in obj.Transform.Children) Collect(ui, child.Object, clip, strip, where, problems);
    }

    private static bool IsControl(SceneObject obj) =>
        obj.GetComponent<Button>() is not null || obj.GetComponent<Slider>() is not null || obj.GetComponent<HoldButton>() is not null
        || obj.GetComponent<Label>() is { Text.Length: > 0 };

    /// <summary>An object's box in window pixels.</summary>
    private static UiBox ScreenBox(UiSystem ui, SceneObject obj)
    {
        var box = ui.BoxOf(obj);
        var scale = obj.GetComponentInParent<Canvas>()!.ScaleFor(ui.ScreenSize);
        return new UiBox(box.Position * scale, box.Size * scale);
    }

    private static UiBox? Intersect(UiBox a, UiBox b)
    {
        var from = Vector2.Max(a.Position, b.Position);
        var to = Vector2.Min(a.Position + a.Size, b.Position + b.Size);
        return to.X > from.X && to.Y > from.Y ? new UiBox(from, to - from) : null;
    }
}
