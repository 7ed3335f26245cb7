namespace StuntDrive.Logic.Tests.Architecture;

/// <summary>
/// Holds a namespace graph against a layer table: every namespace has its row, every reference goes down (or stays
/// inside a knot), and no cycle lies outside a knot. Each fault is one line that names the reference and where it is.
/// </summary>
public static class LayerCheck
{
    public static IReadOnlyList<string> Faults(NamespaceGraph graph, LayerTable table)
    {
        var row = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < table.TopDown.Count; i++)
            foreach (var name in table.TopDown[i].Namespaces)
                row[table.FullName(name)] = table.TopDown.Count - 1 - i;
        var faults = new List<string>();
        foreach (var name in graph.Namespaces.Where(n => !row.ContainsKey(n)))
            faults.Add($"{table.ShortName(name)} has no row in the layer table of {table.Assembly}.");
        foreach (var name in row.Keys.Where(n => !graph.Namespaces.Contains(n)))
            faults.Add($"{table.ShortName(name)} is in the layer table of {table.Assembly} but has no source.");
        foreach (var from in graph.Namespaces.Where(row.ContainsKey))
            foreach (var (to, evidence) in graph.ReferencesOf(from))
            {
                if (!row.TryGetValue(to, out var target)) continue;
                var source = row[from];
                var what = $"{table.ShortName(from)} -> {table.ShortName(to)} ({evidence})";
                if (target > source) faults.Add($"upward reference {what}");
                else if (target == source && table.TopDown[table.TopDown.Count - 1 - source].Knot is null) faults.Add($"reference inside a layer {what}");
            }
        foreach (var cycle in graph.Cycles())
        {
            var rows = cycle.Select(n => row.GetValueOrDefault(n, -1)).Distinct().ToList();
            if (rows.Count == 1 && rows[0] >= 0 && table.TopDown[table.TopDown.Count - 1 - rows[0]].Knot is not null) continue;
            faults.Add($"cycle {string.Join(" <-> ", cycle.Select(table.ShortName))}");
        }
        return faults;
    }
}
