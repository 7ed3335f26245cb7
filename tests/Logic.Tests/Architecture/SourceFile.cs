using System.Text.RegularExpressions;

namespace StuntDrive.Logic.Tests.Architecture;

/// <summary>One C# file as the namespace scan sees it: its namespace, its using directives, the types it declares and its code without comments or string literals.</summary>
public sealed partial record SourceFile(string Path, string Namespace, IReadOnlyList<string> Usings, IReadOnlyList<string> DeclaredTypes, string Body)
{
    public static SourceFile Read(string fullPath, string relativePath) => Parse(relativePath, File.ReadAllText(fullPath));

    public static SourceFile Parse(string relativePath, string text)
    {
        var code = StringOrComment().Replace(text, static m => m.Value.StartsWith('/') ? " " : "\"\"");
        var declared = NamespaceDeclaration().Match(code);
        var usings = UsingDirective().Matches(code).Select(static m => m.Groups["name"].Value).ToList();
        var types = TypeDeclaration().Matches(code).Select(static m => m.Groups["name"].Value).Distinct().ToList();
        var body = UsingDirective().Replace(NamespaceDeclaration().Replace(code, ""), "");
        return new SourceFile(relativePath, declared.Success ? declared.Groups["name"].Value : NamespaceGraph.Program, usings, types, body);
    }

    // Raw and verbatim strings before plain ones, so that a quote inside one does not end it early.
    [GeneratedRegex("""(?s)//[^\n]*|/\*.*?\*/|\$*"{3,}.*?"{3,}|\$?@\$?"(?:[^"]|"")*"|\$?"(?:\\.|[^"\\\n])*"|'(?:\\.|[^'\\\n])+'""")]
    private static partial Regex StringOrComment();

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceDeclaration();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?<name>[\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingDirective();

    [GeneratedRegex(@"\b(?:record\s+(?:struct|class)|class|struct|interface|enum|record)\s+(?<name>[A-Za-z_]\w*)|\bdelegate\s+[\w<>\[\],?.\s]+?\s(?<name>[A-Za-z_]\w*)\s*[<(]")]
    private static partial Regex TypeDeclaration();
}
