using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Desktop.Demo;

/// <summary>The frame-cost scene: 1,000 moving boxes, each drawn on its own, under 50 widgets.</summary>
public static class StressScene
{
    public const string Name = "Stress";
    public const int Boxes = 1000;
    public const int Widgets = 50;

    public static void Build(Scene scene)
    {
        DemoWorld.Setting(scene, new Vector3(0f, 22f, -30f), new Vector3(0f, 0f, 30f));
        for (var i = 0; i < Boxes; i++)
        {
            var x = (i % 40 - 19.5f) * 2.5f;
            var z = (i / 40) * 3f;
            var box = DemoWorld.Mesh(scene, "Box" + i, MeshShape.Box, new Vector3(x, 0.8f, z), new Vector3(1.4f), DemoWorld.Colour(i),
                i % 3 == 0 ? SurfacePattern.Checker : SurfacePattern.None, isStatic: false, yawDegrees: i * 7f);
            box.Object.AddComponent<Spinner>().DegreesPerSecond = 20f + i % 7 * 10f;
        }
        var canvas = UiKit.Canvas(scene, "Hud");
        for (var i = 0; i < Widgets / 5; i++)
        {
            var y = 20 + i * 68;
            var b = UiKit.Button(canvas, "Button" + i, Vector2.Zero, new Vector2(20, y), new Vector2(160, 56), GameSprites.ButtonPrimary, "Go " + (i + 1));
            b.Interactable = i % 4 != 3;
            UiKit.Label(UiKit.Rect(canvas, "Label" + i, Vector2.Zero, new Vector2(200, y), new Vector2(160, 56)), $"Level {i + 1}", 24, TextAlign.Left);
            var back = UiKit.Rect(canvas, "Bar" + i, Vector2.Zero, new Vector2(370, y + 20), new Vector2(200, 16));
            UiKit.Image(back, GameSprites.BarBack);
            var fill = UiKit.Image(UiKit.Fill(back, "Fill"), GameSprites.BarFill);
            fill.Fill = FillMethod.Horizontal;
            fill.FillAmount = (i + 1) / 10f;
            UiKit.Image(UiKit.Rect(canvas, "Icon" + i, Vector2.Zero, new Vector2(590, y + 4), new Vector2(48, 48)), GameSprites.IconStar, Palette.Gold);
            UiKit.Image(UiKit.Rect(canvas, "Medal" + i, Vector2.Zero, new Vector2(650, y + 4), new Vector2(48, 48)),
                i % 2 == 0 ? GameSprites.MedalGold : GameSprites.MedalEmpty);
        }
    }
}
