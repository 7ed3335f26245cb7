using System.Numerics;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Platform.Ui;

/// <summary>
/// The canvas of the system's own screens (sponsor banners and screens, the share dialog, short notices): it lives
/// in the persistent scene, above every canvas of the game, and is built again when a reset has torn it down.
/// </summary>
public sealed class SystemOverlay
{
    /// <summary>Above any canvas a scene makes.</summary>
    public const int SortOrder = 30000;

    public const string RootName = "SystemOverlay";

    /// <summary>The text colour and the warm accent of the game's palette; cards and buttons take their look from their sprites.</summary>
    public static readonly Vector4 Text = Vector4.One;
    public static readonly Vector4 Accent = new(1f, 0.541f, 0.122f, 1f);

    /// <summary>How much a full-screen shade hides of the game below.</summary>
    public static readonly Vector4 ShadeTint = new(1f, 1f, 1f, 0.9f);

    private readonly HolderSet dimmers = new();
    private readonly List<SceneObject> bannerShades = new();

    private readonly Engine engine;
    private SceneObject? root;
    private SceneObject? banners;
    private SceneObject? topBand;
    private SceneObject? bottomBand;
    private SceneObject? screens;
    private SceneObject? notices;

    internal SystemOverlay(Engine engine) => this.engine = engine;

    /// <summary>The game's sprites for the screens built from now on.</summary>
    public OverlayLooks Looks { get; set; } = OverlayLooks.None;

    public SceneObject Root
    {
        get
        {
            if (root is { IsDestroyed: false }) return root;
            root = engine.Scenes.Persistent.CreateObject(RootName);
            root.AddComponent(new Canvas { SortOrder = SortOrder, OverBanners = true });
            banners = Fill("Banners", root);
            // Made first, so drawn under every banner: the bands of the window's edges the banners take.
            topBand = Band("TopBannerBand", banners, 0f);
            bottomBand = Band("BottomBannerBand", banners, 1f);
            screens = Fill("Screens", root);
            notices = Fill("Notices", root);
            return root;
        }
    }

    /// <summary>The lowest layer: banner strips.</summary>
    public SceneObject Banners => Layer(ref banners);

    /// <summary>Above the banners: full-screen ads and dialogs.</summary>
    public SceneObject Screens => Layer(ref screens);

    /// <summary>The top layer: short notices.</summary>
    public SceneObject Notices => Layer(ref notices);

    public Canvas RootCanvas => Root.RequireComponent<Canvas>();

    /// <summary>True while a shade of the game is up: the banners above the game are dimmed with the rest of it.</summary>
    public bool BannersDimmed => dimmers.AnyActive;

    /// <summary>Dims the banners while the holder (a modal panel's shade) is active, until <see cref="UndimBanners"/>.</summary>
    public void DimBanners(SceneObject holder)
    {
        dimmers.Add(holder);
        RefreshBannerShades();
    }

    public void UndimBanners(SceneObject holder)
    {
        dimmers.Remove(holder);
        RefreshBannerShades();
    }

    /// <summary>Shows the bands of the window's top and bottom edges that the banners on show take (heights in this canvas's units; 0: none).</summary>
    internal void ShowBannerBands(float top, float bottom)
    {
        _ = Root;
        Size(topBand!, top);
        Size(bottomBand!, bottom);
    }

    private static void Size(SceneObject band, float height)
    {
        band.SetActive(height > 0f);
        var rect = band.RequireComponent<UiRect>();
        rect.SizeDelta = rect.SizeDelta with { Y = height };
    }

    private SceneObject Band(string name, SceneObject parent, float edge)
    {
        var band = Rect(name, parent, new Vector2(0f, edge), new Vector2(1f, edge), new Vector2(0.5f, edge), Vector2.Zero, Vector2.Zero);
        band.AddComponent(new Image { Sprite = Looks.BannerShade, RaycastTarget = false });
        band.SetActive(false);
        return band;
    }

    /// <summary>Gives a banner strip its shade: drawn over it while <see cref="BannersDimmed"/>.</summary>
    public void AddBannerShade(SceneObject strip)
    {
        var shade = Fill("Shade", strip);
        shade.AddComponent(new Image { Sprite = Looks.BannerShade, RaycastTarget = false });
        bannerShades.Add(shade);
        shade.SetActive(BannersDimmed);
    }

    private void RefreshBannerShades()
    {
        dimmers.ForgetDestroyed();
        bannerShades.RemoveAll(static s => s.IsDestroyed);
        var dimmed = BannersDimmed;
        foreach (var shade in bannerShades) shade.SetActive(dimmed);
    }

    /// <summary>A rectangle under a parent, placed by anchors, pivot, offset and size.</summary>
    public SceneObject Rect(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var obj = engine.Scenes.Persistent.CreateObject(name, parent);
        obj.AddComponent(new UiRect { AnchorMin = anchorMin, AnchorMax = anchorMax, Pivot = pivot, AnchoredPosition = position, SizeDelta = size });
        return obj;
    }

    /// <summary>A rectangle filling its parent.</summary>
    public SceneObject Fill(string name, SceneObject parent) => Rect(name, parent, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>A rectangle of a fixed size whose centre sits at a point of the parent given in 0..1.</summary>
    public SceneObject Centered(string name, SceneObject parent, Vector2 at, Vector2 size) =>
        Rect(name, parent, at, at, new Vector2(0.5f), Vector2.Zero, size);

    /// <summary>A full-screen shade on the screen layer that takes the pointer, so nothing below it can be pressed.</summary>
    public SceneObject Screen(string name)
    {
        var screen = Fill(name, Screens);
        screen.AddComponent(new Image { Sprite = Looks.Shade, Color = ShadeTint });
        return screen;
    }

    /// <summary>A card for a screen's content, centred on it.</summary>
    public SceneObject Card(SceneObject screen, Vector2 size)
    {
        var card = Centered("Card", screen, new Vector2(0.5f), size);
        card.AddComponent(new Image { Sprite = Looks.Card });
        return card;
    }

    public Label Label(SceneObject parent, string name, Vector2 at, Vector2 size, string text, float fontSize, Vector4? color = null) =>
        Centered(name, parent, at, size).AddComponent(new Label { Text = text, FontSize = fontSize, Color = color ?? Text });

    /// <summary>A button with a caption; a key action (see <see cref="UiActions"/>) presses it too.</summary>
    public Button Button(SceneObject parent, string name, Vector2 at, string caption, string keyAction, Action onClick)
    {
        var obj = Centered(name, parent, at, new Vector2(240, 64));
        obj.AddComponent(new Image { Sprite = Looks.Button });
        var button = obj.AddComponent<Button>();
        button.OnClick.AddPersistentListener(onClick);
        obj.AddComponent(new InputBinding { Action = keyAction });
        Label(obj, "Caption", new Vector2(0.5f), new Vector2(240, 64), caption, 30f).Bold = true;
        return button;
    }

    private SceneObject Layer(ref SceneObject? layer)
    {
        _ = Root;
        return layer!;
    }
}
