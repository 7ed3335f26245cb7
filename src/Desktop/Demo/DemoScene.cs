using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Vehicles;

namespace StuntDrive.Desktop.Demo;

/// <summary>
/// The window's showcase, opened when the game has no menu yet or with --scene Demo: a road with ramps, crates,
/// pillars and a pool, and a heads-up display with every kind of widget.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>The title label's box in reference units (the window test looks for text there).</summary>
    public static readonly Vector2 TitlePosition = new(110, 22);
    public static readonly Vector2 TitleSize = new(300, 68);

    public static void Build(Scene scene)
    {
        DemoWorld.Setting(scene, new Vector3(-9f, 7f, -16f), new Vector3(2f, 1f, 14f));
        BuildCourse(scene);
        var canvas = UiKit.Canvas(scene, "Hud");
        BuildTopBar(canvas);
        BuildCard(canvas, scene);
        BuildControls(canvas);
    }

    private static void BuildCourse(Scene scene)
    {
        DemoWorld.Mesh(scene, "Road", MeshShape.Box, new Vector3(0, 0.05f, 50), new Vector3(9, 0.1f, 140), new Vector4(0.32f, 0.33f, 0.36f, 1),
            SurfacePattern.Asphalt).PatternScale = 0.5f;
        for (var i = 0; i < 14; i++)
            DemoWorld.Mesh(scene, "Lane" + i, MeshShape.Box, new Vector3(0, 0.11f, -12 + i * 9), new Vector3(0.3f, 0.02f, 4), Palette.White)
                .Emissive = true;
        DemoWorld.Mesh(scene, "Ramp", MeshShape.Wedge, new Vector3(0, 1.3f, 16), new Vector3(7, 2.5f, 9), Palette.Orange, SurfacePattern.Stripes)
            .PatternScale = 0.25f;
        DemoWorld.Mesh(scene, "Landing", MeshShape.Wedge, new Vector3(0, 1.3f, 34), new Vector3(7, 2.5f, 9), Palette.Teal, SurfacePattern.Stripes, yawDegrees: 180f)
            .PatternScale = 0.25f;
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            DemoWorld.Mesh(scene, "Crate" + i, MeshShape.Box, new Vector3(side * (7.5f + i * 0.4f), 1f, 4 + i * 6), new Vector3(2, 2, 2),
                new Vector4(0.86f, 0.66f, 0.42f, 1), SurfacePattern.Checker, yawDegrees: i * 17f).PatternScale = 1f;
        }
        for (var i = 0; i < 4; i++)
            DemoWorld.Mesh(scene, "Pillar" + i, MeshShape.Cylinder, new Vector3(i % 2 == 0 ? -6f : 6f, 2.5f, 44 + i * 8), new Vector3(1.4f, 5, 1.4f),
                Palette.Silver, SurfacePattern.Grid);
        DemoWorld.Mesh(scene, "Pool", MeshShape.Plane, new Vector3(-16, 0.02f, 22), new Vector3(12, 1, 22), new Vector4(0.2f, 0.5f, 0.8f, 1),
            SurfacePattern.Water, isStatic: false).PatternScale = 0.2f;
        var ball = DemoWorld.Mesh(scene, "Ball", MeshShape.Sphere, new Vector3(-6f, 1.6f, 8f), new Vector3(2.4f), Palette.Red, isStatic: false);
        ball.Object.AddComponent<Spinner>().Bob = 0.8f;
        var gate = DemoWorld.Mesh(scene, "Marker", MeshShape.Cylinder, new Vector3(0, 3.2f, 52), new Vector3(3.2f, 0.3f, 3.2f), Palette.Gold, isStatic: false);
        gate.Emissive = true;
        gate.Object.AddComponent<Spinner>().Bob = 0.5f;
        for (var i = 0; i < 3; i++)
        {
            var cube = DemoWorld.Mesh(scene, "Spinner" + i, MeshShape.Box, new Vector3(5.5f, 1.3f, 8 + i * 5), new Vector3(1.6f), DemoWorld.Colour(i),
                SurfacePattern.Grid, isStatic: false);
            cube.Object.AddComponent<Spinner>().DegreesPerSecond = 40f + i * 25f;
        }
    }

    private static void BuildTopBar(SceneObject canvas)
    {
        var top = Vector2.Zero;
        var bar = UiKit.Rect(canvas, "TopBar", new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(1240, 80), new Vector2(0.5f, 0));
        UiKit.Image(bar, GameSprites.PanelHud);
        UiKit.Button(bar, "Pause", top, new Vector2(16, 10), new Vector2(60, 60), GameSprites.IconPause, "", "pause");
        var title = UiKit.Rect(bar, "Title", top, TitlePosition - new Vector2(20, 16), TitleSize);
        UiKit.Label(title, "StuntDrive", 40, TextAlign.Left, bold: true);
        var clock = UiKit.Rect(bar, "ClockIcon", new Vector2(0.5f, 0.5f), new Vector2(-70, 0), new Vector2(40, 40));
        UiKit.Image(clock, GameSprites.IconClock, Palette.Teal);
        UiKit.Label(UiKit.Rect(bar, "Clock", new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(140, 60)), "01:42", 36, bold: true);
        for (var i = 0; i < 3; i++)
        {
            var medal = UiKit.Rect(bar, "Medal" + i, new Vector2(1, 0.5f), new Vector2(-300 + i * 56, 0), new Vector2(48, 48), new Vector2(0.5f, 0.5f));
            UiKit.Image(medal, i < 2 ? GameSprites.MedalGold : GameSprites.MedalEmpty);
        }
        var cash = UiKit.Rect(bar, "CashIcon", new Vector2(1, 0.5f), new Vector2(-112, 0), new Vector2(36, 36), new Vector2(0.5f, 0.5f));
        UiKit.Image(cash, GameSprites.IconCash, Palette.Gold);
        UiKit.Label(UiKit.Rect(bar, "Cash", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(80, 50), new Vector2(1, 0.5f)), "2500", 30,
            TextAlign.Right, bold: true, colour: Palette.Gold);
    }

    private static void BuildCard(SceneObject canvas, Scene scene)
    {
        var card = UiKit.Rect(canvas, "Card", new Vector2(1, 0), new Vector2(-20, 116), new Vector2(380, 380));
        UiKit.Image(card, GameSprites.PanelCard);
        var top = new Vector2(0.5f, 0);
        UiKit.Label(UiKit.Rect(card, "Heading", top, new Vector2(0, 18), new Vector2(340, 40), top), "Garage", 30, bold: true);
        UiKit.Label(UiKit.Rect(card, "Hint", top, new Vector2(0, 58), new Vector2(340, 30), top), "Pick a car and hit the ramps", 18,
            colour: Palette.TextMuted);
        var play = UiKit.Button(card, "Play", top, new Vector2(0, 100), new Vector2(320, 64), GameSprites.ButtonPrimary, "Play", "confirm");
        play.Object.GetComponent<UiRect>()!.Pivot = top;
        var garage = UiKit.Button(card, "Garage", top, new Vector2(-110, 178), new Vector2(100, 52), GameSprites.ButtonSecondary, "Cars");
        garage.Object.GetComponent<UiRect>()!.Pivot = top;
        var locked = UiKit.Button(card, "Locked", top, new Vector2(0, 178), new Vector2(100, 52), GameSprites.ButtonPrimary, "Locked");
        locked.Object.GetComponent<UiRect>()!.Pivot = top;
        locked.Interactable = false;
        locked.SpriteState.Disabled = GameSprites.ButtonDisabled;
        UiKit.Label(UiKit.Rect(card, "MusicLabel", new Vector2(0, 0), new Vector2(30, 252), new Vector2(120, 36)), "Music", 20, TextAlign.Left);
        var slider = UiKit.Rect(card, "Music", new Vector2(0, 0), new Vector2(140, 252), new Vector2(210, 36)).AddComponent<Slider>();
        slider.SetValueWithoutNotify(0.65f);
        UiKit.Label(UiKit.Rect(card, "SpeedLabel", new Vector2(0, 0), new Vector2(30, 300), new Vector2(120, 28)), "Speed", 20, TextAlign.Left);
        Bar(card, "Speed", new Vector2(140, 306), 0.8f, GameSprites.BarFill);
        UiKit.Label(UiKit.Rect(card, "GripLabel", new Vector2(0, 0), new Vector2(30, 340), new Vector2(120, 28)), "Grip", 20, TextAlign.Left);
        Bar(card, "Grip", new Vector2(140, 346), 0.55f, GameSprites.BarHealth);
        var quit = UiKit.Button(card, "Quit", top, new Vector2(110, 178), new Vector2(100, 52), GameSprites.ButtonDanger, "Quit");
        quit.Object.GetComponent<UiRect>()!.Pivot = top;
        quit.OnClick.AddListener(() => scene.Engine.Application.Quit());
    }

    private static void Bar(SceneObject parent, string name, Vector2 position, float amount, Sprite fill)
    {
        var back = UiKit.Rect(parent, name, Vector2.Zero, position, new Vector2(210, 16));
        UiKit.Image(back, GameSprites.BarBack);
        var image = UiKit.Image(UiKit.Fill(back, "Fill"), fill);
        image.Fill = FillMethod.Horizontal;
        image.FillAmount = amount;
    }

    private static void BuildControls(SceneObject canvas)
    {
        var bottomLeft = new Vector2(0, 1);
        var wheel = UiKit.Rect(canvas, "Wheel", bottomLeft, new Vector2(30, -24), new Vector2(190, 190));
        UiKit.Image(wheel, GameSprites.WheelSteering);
        wheel.AddComponent<SteeringWheel>().WheelAngle = 28f;
        UiKit.Hold(canvas, "Left", bottomLeft, new Vector2(250, -30), new Vector2(96, 96), GameSprites.SteerLeft, "steer-left");
        UiKit.Hold(canvas, "Right", bottomLeft, new Vector2(360, -30), new Vector2(96, 96), GameSprites.SteerRight, "steer-right");

        var bottomRight = new Vector2(1, 1);
        UiKit.Hold(canvas, "Accelerate", bottomRight, new Vector2(-24, -24), new Vector2(110, 180), GameSprites.PedalAccelerate, "accelerate");
        UiKit.Hold(canvas, "Brake", bottomRight, new Vector2(-150, -24), new Vector2(100, 140), GameSprites.PedalBrake, "brake");
        var gauge = UiKit.Rect(canvas, "NitroGauge", bottomRight, new Vector2(-272, -30), new Vector2(104, 104));
        UiKit.Image(gauge, GameSprites.BarBack);
        var ring = UiKit.Image(UiKit.Fill(gauge, "Level"), GameSprites.BarNitro);
        ring.Fill = FillMethod.Radial;
        ring.Object.AddComponent<FillCycler>().Period = 6f;
        var nitro = UiKit.Rect(gauge, "Nitro", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80, 80));
        UiKit.Image(nitro, GameSprites.IconNitro, Palette.Gold);
        nitro.AddComponent<HoldButton>();
        nitro.AddComponent<InputBinding>().Action = "nitro";

        var bar = UiKit.Rect(canvas, "Boost", new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(320, 22));
        UiKit.Image(bar, GameSprites.BarBack);
        var fill = UiKit.Image(UiKit.Fill(bar, "Fill", 3f), GameSprites.BarNitro);
        fill.Fill = FillMethod.Horizontal;
        fill.Object.AddComponent<FillCycler>();
        UiKit.Label(UiKit.Rect(canvas, "BoostLabel", new Vector2(0.5f, 1), new Vector2(0, -64), new Vector2(320, 30)), "NITRO", 20, bold: true,
            colour: Palette.TextMuted);
    }
}
