namespace StuntDrive.Logic.Common;

/// <summary>
/// The texts of a range of whole numbers, made once, so a label that follows a changing number (a speed, a distance,
/// a count) makes no new string each frame. A number outside the range is formatted when asked for.
/// </summary>
public sealed class NumberTexts
{
    private readonly int first;
    private readonly string[] texts;
    private readonly Func<int, string> format;

    public NumberTexts(int first, int last, Func<int, string> format)
    {
        this.first = first;
        this.format = format;
        texts = new string[Math.Max(0, last - first + 1)];
        for (var i = 0; i < texts.Length; i++) texts[i] = format(first + i);
    }

    /// <summary>Plain integer texts of a range.</summary>
    public static NumberTexts Plain(int first, int last) => new(first, last, NumberText.Int);

    public string this[int value]
    {
        get
        {
            var i = (long)value - first;
            return i >= 0 && i < texts.Length ? texts[i] : format(value);
        }
    }
}
