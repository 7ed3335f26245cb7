/*
 * Builds the opening, closing and intro sequences of a level as inactive objects and adds them to
 * the same register that supplies the objects they use. Props must therefore be registered before
 * Build runs, since a name that is missing makes the lookup throw. A sequence that is absent from
 * the course data is skipped.
 */
using System.Numerics;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.CoursePlay;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;

namespace StuntDrive.Logic.Content.Building;

/// <summary>The level's staged sequences, stored switched off: lists name them to start them.</summary>
public sealed class SequenceBuilder
{
    private readonly Scene scene;
    private readonly CourseSequences sequences;
    private readonly NamedObjects named;

    public SequenceBuilder(Scene scene, CourseSequences sequences, NamedObjects named)
    {
        this.scene = scene;
        this.sequences = sequences;
        this.named = named;
    }

    public void Build(SceneObject level)
    {
        // Order matters for lookups: a sequence is registered only once it is complete, so the
        // closing one can name the opening one but not the reverse.
        if (sequences.Opening is { } opening) Effect(level, CourseSequences.OpeningName, opening, true);
        if (sequences.Closing is { } closing) Effect(level, CourseSequences.ClosingName, closing, false);
        if (sequences.Intro is { } intro) Intro(level, intro);
    }

    private void Effect(SceneObject level, string name, SequenceData data, bool opening)
    {
        var obj = scene.CreateObject(name, level);
        obj.SetActive(false);
        var effect = obj.AddComponent<StartingEffect>();
        effect.Effects = named.All(data.Effects);
        // Copied so that the component has its own list and changes to it cannot reach the course
        // data, which is cached and may be built from again.
        effect.timeToActive = new List<float>(data.Times);
        effect.isStartingEffect = opening;
        named.Add(obj);
    }

    private void Intro(SceneObject level, IntroData data)
    {
        var obj = scene.CreateObject(CourseSequences.IntroName, level);
        obj.SetActive(false);
        // The text hangs below the intro object, so it stays hidden until both that object and the
        // text itself are on.
        var text = IntroText(obj);
        var intro = obj.AddComponent<StartingEffectSmall>();
        intro.cam1 = named.Get(data.Camera1);
        intro.cam2 = named.Get(data.Camera2);
        intro.TextShow = text;
        intro.obj1 = data.Text1;
        intro.obj2 = data.Text2;
        UITextTypeWriter.Prepare(data.Text1);
        UITextTypeWriter.Prepare(data.Text2);
        intro.camTime = data.CamTime;
        intro.objective_speed1 = data.Speed1;
        intro.objective_speed2 = data.Speed2;
        named.Add(obj);
    }

    /// <summary>The typed objective line across the top of the screen, stored off: the intro switches it on to type.</summary>
    private SceneObject IntroText(SceneObject intro)
    {
        var canvasObject = scene.CreateObject("Intro Canvas", intro);
        canvasObject.AddComponent<Canvas>().SortOrder = 5;
        // Anchors at opposite corners with no extra size make the canvas rectangle fill its
        // parent.
        canvasObject.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero });
        var text = scene.CreateObject("Intro Text", canvasObject);
        // Anchor and pivot share the point (0.5, 0), so the 1000 by 64 box is centred across the
        // screen and spans 96 to 160 from the edge where y is 0.
        text.AddComponent(new UiRect
        {
            AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 0f), Pivot = new Vector2(0.5f, 0f),
            AnchoredPosition = new Vector2(0f, 96f), SizeDelta = new Vector2(1000f, 64f),
        });
        var label = text.AddComponent(new Label { FontSize = 36f, Bold = true, Color = Vector4.One });
        // The typewriter writes into this label, so the label has to exist first.
        text.AddComponent<UITextTypeWriter>().txt = label;
        text.SetActive(false);
        return text;
    }
}
