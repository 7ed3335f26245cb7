/*
 * Deserializes a course file's JSON text into a CourseFile and turns a parser failure into a
 * CourseFileException that names the field, the problem and the line. Read is the way in: strict
 * serializer options make the parser refuse doubtful input, and its JsonException goes to FieldOf
 * for the path and to Describe for the wording. Parsing stops at the first failure, so one error
 * is reported here. Ranges and references between values are not checked.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>
/// Turns a course file's text into its model; unknown fields, fields given twice, nulls where a value belongs and
/// values that do not fit are errors.
/// </summary>
public static class CourseReader
{
    /// <summary>
    /// Null annotations cover property values but not the elements of a list, so a null list entry
    /// still gets through to the model and has to be reported by later checks.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // "NaN" and "Infinity" are read as the numbers they name, so the check of every number can name the field.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new CourseEnumConverter() },
    };

    public static CourseFile Read(string fileName, string text)
    {
        try
        {
            // The JSON text "null" deserializes to null without an exception. The exception thrown
            // for it is no JsonException, so the catch below leaves it alone.
            return JsonSerializer.Deserialize<CourseFile>(text, Options)
                ?? throw new CourseFileException(fileName, "(file)", "the file holds no course.");
        }
        catch (JsonException e)
        {
            throw new CourseFileException(fileName, FieldOf(e), Describe(e, text), e);
        }
    }

    /// <summary>Whether the text at the reader's stop is a number JSON has no form for (<c>NaN</c>, <c>Infinity</c>).</summary>
    private static bool IsNamedNumber(JsonException e, string text)
    {
        if (e.LineNumber is not { } line || e.BytePositionInLine is not { } column) return false;
        var lines = text.Split('\n');
        if (line >= lines.Length) return false;
        // BytePositionInLine counts UTF-8 bytes, not characters, so the line is encoded before it
        // is cut; an accented letter ahead of the number would otherwise shift the cut.
        var bytes = Encoding.UTF8.GetBytes(lines[line]);
        if (column > bytes.Length) return false;
        var word = Encoding.UTF8.GetString(bytes, (int)column, bytes.Length - (int)column).TrimStart();
        return word.StartsWith("NaN", StringComparison.Ordinal) || word.StartsWith("Infinity", StringComparison.Ordinal)
            || word.StartsWith("-Infinity", StringComparison.Ordinal);
    }

    private static string FieldOf(JsonException e)
    {
        // "$.track[2].length" becomes "track[2].length", and a bare "$" becomes "(file)".
        var path = e.Path ?? "";
        if (path.StartsWith("$.", StringComparison.Ordinal)) path = path[2..];
        else if (path.StartsWith('$')) path = path[1..];
        return path.Length == 0 ? "(file)" : path;
    }

    private static string Describe(JsonException e, string text)
    {
        var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
        // This comes first because a bare NaN is a syntax error to the parser and would otherwise
        // end as invalid JSON. The tests below match the serializer's message wording; an
        // unmatched message falls through to the last return. Line numbers in the exception start
        // at 0, hence the n + 1.
        if (IsNamedNumber(e, text)) return CourseErrors.UnwrittenNumber + line + ".";
        if (e.Message.StartsWith(CourseEnumConverter.Problem, StringComparison.Ordinal))
            return e.Message[..(e.Message.IndexOf(" Path:", StringComparison.Ordinal) is var end and > 0 ? end : e.Message.Length)] + line + ".";
        if (e.Message.Contains("could not be mapped", StringComparison.Ordinal))
            return "is not a field a course knows" + line + ".";
        if (e.Message.Contains("Duplicate property", StringComparison.Ordinal))
            return "is given twice" + line + ".";
        if (e.Message.Contains("doesn't allow", StringComparison.Ordinal) && e.Message.Contains("null", StringComparison.Ordinal))
            return "must not be null" + line + ".";
        if (e.Message.Contains("could not be converted", StringComparison.Ordinal))
            return "has a value of the wrong kind" + line + ".";
        return "the file is not valid JSON" + line + ".";
    }
}
