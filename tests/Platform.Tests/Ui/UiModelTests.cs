using System.Numerics;
using StuntDrive.Platform.Hosting;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using Xunit;

namespace StuntDrive.Platform.Tests.Ui;

public sealed class UiModelTests
{
    [Fact]
    public void A_slider_fires_its_event_whenever_the_value_changes_also_from_code_and_stays_within_0_to_1()
    {
        var host = new HeadlessHost();
        Slider? slider = null;
        host.Engine.Scenes.Register("S", s => slider = s.CreateObject("music").AddComponent<Slider>());
        host.Load("S");
        var heard = new List<float>();
        slider!.OnValueChanged.AddListener(heard.Add);
        slider.Value = 0.5f;
        slider.Value = 0.5f;
        slider.Value = 7f;
        slider.Value = float.NaN;
        Assert.Equal([0.5f, 1f, 0f], heard);
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void An_image_keeps_its_fill_amount_within_0_to_1(float set, float kept) =>
        Assert.Equal(kept, new Image { FillAmount = set }.FillAmount);

    [Fact]
    public void The_pointer_clicks_the_topmost_active_button_and_an_overlay_blocks_what_is_below()
    {
        var host = new HeadlessHost();
        var clicks = new List<string>();
        SceneObject? overlay = null;
        host.Engine.Scenes.Register("S", s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            foreach (var name in new[] { "under", "over" })
            {
                var b = s.CreateObject(name, canvas);
                b.AddComponent(new UiRect { SizeDelta = new Vector2(200, 100) });
                b.AddComponent<Image>();
                b.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
            }
            overlay = s.CreateObject("overlay", canvas);
            overlay.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
            overlay.AddComponent<Image>();
            overlay.SetActive(false);
        });
        host.Load("S");
        var centre = new Vector2(640, 360);

        Tap(host, centre);
        overlay!.SetActive(true);
        Tap(host, centre);
        overlay.SetActive(false);
        host.Scene!.Find("over")!.SetActive(false);
        Tap(host, centre);

        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void A_press_released_outside_the_button_is_no_click()
    {
        var (host, clicks) = ButtonInTheMiddle();
        host.Engine.Input.SetPointer(new Vector2(640, 360), true);
        host.RunFrames(1);
        host.Engine.Input.SetPointer(new Vector2(10, 10), true);
        host.RunFrames(1);
        host.Engine.Input.SetPointer(new Vector2(10, 10), false);
        host.RunFrames(1);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_one_click_and_a_release_alone_is_none()
    {
        var (host, clicks) = ButtonInTheMiddle();

        host.Engine.Input.SetPointer(new Vector2(640, 360), pressed: true, released: true, held: false);
        host.RunFrames(1);
        Assert.Single(clicks);
        Assert.False(host.Engine.Input.PointerHeld);

        host.Engine.Input.SetPointer(new Vector2(640, 360), pressed: false, released: true, held: false);
        host.RunFrames(1);
        Assert.Single(clicks);
    }

    /// <summary>A 200 by 100 button in the middle of the screen; each click adds to the list.</summary>
    private static (HeadlessHost Host, List<int> Clicks) ButtonInTheMiddle()
    {
        var host = new HeadlessHost();
        var clicks = new List<int>();
        host.Engine.Scenes.Register("S", s =>
        {
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            var b = s.CreateObject("b", canvas);
            b.AddComponent(new UiRect { SizeDelta = new Vector2(200, 100) });
            b.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(1));
        });
        host.Load("S");
        return (host, clicks);
    }

    private static void Tap(HeadlessHost host, Vector2 at)
    {
        host.Engine.Input.SetPointer(at, true);
        host.RunFrames(1);
        host.Engine.Input.SetPointer(at, false);
        host.RunFrames(1);
    }
}
