using System.Numerics;
using Raylib_cs;
using StuntDrive.Desktop.Rendering;
using StuntDrive.Platform.Input;
using StuntDrive.Platform.Scene;
using StuntDrive.Platform.Ui;
using StuntDrive.Platform.Vehicles;

using Image = StuntDrive.Platform.Ui.Image;
using StuntDrive.Logic.Common;

namespace StuntDrive.Desktop.Ui;

/// <summary>
/// Draws every active canvas, lowest sort order first (a canvas inside another is drawn in its own turn), and its
/// widgets top-down (parents under children), scaled from the canvas's reference resolution to the window. The
/// pointer turns to a hand over a control it can press.
/// </summary>
public sealed class UiRenderer
{
    private readonly Engine engine;
    private readonly FontSet fonts;
    private readonly SpriteBook sprites;
    private readonly ClipStack clips = new();
    private readonly Dictionary<Label, TextBlock> texts = new();

    /// <summary>A text that does not fit its box shrinks, but to no less than this share of its own size.</summary>
    public const float LeastTextShare = 0.6f;

    /// <summary>The room, in reference units, a centred text keeps from each side of its box (at most 3 % of its width).</summary>
    public const float CaptionMargin = 10f;
    private float scale = 1f;
    private UiLook look = new();
    private SceneObject? focused;
    private bool overControl;
    private bool handCursor;

    public UiRenderer(Engine engine, FontSet fonts)
    {
        this.engine = engine;
        this.fonts = fonts;
        sprites = new SpriteBook(fonts);
        engine.Scenes.SceneLoaded += _ => ForgetDestroyedLabels();
    }

    public void Draw()
    {
        var screen = engine.Ui.ScreenSize;
        overControl = false;
        look = engine.Ui.Look;
        sprites.HighContrast = look.HighContrast;
        sprites.DistinctShapes = look.DistinctShapes;
        focused = engine.Input.LastDevice == InputDevice.Pointer ? null : engine.Ui.Focus.Current?.Object;
        var canvases = engine.Ui.ActiveCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            scale = canvas.ScaleFor(screen);
            DrawTree(canvas.Object, engine.Ui.CanvasBox(canvas));
        }
        if (overControl == handCursor) return;
        handCursor = overControl;
        Raylib.SetMouseCursor(handCursor ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    private void DrawTree(SceneObject obj, UiBox box)
    {
        if (!obj.ActiveInHierarchy || obj.GetComponent<VisibilityGroup>() is { Shown: false }) return;
        var r = ToScreen(box);
        DrawWidgets(obj, r);
        if (obj == focused) FocusRing(r);
        var children = obj.Transform.Children;
        if (children.Count == 0) return;
        var clip = obj.GetComponent<ScrollView>() is not null;
        if (clip) clips.Push(r);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            if (child.GetComponent<Canvas>() is not null) continue;
            var rect = child.GetComponent<UiRect>();
            DrawTree(child, rect is null ? box : rect.Resolve(box));
        }
        if (clip) clips.Pop();
    }

    private Rectangle ToScreen(UiBox box) => new(box.Position.X * scale, box.Position.Y * scale, box.Size.X * scale, box.Size.Y * scale);

    private void DrawWidgets(SceneObject obj, Rectangle r)
    {
        var image = obj.GetComponent<Image>();
        var wheel = obj.GetComponent<SteeringWheel>();
        if (image is not null && image.IsActive) DrawImage(obj, image, r, image.Rotation + (wheel?.WheelAngle ?? 0f));
        else if (wheel is not null) DrawSprite(GameSprites.WheelSteering, r, Vector4.One, WidgetState.Normal, wheel.WheelAngle, false);
        var slider = obj.GetComponent<Slider>();
        if (slider is not null) DrawSlider(slider, r);
        var label = obj.GetComponent<Label>();
        if (label is not null) DrawLabel(label, r);
    }

    private void DrawImage(SceneObject obj, Image image, Rectangle r, float rotation)
    {
        var button = obj.GetComponent<Button>();
        var hold = obj.GetComponent<HoldButton>();
        var state = StateOf(button, hold, r);
        var sprite = image.Sprite;
        if (button is not null)
        {
            sprite = state switch
            {
                WidgetState.Disabled => button.SpriteState.Disabled ?? sprite,
                WidgetState.Pressed => button.SpriteState.Pressed ?? sprite,
                WidgetState.Hover => button.SpriteState.Highlighted ?? sprite,
                _ => sprite,
            };
        }
        if (image.Fill == FillMethod.None || image.FillAmount >= 1f)
        {
            DrawSprite(sprite, r, image.Color, state, rotation, button is not null || hold is not null);
            return;
        }
        if (image.FillAmount <= 0f) return;
        if (image.Fill == FillMethod.Radial)
        {
            var colour = sprite is GameSprite radial ? SpriteBook.FillColour(SpriteCatalog.Resolve(radial)) * image.Color : image.Color;
            var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
            Raylib.DrawCircleSector(c, MathF.Min(r.Width, r.Height) * 0.5f, -90f, -90f + 360f * image.FillAmount, 48, Colours.ToColor(colour));
            return;
        }
        var part = image.Fill == FillMethod.Horizontal
            ? r with { Width = r.Width * image.FillAmount }
            : r with { Y = r.Y + r.Height * (1f - image.FillAmount), Height = r.Height * image.FillAmount };
        if (sprite is not GameSprite drawn || ShrinksToFill(drawn.Kind))
        {
            DrawSprite(sprite, part, image.Color, state, rotation, false);
            return;
        }
        clips.Push(part);
        DrawSprite(sprite, r, image.Color, state, rotation, false);
        clips.Pop();
    }

