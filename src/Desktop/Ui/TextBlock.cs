using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Ui;

/// <summary>A label's text broken into lines that fit a width; rebuilt only when the text, size or width changes.</summary>
public sealed class TextBlock
{
    private readonly List<string> lines = new();
    private readonly List<float> widths = new();
    private string text = "";
    private float requestedSize;
    private float size;
    private float maxWidth;
    private float maxHeight;
    private Font font;

    public IReadOnlyList<string> Lines => lines;

    public IReadOnlyList<float> Widths => widths;

    /// <summary>The font size the text is drawn at: the asked size, or smaller (down to 60 %) so it fits its box.</summary>
    public float FontSize => size;

    public float LineHeight => size * 1.15f;

    public void Update(string newText, Font newFont, float newSize, float newMaxWidth, float newMaxHeight)
    {
        if (newText == text && newSize.Equals(requestedSize) && newMaxWidth.Equals(maxWidth) && newMaxHeight.Equals(maxHeight)
            && newFont.Texture.Id == font.Texture.Id) return;
        text = newText;
        font = newFont;
        requestedSize = newSize;
        maxWidth = newMaxWidth;
        maxHeight = newMaxHeight;
        for (size = newSize; ; size *= 0.92f)
        {
            Layout();
            if (size <= newSize * 0.6f || Fits()) break;
        }
    }

    private void Layout()
    {
        lines.Clear();
        widths.Clear();
        foreach (var paragraph in text.Split('\n')) Wrap(paragraph.TrimEnd('\r'));
    }

    private bool Fits()
    {
        var s = Size();
        return s.X <= maxWidth + 0.5f && s.Y <= maxHeight * 1.1f + 0.5f;
    }

    private void Wrap(string paragraph)
    {
        var words = paragraph.Split(' ');
        var current = "";
        foreach (var word in words)
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && Measure(candidate) > maxWidth)
            {
                Add(current);
                current = word;
            }
            else current = candidate;
        }
        Add(current);
    }

    private void Add(string line)
    {
        lines.Add(line);
        widths.Add(Measure(line));
    }

    private float Measure(string s) => s.Length == 0 ? 0f : Raylib.MeasureTextEx(font, s, size, 0f).X;

    public Vector2 Size()
    {
        var w = 0f;
        foreach (var x in widths) w = MathF.Max(w, x);
        return new Vector2(w, lines.Count * LineHeight);
    }
}
