using System.Numerics;
using Raylib_cs;

namespace StuntDrive.Desktop.Ui;

/// <summary>
/// A label's text broken into lines that fit a width (or kept on one line, made smaller to fit); rebuilt only when the text, size or width changes. A text of one
/// line that fits is taken as it is, and the widths of the one-line texts a label has shown are kept, so a label that
/// follows a number (a speed, a distance) allocates nothing once it has shown each of its values.
/// </summary>
public sealed class TextBlock
{
    private readonly List<string> lines = new();
    private readonly List<float> widths = new();
    private readonly Dictionary<string, float> shownWidths = new(StringComparer.Ordinal);
    private float shownAt = float.NaN;
    private uint shownFont;
    private string text = "";
    private float requestedSize;
    private float leastSize;
    private float size;
    private float maxWidth;
    private float maxHeight;
    private bool singleLine;
    private Font font;

    public IReadOnlyList<string> Lines => lines;

    public IReadOnlyList<float> Widths => widths;

    /// <summary>The font size the text is drawn at: the asked size, or smaller (down to the least size asked for) so it fits its box.</summary>
    public float FontSize => size;

    public float LineHeight => size * 1.15f;

    /// <summary>
    /// Lays the text out at <paramref name="newSize"/>, or the largest size below it that fits the box, but never below
    /// <paramref name="newLeast"/> (a label's own size less 40 %, whatever the player's text size).
    /// </summary>
    public void Update(string newText, Font newFont, float newSize, float newLeast, float newMaxWidth, float newMaxHeight, bool oneLine = false)
    {
        if (newText == text && newSize.Equals(requestedSize) && newLeast.Equals(leastSize) && newMaxWidth.Equals(maxWidth)
            && newMaxHeight.Equals(maxHeight) && newFont.Texture.Id == font.Texture.Id && oneLine == singleLine) return;
        singleLine = oneLine;
        text = newText;
        font = newFont;
        requestedSize = newSize;
        leastSize = MathF.Min(newLeast, newSize);
        maxWidth = newMaxWidth;
        maxHeight = newMaxHeight;
        for (size = newSize; ; size *= 0.92f)
        {
            Layout();
            if (size <= leastSize || Fits()) break;
        }
    }

    /// <summary>Whether the laid-out text lies inside its box (the little slack in height <see cref="Update"/> allows).</summary>
    public bool Fits()
    {
        var s = Size();
        return s.X <= maxWidth + 0.5f && s.Y <= maxHeight * 1.1f + 0.5f;
    }

    private void Layout()
    {
        lines.Clear();
        widths.Clear();
        if (!text.Contains('\n', StringComparison.Ordinal) && WidthOfLine(text) is var whole && (whole <= maxWidth || singleLine))
        {
            lines.Add(text);
            widths.Add(whole);
            return;
        }
        foreach (var paragraph in text.Split('\n')) Wrap(paragraph.TrimEnd('\r'));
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

    /// <summary>The width of a one-line text at the current size, measured once per text, size and font.</summary>
    private float WidthOfLine(string line)
    {
        if (!size.Equals(shownAt) || font.Texture.Id != shownFont)
        {
            shownWidths.Clear();
            (shownAt, shownFont) = (size, font.Texture.Id);
        }
        if (!shownWidths.TryGetValue(line, out var width)) shownWidths[line] = width = Measure(line);
        return width;
    }

    private float Measure(string s) => s.Length == 0 ? 0f : Raylib.MeasureTextEx(font, s, size, 0f).X;

    public Vector2 Size()
    {
        var w = 0f;
        foreach (var x in widths) w = MathF.Max(w, x);
        return new Vector2(w, lines.Count * LineHeight);
    }
}