    /// <summary>
    /// Bars, buttons and panels show a part fill as a shorter shape of their own look (no clipping, which would
    /// cost the renderer a flush); glyphs and medals are cut off.
    /// </summary>
    private static bool ShrinksToFill(SpriteKind kind) => kind is SpriteKind.Bar or SpriteKind.Button or SpriteKind.Panel or SpriteKind.Fade;

    private void DrawSprite(Sprite? sprite, Rectangle r, Vector4 tint, WidgetState state, float rotation, bool asButton)
    {
        if (sprite is GameSprite drawn) sprites.Draw(SpriteCatalog.Resolve(drawn), r, tint, state, rotation, asButton);
        else SpriteBook.DrawPlain(r, tint);
    }

    private WidgetState StateOf(Button? button, HoldButton? hold, Rectangle r)
    {
        if (button is not null)
        {
            if (!button.Interactable) return WidgetState.Disabled;
            if (button.IsPressed) return WidgetState.Pressed;
        }
        else if (hold is not null)
        {
            if (hold.IsHeld) return WidgetState.Pressed;
        }
        else return WidgetState.Normal;
        var pointer = engine.Input.PointerPosition;
        if (!Raylib.CheckCollisionPointRec(pointer, r) || !clips.Shows(pointer)) return WidgetState.Normal;
        overControl = true;
        return WidgetState.Hover;
    }

    private static void DrawSlider(Slider slider, Rectangle r)
    {
        var trackHeight = MathF.Max(6f, r.Height * 0.3f);
        var track = new Rectangle(r.X, r.Y + (r.Height - trackHeight) * 0.5f, r.Width, trackHeight);
        var round = SpriteBook.Roundness(track, trackHeight * 0.5f);
        Raylib.DrawRectangleRounded(track, round, 8, Colours.ToColor(Palette.NavyDeep));
        Raylib.DrawRectangleRoundedLinesEx(track, round, 8, 1.5f, Colours.ToColor(Palette.NavyLight));
        var filled = track with { Width = MathF.Max(trackHeight, track.Width * slider.Value) };
        Raylib.DrawRectangleRounded(filled, SpriteBook.Roundness(filled, trackHeight * 0.5f), 8, Colours.ToColor(Palette.Teal));
        var knob = new Vector2(r.X + r.Width * slider.Value, r.Y + r.Height * 0.5f);
        var radius = MathF.Max(trackHeight * 0.95f, r.Height * 0.36f);
        Raylib.DrawCircleV(knob + new Vector2(0, 2), radius, Colours.ToColor(new Vector4(0, 0, 0, 0.3f)));
        Raylib.DrawCircleV(knob, radius, Colours.ToColor(Palette.White));
        Raylib.DrawCircleV(knob, radius * 0.45f, Colours.ToColor(Palette.Teal));
    }

    /// <summary>A bright frame around the control the keys act on, while the keys or a gamepad are in use.</summary>
    private void FocusRing(Rectangle r)
    {
        var grow = MathF.Max(3f, 5f * scale);
        var ring = new Rectangle(r.X - grow, r.Y - grow, r.Width + 2f * grow, r.Height + 2f * grow);
        var round = SpriteBook.Roundness(ring, MathF.Min(22f * scale, MathF.Min(ring.Width, ring.Height) * 0.3f));
        Raylib.DrawRectangleRoundedLinesEx(ring, round, 8, MathF.Max(2.5f, 4f * scale), Colours.ToColor(Palette.Gold));
    }

    private void DrawLabel(Label label, Rectangle r)
    {
        if (string.IsNullOrEmpty(label.Text)) return;
        if (!texts.TryGetValue(label, out var block)) texts[label] = block = new TextBlock();
        var font = fonts.For(label.Bold);
        // A centred text (a button's caption, as a rule) keeps clear of its box's sides.
        var room = label.Align == TextAlign.Center ? r.Width - 2f * MathF.Min(CaptionMargin * scale, r.Width * 0.03f) : r.Width;
        block.Update(label.Text, font, label.FontSize * scale * look.TextScale, label.FontSize * scale * LeastTextShare, room, r.Height, label.SingleLine);
        var total = block.Lines.Count * block.LineHeight;
        var y = r.Y + (r.Height - total) * 0.5f + (block.LineHeight - block.FontSize) * 0.5f;
        var colour = Colours.ToColor(look.HighContrast && label.Color == Palette.TextMuted ? Palette.White : label.Color);
        var shadow = Colours.ToColor(new Vector4(0.02f, 0.04f, 0.1f, (look.HighContrast ? 0.9f : 0.35f) * label.Color.W));
        var drop = MathF.Max(1f, block.FontSize * 0.06f);
        for (var i = 0; i < block.Lines.Count; i++)
        {
            var width = block.Widths[i];
            var x = label.Align switch
            {
                TextAlign.Left => r.X,
                TextAlign.Right => r.X + r.Width - width,
                _ => r.X + (r.Width - width) * 0.5f,
            };
            var at = new Vector2(MathF.Round(x), MathF.Round(y));
            Raylib.DrawTextEx(font, block.Lines[i], at + new Vector2(0, drop), block.FontSize, 0f, shadow);
            Raylib.DrawTextEx(font, block.Lines[i], at, block.FontSize, 0f, colour);
            y += block.LineHeight;
        }
    }

    private void ForgetDestroyedLabels()
    {
        List<Label>? gone = null;
        foreach (var label in texts.Keys)
            if (label.Object.IsDestroyed) (gone ??= new List<Label>()).Add(label);
        if (gone is null) return;
        foreach (var label in gone) texts.Remove(label);
    }
}
