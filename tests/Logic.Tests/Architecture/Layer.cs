namespace StuntDrive.Logic.Tests.Architecture;

/// <summary>
/// One row of a layer table: namespaces (relative to the assembly's own, "." for that one itself) that may use the rows
/// below them and never those above. The namespaces of a row do not use one another, unless the row is a knot: a
/// group that still reaches round in a circle, named so that it cannot grow unseen.
/// </summary>
public sealed record Layer(IReadOnlyList<string> Namespaces, string? Knot = null)
{
    public static Layer Of(params string[] namespaces) => new(namespaces);

    public static Layer Knotted(string why, params string[] namespaces) => new(namespaces, why);
}
