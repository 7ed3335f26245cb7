/*
 * Holds each assembly's sources to its layer table, then tests the checker and the scanner on
 * small made-up input. The theory goes from a table's source folder through SourceScan to a graph,
 * and LayerCheck holds that graph against the table. The fault tests build their graph and table
 * by hand and touch no disk, while the scan test writes a throwaway project and reads its graph
 * back. Expected faults are compared as whole strings in order, so a change to LayerCheck's
 * wording or sorting shows up here.
 */
using Xunit;

namespace StuntDrive.Logic.Tests.Architecture;

public sealed class LayeringTests
{
    /// <summary>
    /// The test finds its table again by this name, so two tables with the same assembly name would
    /// make its Single call throw.
    /// </summary>
    public static TheoryData<string> Assemblies => new(Layers.All.Select(table => table.Assembly));

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_namespace_uses_only_the_layers_below_it(string assembly)
    {
        var table = Layers.All.Single(t => t.Assembly == assembly);
        var graph = SourceScan.Read(Path.Combine(RepositoryFolder.Root, table.SourceFolder));

        var faults = LayerCheck.Faults(graph, table);

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void An_upward_reference_is_named_with_the_file_that_makes_it()
    {
        var graph = Graph(("App.Content", "App.Common", "Content/Course.cs: Palette"), ("App.Content", "App.Scenes", "Content/Levels.cs: using App.Scenes"));

        // Rows are numbered from the bottom: Common 0, Content 1, Scenes 2. Content to Common goes
        // from 1 to 0 and passes; Content to Scenes goes from 1 to 2 and is the one fault.
        var faults = LayerCheck.Faults(graph, Table(Layer.Of("Scenes"), Layer.Of("Content"), Layer.Of("Common")));

        Assert.Equal(["upward reference Content -> Scenes (Content/Levels.cs: using App.Scenes)"], faults);
    }

    [Fact]
    public void A_cycle_is_a_fault_unless_its_layer_is_a_declared_knot()
    {
        var graph = Graph(("App.Gameplay", "App.Course", "Gameplay/Flow.cs: LevelView"), ("App.Course", "App.Gameplay", "Course/Trigger.cs: Flow"));

        var peers = LayerCheck.Faults(graph, Table(Layer.Of("Gameplay", "Course")));
        var knot = LayerCheck.Faults(graph, Table(Layer.Knotted("they call each other", "Gameplay", "Course")));

        // The graph sorts its names, so Course comes before Gameplay although it was added second,
        // and cycles are reported after the single references.
        Assert.Equal(
        [
            "reference inside a layer Course -> Gameplay (Course/Trigger.cs: Flow)",
            "reference inside a layer Gameplay -> Course (Gameplay/Flow.cs: LevelView)",
            "cycle Course <-> Gameplay",
        ], peers);
        Assert.Equal([], knot);
    }

    [Fact]
    public void A_namespace_without_a_row_is_a_fault()
    {
        var graph = Graph(("App.Editor", "App.Common", "Editor/Document.cs: using App.Common"));

        // Editor's reference to Common adds no second fault, because references are checked just
        // for namespaces that have a row.
        Assert.Equal(["Editor has no row in the layer table of App."], LayerCheck.Faults(graph, Table(Layer.Of("Common"))));
    }

    [Fact]
    public void The_scan_sees_usings_qualified_names_and_enclosing_namespaces_but_not_comments_or_text()
    {
        var folder = Directory.CreateTempSubdirectory("layers-");
        try
        {
            Write(folder, "Common/Palette.cs", "namespace App.Common;\npublic static class Palette { }\n");
            Write(folder, "Scenes/SceneNames.cs", "namespace App.Scenes;\npublic static class SceneNames { }\n");
            Write(folder, "Game.cs", "namespace App;\npublic static class Game { }\n");
            // Common.Palette.Text is found by trying App.Menus and then App in front of it, which
            // gives App.Common. Game.Start matches no namespace, so it counts through the type
            // Game of the enclosing App.
            Write(folder, "Menus/Menu.cs", "namespace App.Menus;\n// Common.SceneNames in a comment\n"
                + "public sealed class Menu { string title = \"Common.SceneNames\"; object a = Common.Palette.Text; object b = Game.Start; }\n");
            Write(folder, "Content/Course.cs", "using App.Scenes;\nnamespace App.Content;\npublic sealed class Course { }\n");

            var graph = SourceScan.Read(folder.FullName);

            Assert.Equal(["App.Common", "App"], graph.ReferencesOf("App.Menus").Keys.OrderDescending(StringComparer.Ordinal));
            Assert.Equal("Menus/Menu.cs: Game", graph.ReferencesOf("App.Menus")["App"]);
            Assert.Equal("Content/Course.cs: using App.Scenes", graph.ReferencesOf("App.Content")["App.Scenes"]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static NamespaceGraph Graph(params (string From, string To, string Evidence)[] references)
    {
        var graph = new NamespaceGraph();
        foreach (var (from, to, evidence) in references) graph.AddReference(from, to, evidence);
        return graph;
    }

    /// <summary>
    /// The source folder can stay empty because LayerCheck does not read it.
    /// </summary>
    private static LayerTable Table(params Layer[] topDown) => new("App", "", topDown);

    private static void Write(DirectoryInfo folder, string relative, string text)
    {
        var path = Path.Combine(folder.FullName, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
