/*
 * Tests how ControlDriver turns an ActionFrame of held and pressed actions into holds on a
 * HoldButton and clicks on Buttons, which it finds by their InputBinding. The constructor loads a
 * small scene made by Build, with a Hud canvas at order 0 and a Panel canvas at order 5. Press
 * then applies one frame's state, and a clicked button adds its name to the clicks list that tests
 * compare. xUnit creates a new instance for each test, so no hold or click carries over.
 */
using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options;
using StuntDrive.Platform.Controls;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Logic.Tests.Controls;

public sealed class ControlDriverTests
{
    private readonly HeadlessHost host = new();
    private readonly ActionFrame frame = new();
    private readonly ControlDriver driver;
    private readonly List<string> clicks = new();

    public ControlDriverTests()
    {
        driver = new ControlDriver(host.Engine, ControlSettings.Defaults(), InputActions.Roles);
        // Load looks the scene up by name, so it has to be registered first.
        host.Engine.Scenes.Register("Controls", Build);
        host.Load("Controls");
        host.RunFrames(1);
    }

    private HoldButton Gas => host.Scene!.Find("Gas")!.GetComponent<HoldButton>()!;

    [Fact]
    public void A_held_key_holds_the_control_until_released()
    {
        Press(InputActions.Accelerate, held: true, pressed: true);
        Assert.True(Gas.IsHeld);
        // Held without pressed is a later frame of a key kept down.
        Press(InputActions.Accelerate, held: true, pressed: false);
        Assert.True(Gas.IsHeld);
        Press(InputActions.Accelerate, held: false, pressed: false);
        Assert.False(Gas.IsHeld);
    }

    [Fact]
    public void Keys_never_release_what_the_pointer_holds()
    {
        // This hold does not come from the driver, so an action that is not held must leave it
        // alone: the driver releases only what it pressed itself.
        Gas.SetHeld(true);
        Press(InputActions.Accelerate, held: false, pressed: false);
        Assert.True(Gas.IsHeld);
    }

    [Fact]
    public void A_control_that_leaves_the_screen_while_held_is_released()
    {
        Press(InputActions.Accelerate, held: true, pressed: true);
        // Hiding the canvas deactivates Gas with it while the key is still down, so the release
        // must come from the control being gone and not from the key.
        host.Scene!.Find("Hud")!.SetActive(false);
        Press(InputActions.Accelerate, held: true, pressed: false);
        Assert.False(Gas.IsHeld);
    }

    [Fact]
    public void A_press_clicks_the_button_on_the_topmost_canvas_once()
    {
        Press(InputActions.Confirm, held: true, pressed: true);
        Press(InputActions.Confirm, held: true, pressed: false);
        // Ok and OkOnTop both carry Confirm, and the canvas with the higher SortOrder wins. The
        // second frame has no new press, so it adds no click.
        Assert.Equal(new[] { "OkOnTop" }, clicks);
    }

    [Theory]
    [InlineData(true, "Close")]
    [InlineData(false, "Pause")]
    public void Esc_is_back_when_a_back_control_is_shown_else_pause(bool backShown, string expected)
    {
        // Close is the one control bound to Back; with it hidden, the same action must fall
        // through to the control bound to Pause.
        host.Scene!.Find("Close")!.SetActive(backShown);
        Press(InputActions.Back, held: true, pressed: true);
        Assert.Equal(new[] { expected }, clicks);
    }

    [Fact]
    public void A_key_tapped_within_one_frame_presses_and_releases_the_control_and_clicks_a_button()
    {
        var downs = 0;
        Gas.OnDown.AddListener(() => downs++);

        // Pressed without held means the key went down and up between two frames: OnDown must
        // still fire once and no hold may remain.
        Press(InputActions.Accelerate, held: false, pressed: true);
        Press(InputActions.Back, held: false, pressed: true);

        Assert.Equal(1, downs);
        Assert.False(Gas.IsHeld);
        Assert.Equal(new[] { "Close" }, clicks);
    }

    [Fact]
    public void Buttons_that_cannot_be_pressed_are_skipped()
    {
        // A button that is not interactable must not swallow the press, which goes on to Ok on the
        // canvas below.
        host.Scene!.Find("OkOnTop")!.GetComponent<Button>()!.Interactable = false;
        Press(InputActions.Confirm, held: true, pressed: true);
        Assert.Equal(new[] { "Ok" }, clicks);
    }

    private void Press(string action, bool held, bool pressed)
    {
        // The frame is reused, so clearing it makes the given action the only one held or pressed
        // in this step.
        frame.Clear();
        frame.Set(action, held, pressed);
        driver.Apply(frame);
    }

    private void Build(Scene scene)
    {
        var hud = Canvas(scene, "Hud", 0);
        var gas = scene.CreateObject("Gas", hud);
        gas.AddComponent<HoldButton>();
        gas.AddComponent<InputBinding>().Action = InputActions.Accelerate;
        AddButton(hud, "Ok", InputActions.Confirm);
        AddButton(hud, "Pause", InputActions.Pause);
        var panel = Canvas(scene, "Panel", 5);
        AddButton(panel, "OkOnTop", InputActions.Confirm);
        AddButton(panel, "Close", InputActions.Back);
    }

    private static SceneObject Canvas(Scene scene, string name, int order)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Canvas>().SortOrder = order;
        return obj;
    }

    private void AddButton(SceneObject parent, string name, string action)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.AddComponent<UiRect>().SizeDelta = new Vector2(100, 40);
        obj.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
        obj.AddComponent<InputBinding>().Action = action;
    }
}
