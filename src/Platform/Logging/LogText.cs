using System.Globalization;
using System.Text;

namespace StuntDrive.Platform.Logging;

/// <summary>
/// Text from outside the game (addresses, paths, names from files, command-line values) made safe for one log
/// line: control characters escaped, so it can neither break the line nor forge another, and cut to a length a
/// reader can take in.
/// </summary>
public static class LogText
{
    public const int MaxLength = 200;

    /// <summary>The text between double quotes, with quotes and backslashes escaped as well.</summary>
    public static string Quote(string? text) => "\"" + Clean(text, escapeQuotes: true) + "\"";

    /// <summary>The text without quotes around it, for lines whose wording puts it after a colon.</summary>
    public static string Escape(string? text) => Clean(text, escapeQuotes: false);

    private static string Clean(string? text, bool escapeQuotes)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var cut = text.Length > MaxLength;
        var end = cut ? MaxLength : text.Length;
        var line = new StringBuilder(end + 24);
        for (var i = 0; i < end; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                if (i + 1 == end) break;
                line.Append(c).Append(text[++i]);
                continue;
            }
            switch (c)
            {
                case '\n': line.Append("\\n"); break;
                case '\r': line.Append("\\r"); break;
                case '\t': line.Append("\\t"); break;
                case '"' when escapeQuotes: line.Append("\\\""); break;
                case '\\' when escapeQuotes: line.Append("\\\\"); break;
                default:
                    if (char.IsControl(c) || char.IsSurrogate(c) || c is '\u2028' or '\u2029')
                        line.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else line.Append(c);
                    break;
            }
        }
        if (cut) line.Append("… (").Append(text.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        return line.ToString();
    }
}
