namespace StuntDrive.Logic.Tests.Architecture;

/// <summary>
/// The layers of each assembly, top row first: a namespace may use the rows under its own and nothing above. This is
/// the map to read before adding a namespace or a using directive; the layering tests hold the code to it.
/// </summary>
public static class Layers
{
    public static LayerTable Logic { get; } = new("StuntDrive.Logic", "src/Logic",
    [
        Layer.Of("Audio.Export"),
        Layer.Of("Audio.Synthesis"),
        Layer.Knotted(
            "the gameplay scene's behaviours reach one another through its Game root and back, the menus hand the "
            + "session to play and read it back, and checking a run or a course starts a whole headless game",
            ".", "Scenes", "Scenes.Menu", "Options.Screen", "Editor.Screen", "Editor", "Online", "Frontend", "Gameplay", "Replays",
            "Bot", "Content.Building", "CoursePlay", "Cars", "Audio", "Ads", "Analytics", "Core"),
        Layer.Of("Content.Custom"),
        Layer.Of("Content"),
        Layer.Of("Content.Loading", "Editor.Edits"),
        Layer.Of("Content.Geometry", "Options.Controls"),
        Layer.Of("Content.Model", "Options", "Simulation"),
        Layer.Of("Common"),
    ]);

    public static LayerTable Desktop { get; } = new("StuntDrive.Desktop", "src/Desktop",
    [
        Layer.Of("."),
        Layer.Of("Windowing"),
        Layer.Of("Hosting"),
        Layer.Of("Demo", "Ui"),
        Layer.Of("Rendering", "Audio", "Input"),
        Layer.Of("Rendering.Effects", "Cli"),
        Layer.Of("Logging"),
    ]);

    public static LayerTable Server { get; } = new("StuntDrive.Server", "src/Server",
    [
        Layer.Of(NamespaceGraph.Program),
        Layer.Of("Api"),
        Layer.Of("Verification"),
        Layer.Of("Storage", "."),
    ]);

    // Platform gets its rows once its scene, engine, ads, sharing and interface namespaces no longer reach round
    // in a circle; until then its cycles are listed by Platform_cycles_are_reported (see the README's Layout).
    public static IReadOnlyList<LayerTable> All { get; } = [Logic, Desktop, Server];
}
