using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>
/// The fields a course file can hold, found from the course model the reader fills: every path
/// (<c>track[].length</c>), its kind and the value it takes when the file leaves it out. A place along the track
/// is one kind of its own, with its fields listed apart. The course format reference lists the same fields; the
/// walk over a read course finds every number in it with its path.
/// </summary>
public static class CourseFields
{
    private const string PlaceKind = "place";

    private static readonly Lazy<IReadOnlyList<CourseField>> Fields = new(() => Describe(typeof(CourseFile), "").ToList());
    private static readonly Lazy<IReadOnlyList<CourseField>> Places = new(() => Describe(typeof(TrackPlace), "").ToList());

    /// <summary>Every field of the format, in the model's order; a list's entries are written <c>name[]</c>.</summary>
    public static IReadOnlyList<CourseField> All => Fields.Value;

    /// <summary>The fields of every place (kind "place"): piece, at, offset and height.</summary>
    public static IReadOnlyList<CourseField> PlaceFields => Places.Value;

    /// <summary>The field name a file uses for a model property (camelCase, as the reader reads it).</summary>
    public static string JsonName(PropertyInfo property) => JsonNamingPolicy.CamelCase.ConvertName(property.Name);

    /// <summary>Every number of a read course with its path (<c>track[2].length</c>), lists entry by entry.</summary>
    public static IEnumerable<(string Field, float Value)> Numbers(CourseFile course) => NumbersOf(course, "");

    private static IEnumerable<CourseField> Describe(Type type, string prefix)
    {
        var defaults = Activator.CreateInstance(type);
        foreach (var property in Properties(type))
        {
            var path = prefix + JsonName(property);
            var kind = property.PropertyType;
            if (ElementOf(kind) is { } element)
            {
                yield return new CourseField(path, "list of " + KindName(element), "[]");
                if (IsObject(element) && element != typeof(TrackPlace))
                    foreach (var inner in Describe(element, path + "[]."))
                        yield return inner;
                continue;
            }
            if (IsObject(kind))
            {
                var optional = property.GetValue(defaults) is null;
                yield return new CourseField(path, KindName(kind) + (optional ? ", optional" : ""), optional ? "none" : "{}");
                if (kind != typeof(TrackPlace))
                    foreach (var inner in Describe(kind, path + "."))
                        yield return inner;
                continue;
            }
            yield return new CourseField(path, KindName(kind), DefaultText(property.GetValue(defaults)));
        }
    }

    private static IEnumerable<(string Field, float Value)> NumbersOf(object node, string prefix)
    {
        foreach (var property in Properties(node.GetType()))
        {
            var path = prefix + JsonName(property);
            switch (property.GetValue(node))
            {
                case float value:
                    yield return (path, value);
                    break;
                case IList list:
                    for (var i = 0; i < list.Count; i++)
                    {
                        var at = $"{path}[{i.ToString(CultureInfo.InvariantCulture)}]";
                        if (list[i] is float item) yield return (at, item);
                        else if (list[i] is { } entry && IsObject(entry.GetType()))
                            foreach (var inner in NumbersOf(entry, at + "."))
                                yield return inner;
                    }
                    break;
                case { } child when IsObject(child.GetType()):
                    foreach (var inner in NumbersOf(child, path + "."))
                        yield return inner;
                    break;
            }
        }
    }

    private static PropertyInfo[] Properties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(static p => p.CanWrite).ToArray();

    private static bool IsObject(Type type) => type.IsClass && type != typeof(string);

    private static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static string KindName(Type type)
    {
        if (type == typeof(float)) return "number";
        if (type == typeof(int)) return "integer";
        if (type == typeof(bool)) return "boolean";
        if (type == typeof(string)) return "text";
        if (type.IsEnum) return "one of " + string.Join(", ", Enum.GetNames(type).Select(JsonNamingPolicy.CamelCase.ConvertName));
        return type == typeof(TrackPlace) ? PlaceKind : "object";
    }

    private static string DefaultText(object? value) => value switch
    {
        float f => f.ToString("0.###", CultureInfo.InvariantCulture),
        int i => i.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        string s => JsonSerializer.Serialize(s),
        Enum e => JsonNamingPolicy.CamelCase.ConvertName(e.ToString()),
        _ => "",
    };
}
