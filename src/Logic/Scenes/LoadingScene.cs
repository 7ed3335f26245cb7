/*
 * Puts together the loading screen: a plain sky, three nested rings, the title, a status line and
 * a progress bar. The "Loading" object carries the working components: PlayRotation receives the
 * three ring transforms, and LoadingBar receives the Loading component and the fill image. Build
 * only wires them and holds no loading or animation steps of its own.
 */
using System.Numerics;
using StuntDrive.Logic.Analytics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Frontend;
using StuntDrive.Logic.Scenes.Menu;
using StuntDrive.Platform.Rendering;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Scenes;

/// <summary>The loading screen: three turning rings, the title and a bar filled by the gameplay load.</summary>
public sealed class LoadingScene : ISceneBuilder
{
    public string SceneName => SceneNames.Loading;

    public void Build(Scene scene)
    {
        var sky = MenuStage.Sky(scene, new Vector3(0f, -1f, 1f), new Vector3(0.05f, 0.06f, 0.12f), new Vector3(0.12f, 0.14f, 0.24f), Vector3.Zero);
        sky.DrawGround = false;
        sky.FogDensity = 0f;
        MenuStage.Camera(scene, null, new Vector3(0f, 0f, -10f), Vector3.Zero, 45f);

        var loader = scene.CreateObject("Loading");
        var loading = loader.AddComponent<Loading>();
        var rings = loader.AddComponent<PlayRotation>();
        // Each ring is the child of the one around it, so a parent's turn adds to its children's.
        // The radii leave gaps of 0.2 and 0.22 between the rings.
        var outer = Ring(scene, "Outer Ring", null, 1.45f, 1.7f, 280f, Palette.Orange);
        var middle = Ring(scene, "Middle Ring", outer, 1.05f, 1.25f, 220f, Palette.Teal);
        var inner = Ring(scene, "Inner Ring", middle, 0.65f, 0.83f, 160f, Palette.White);
        // Moving the outer ring carries the other two along.
        outer.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        rings.outer = outer.Transform;
        rings.middle = middle.Transform;
        rings.inner = inner.Transform;

        var ticks = MenuStage.Effects(scene);
        var ui = new MenuUi(scene);
        var canvas = ui.Canvas("Canvas");
        ui.Label("Title", canvas, UiPlace.Top(0, 40, 800, 90), "StuntDrive", MenuPalette.TitleSize, Palette.Orange, bold: true);
        ChoiceLine.Build(ui, canvas, 132);
        MenuUi.TypeOut(ui.Label("LoadingText", canvas, UiPlace.Bottom(0, -120, 600, 44), "Loading the course...", MenuPalette.BodySize, Palette.White), ticks);
        var back = ui.Image("ProgressBar", canvas, UiPlace.Bottom(0, -70, 720, 28), GameSprites.BarBack);
        var fill = ui.Image("ProgressFill", back.Object, UiPlace.Fill, GameSprites.BarFill);
        // The bar grows sideways through FillAmount, not through its width, and starts empty.
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        loader.AddComponent(new LoadingBar { loading = loading, fill = fill });
        LogSceneName.AddTo(scene);
    }

    /// <summary>
    /// Makes one ring with its own arc mesh. The sweep stays short of a full circle, since a closed
    /// ring of one colour would show no turning. It is emissive, so its colour needs no light.
    /// </summary>
    private static SceneObject Ring(Scene scene, string name, SceneObject? parent, float inner, float outer, float sweep, Vector4 color)
    {
        var ring = scene.CreateObject(name, parent);
        ring.AddComponent(new MeshRenderer
        {
            Shape = MeshShape.Custom,
            Mesh = RingMesh.Arc(inner, outer, sweep, 48),
            Color = color,
            Emissive = true,
        });
        return ring;
    }
}
