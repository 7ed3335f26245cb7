using StuntDrive.Logic.Editor.Edits;

namespace StuntDrive.Logic.Editor;

/// <summary>
/// One value the editor shows and changes: its name and how it reads now, the edit a number of steps makes of it
/// (<c>fine</c>: small steps), and the edit a typed value makes (null when the text is no such value).
/// </summary>
public sealed record ValueField(string Name, string Shown, ValueKind Kind, Func<int, bool, ICourseEdit?> Step, Func<string, ICourseEdit?> Set)
{
    /// <summary>What the value is typed as.</summary>
    public string Unit => Kind == ValueKind.Colour ? "colour as rrggbb" : Name.ToLowerInvariant();
}
