using System.Numerics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Platform.Tests.Ui;

/// <summary>The keys' focus over a screen of controls laid out in a grid: two rows of two, and a slider under them.</summary>
public sealed class FocusTests
{
    private readonly HeadlessHost host = new();
    private readonly List<string> clicks = new();
    private readonly List<int> steps = new();

    public FocusTests()
    {
        host.Engine.Scenes.Register("Grid", Build);
        host.Load("Grid");
        host.RunFrames(1);
    }

    private UiFocus Focus => host.Engine.Ui.Focus;

    private string? Focused => Focus.Current?.Name;

    [Fact]
    public void The_first_move_puts_the_focus_on_the_default_and_the_next_go_to_the_nearest_control_that_way()
    {
        Assert.Null(Focused);
        Assert.True(Focus.Move(Vector2.UnitY));
        Assert.Equal("TopRight", Focused);

        Focus.Move(-Vector2.UnitX);
        Assert.Equal("TopLeft", Focused);
        Focus.Move(Vector2.UnitY);
        Assert.Equal("BottomLeft", Focused);
        Focus.Move(Vector2.UnitY);
        Assert.Equal("Volume", Focused);
        Focus.Move(Vector2.UnitY);
        Assert.Equal("Volume", Focused);
        Focus.Move(-Vector2.UnitY);
        Assert.Equal("BottomLeft", Focused);
    }

    [Fact]
    public void Confirm_presses_the_focused_button_and_left_and_right_step_a_control_that_takes_steps()
    {
        Assert.False(Focus.Activate());
        Focus.Move(Vector2.UnitY);
        Assert.True(Focus.Activate());
        Assert.Equal(["TopRight"], clicks);

        Focus.Set(host.Scene!.Find("Volume")!.GetComponent<Focusable>());
        Focus.Step(1);
        Focus.Step(-1);
        Assert.Equal([1, -1], steps);
        Assert.Equal("Volume", Focused);
    }

    [Fact]
    public void Controls_switched_off_hidden_or_not_interactable_never_take_the_focus()
    {
        host.Scene!.Find("TopRight")!.SetActive(false);
        host.Scene.Find("TopLeft")!.AddComponent<VisibilityGroup>().Shown = false;
        host.Scene.Find("BottomRight")!.GetComponent<Button>()!.Interactable = false;

        Focus.Move(Vector2.UnitY);
        Assert.Equal("BottomLeft", Focused);
        Focus.Move(Vector2.UnitX);
        Focus.Move(-Vector2.UnitY);
        Assert.Equal("BottomLeft", Focused);

        host.Scene.Find("BottomLeft")!.SetActive(false);
        Assert.Null(Focused);
    }

    [Fact]
    public void A_hidden_group_takes_no_pointer_but_its_controls_stay_active()
    {
        var topLeft = host.Scene!.Find("TopLeft")!;
        topLeft.AddComponent<VisibilityGroup>().Shown = false;
        host.Engine.Input.SetPointer(new Vector2(300, 100), true);
        host.RunFrames(1);
        host.Engine.Input.SetPointer(new Vector2(300, 100), false);
        host.RunFrames(1);

        Assert.Empty(clicks);
        Assert.True(topLeft.ActiveInHierarchy);
        Assert.False(VisibilityGroup.IsShown(topLeft));
    }

    private void Build(Platform.Scene.Scene scene)
    {
        var canvas = scene.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        AddButton(canvas, "TopLeft", new Vector2(300, 100)).IsDefault = false;
        AddButton(canvas, "TopRight", new Vector2(800, 100)).IsDefault = true;
        AddButton(canvas, "BottomLeft", new Vector2(300, 300));
        AddButton(canvas, "BottomRight", new Vector2(800, 300));
        var volume = Place(canvas, "Volume", new Vector2(550, 500));
        volume.AddComponent<Slider>();
        volume.AddComponent(new Focusable { OnStep = steps.Add });
    }

    private Focusable AddButton(SceneObject canvas, string name, Vector2 centre)
    {
        var obj = Place(canvas, name, centre);
        obj.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        return obj.AddComponent<Focusable>();
    }

    private static SceneObject Place(SceneObject canvas, string name, Vector2 centre)
    {
        var obj = canvas.Scene.CreateObject(name, canvas);
        var rect = obj.AddComponent<UiRect>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (Vector2.Zero, Vector2.Zero, new Vector2(0.5f));
        (rect.AnchoredPosition, rect.SizeDelta) = (centre, new Vector2(200, 80));
        return obj;
    }
}
