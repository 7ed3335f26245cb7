/*
 * Fills the option list with one row per display setting, each wired by small read and write
 * functions rather than by copied state. Window settings are read from the display's current
 * setup, and a change hands the menu a copy of that setup with one part replaced. The graphics
 * preset and the field of view go through the player's stored options instead. The remaining
 * methods turn values into captions and supply the lists to choose from.
 */
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Options.Controls;
using StuntDrive.Platform.App;

namespace StuntDrive.Logic.Options.Screen;

/// <summary>
/// The display tab: the window's kind and resolution (from the monitor's modes), vertical sync, the frame cap, the
/// graphics preset (low, medium, high or automatic), the render scale, 4× multisampling (from the next start, as the note says) and the follow camera's field of view.
/// </summary>
public static class DisplayTab
{
    private static readonly int[] Kinds = [(int)WindowKind.Windowed, (int)WindowKind.Borderless, (int)WindowKind.FullScreen];
    private static readonly int[] OnOff = [1, 0];
    private static readonly int[] OffOn = [0, 1];

    public static void Build(OptionRows rows, OptionsMenu menu, IDisplay display)
    {
        // A new kind also clears the size, so a size picked under the old kind is not carried
        // over.
        rows.Choice("Window", "Window", () => Kinds, () => (int)display.Current.Window,
            v => menu.Apply(display.Current with { Window = (WindowKind)v, Size = default }), v => KindName((WindowKind)v));
        // The choice's values are positions in the sorted list, which is rebuilt on every call.
        // IndexOf gives -1 when the current size is not listed, and Math.Max then names the first
        // entry instead of indexing with -1. The row is enabled only outside borderless.
        rows.Choice("Resolution", "Resolution", () => Indices(Resolutions(display)), () => Resolutions(display).IndexOf(display.Current.Size),
            i => menu.Apply(display.Current with { Size = Resolutions(display)[i] }), i => Resolutions(display)[Math.Max(0, i)].ToString(),
            () => display.Current.Window != WindowKind.Borderless);
        rows.Choice("VSync", "Vertical sync", () => OnOff, () => display.Current.VSync ? 1 : 0,
            v => menu.Apply(display.Current with { VSync = v == 1 }), OnOffName);
        rows.Choice("FrameCap", "Frame cap", () => DisplaySetup.FrameCaps, () => display.Current.FrameCap,
            v => menu.Apply(display.Current with { FrameCap = v }), v => v == 0 ? "Unlimited" : NumberText.Int(v) + " fps");
        rows.Choice("Graphics", "Graphics", GameOptions.Graphics, GraphicsName);
        // The choice works in whole per cent while the setup holds a fraction: 75 is written as
        // 0.75 and read back as 75.
        rows.Choice("RenderScale", "Render scale", () => Scales, () => Percent(display.Current.RenderScale),
            v => menu.Apply(display.Current with { RenderScale = v / 100f }), v => v == 0 ? "Automatic" : NumberText.Int(v) + "%");
        rows.Choice("Multisampling", "Smooth edges (4× multisampling)", () => OffOn, () => display.Current.Multisampling ? 1 : 0,
            v => menu.Apply(display.Current with { Multisampling = v == 1 }), OnOffName);
        // Shown only while the chosen setting differs from the one the running window has.
        rows.Note("MultisamplingNote", "The window is made with or without multisampling: the change shows the next time the game starts.",
            () => display.Current.Multisampling != display.MultisamplingActive);
        rows.Range("FieldOfView", "Field of view", GameOptions.FieldOfView, v => NumberText.Int((int)MathF.Round(v)) + "°");
    }

    public static string KindName(WindowKind kind) => kind switch
    {
        WindowKind.Windowed => "Windowed",
        WindowKind.Borderless => "Borderless",
        WindowKind.FullScreen => "Full screen",
    };

    public static string GraphicsName(int value) => value switch
    {
        GameOptions.GraphicsLow => "Low",
        GameOptions.GraphicsMedium => "Medium",
        GameOptions.GraphicsHigh => "High",
        _ => "Automatic",
    };

    public static string OnOffName(int value) => value != 0 ? "On" : "Off";

    /// <summary>The render scales offered in per cent, 0 for automatic.</summary>
    private static readonly int[] Scales = [0, .. DisplaySetup.RenderScales.Select(Percent)];

    /// <summary>
    /// Rounds before the cast, which alone would cut a product just below a whole number down by
    /// one.
    /// </summary>
    private static int Percent(float scale) => (int)MathF.Round(scale * 100f);

    /// <summary>The monitor's modes and the size in use, smallest first.</summary>
    private static List<ScreenSize> Resolutions(IDisplay display)
    {
        // A new list, so that adding and sorting leave the display's own modes untouched.
        var sizes = new List<ScreenSize>(display.Modes);
        var current = display.Current.Size;
        // A size in use that is no monitor mode is added, so the resolution row can find it.
        if (!current.IsEmpty && !sizes.Contains(current)) sizes.Add(current);
        // Equal areas go by width, which keeps positions the same between calls: 1440×1000 comes
        // before 1600×900, both 1,440,000 pixels.
        sizes.Sort(static (a, b) => a.Area != b.Area ? a.Area.CompareTo(b.Area) : a.Width.CompareTo(b.Width));
        return sizes;
    }

    private static int[] Indices(List<ScreenSize> sizes) => Enumerable.Range(0, sizes.Count).ToArray();
}
