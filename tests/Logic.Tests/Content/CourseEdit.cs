/*
 * Lets a test change a valid course in one place: the text is parsed, the path is walked to the
 * parent of its last part, the value is put there and the tree is written back as text.
 */
using System.Text.Json.Nodes;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>Changes one field of a course file's text, addressed by its path (<c>track[2].length</c>), to a JSON value.</summary>
public static class CourseEdit
{
    public static string Set(string text, string path, string value)
    {
        // Comments are skipped because the parser throws on them by default; the returned text has
        // none.
        var root = JsonNode.Parse(text, documentOptions: new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip })!;
        var parts = path.Split('.');
        var node = root;
        for (var i = 0; i < parts.Length - 1; i++) node = Step(node, parts[i])!;
        var last = parts[^1];
        var newValue = JsonNode.Parse(value);
        if (last.EndsWith(']')) Step(node, last[..last.IndexOf('[')])!.AsArray()[Index(last)] = newValue;
        else node.AsObject()[last] = newValue;
        return root.ToJsonString();
    }

    private static JsonNode? Step(JsonNode node, string part) =>
        part.EndsWith(']') ? node[part[..part.IndexOf('[')]]![Index(part)] : node[part];

    /// <summary>
    /// Reads one index per part: "track[12]" gives 12.
    /// </summary>
    private static int Index(string part) => int.Parse(part[(part.IndexOf('[') + 1)..^1]);
}
