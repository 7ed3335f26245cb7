using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using StuntDrive.Logic.Content.Model;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>
/// Writes a course as a file the reader takes back unchanged: camelCase fields, every value that differs from the
/// field's default (a field left out takes its default) and the names that say what a piece or an object is, laid out
/// as people write these files: whatever fits on a line of <see cref="LineWidth"/> characters stays on one, LF line
/// endings; the course itself always one field a line.
/// </summary>
public static class CourseWriter
{
    public const int LineWidth = 118;
    private const int IndentStep = 2;
    private static readonly HashSet<string> AlwaysWritten = new(StringComparer.Ordinal) { "type", "kind", "name" };

    private static readonly JsonSerializerOptions Values = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new CourseEnumConverter() },
    };

    public static string Write(CourseFile course)
    {
        var text = new StringBuilder();
        Print(text, ObjectNode(course, typeof(CourseFile)), 0, LineWidth);
        return text.Append('\n').ToString();
    }

    private static JsonNode? Node(object? value, Type type)
    {
        if (value is null) return null;
        if (value is string || type.IsPrimitive || type.IsEnum) return JsonSerializer.SerializeToNode(value, type, Values);
        if (value is IList list)
        {
            var item = type.GetGenericArguments()[0];
            var array = new JsonArray();
            foreach (var entry in list) array.Add(Node(entry, item));
            return array;
        }
        return ObjectNode(value, type);
    }

    /// <summary>The fields of an object that differ from a new one's, and the naming fields always.</summary>
    private static JsonObject ObjectNode(object value, Type type)
    {
        var defaults = Activator.CreateInstance(type);
        var node = new JsonObject();
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            var name = JsonNamingPolicy.CamelCase.ConvertName(property.Name);
            var written = Node(property.GetValue(value), property.PropertyType);
            var byDefault = Node(property.GetValue(defaults), property.PropertyType);
            if (!AlwaysWritten.Contains(name) && JsonNode.DeepEquals(written, byDefault)) continue;
            node[name] = written;
        }
        return node;
    }

    /// <summary>Writes the node on one line where it fits after the <paramref name="used"/> characters already on it, else one entry a line.</summary>
    private static void Print(StringBuilder text, JsonNode? node, int indent, int used)
    {
        var inline = Inline(node);
        if (used + inline.Length <= LineWidth || node is not (JsonObject or JsonArray))
        {
            text.Append(inline);
            return;
        }
        var inner = new string(' ', indent + IndentStep);
        if (node is JsonObject obj)
        {
            text.Append("{\n");
            var first = true;
            foreach (var (name, value) in obj)
            {
                if (!first) text.Append(",\n");
                first = false;
                var key = Quoted(name) + ": ";
                text.Append(inner).Append(key);
                Print(text, value, indent + IndentStep, inner.Length + key.Length);
            }
            text.Append('\n').Append(' ', indent).Append('}');
            return;
        }
        text.Append("[\n");
        var array = (JsonArray)node;
        for (var i = 0; i < array.Count; i++)
        {
            if (i > 0) text.Append(",\n");
            text.Append(inner);
            Print(text, array[i], indent + IndentStep, inner.Length);
        }
        text.Append('\n').Append(' ', indent).Append(']');
    }

    private static string Inline(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject { Count: 0 } => "{}",
        JsonObject obj => "{ " + string.Join(", ", obj.Select(static p => Quoted(p.Key) + ": " + Inline(p.Value))) + " }",
        JsonArray { Count: 0 } => "[]",
        JsonArray array => "[ " + string.Join(", ", array.Select(Inline)) + " ]",
        _ => node.ToJsonString(Values),
    };

    private static string Quoted(string name) => JsonSerializer.Serialize(name, Values);
}
