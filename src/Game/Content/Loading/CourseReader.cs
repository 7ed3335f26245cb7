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
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase, allowIntegerValues: false) },
    };

    public static CourseFile Read(string fileName, string text)
    {
        try
        {
            return JsonSerializer.Deserialize<CourseFile>(text, Options)
                ?? throw new CourseFileException(fileName, "(file)", "the file holds no course.");
        }
        catch (JsonException e)
        {
            throw new CourseFileException(fileName, FieldOf(e), Describe(e), e);
        }
    }

    private static string FieldOf(JsonException e)
    {
        var path = e.Path ?? "";
        if (path.StartsWith("$.", StringComparison.Ordinal)) path = path[2..];
        else if (path.StartsWith('$')) path = path[1..];
        return path.Length == 0 ? "(file)" : path;
    }

    private static string Describe(JsonException e)
    {
        var line = e.LineNumber is { } n ? $" (line {n + 1})" : "";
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
