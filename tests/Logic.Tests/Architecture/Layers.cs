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
            ".", "Scenes", "Scenes.Menu", "Options.Screen", "Editor.Screen", "Online", "Frontend", "Gameplay", "Replays",
            "Bot", "Content.Building", "CoursePlay", "Cars", "Core"),
        Layer.Of("Ads", "Analytics", "Audio", "Editor"),
        Layer.Of("Content.Custom"),
        Layer.Of("Content"),
        Layer.Of("Content.Loading", "Editor.Edits", "Options.Controls"),
        Layer.Of("Content.Geometry", "Options", "Replays.Records"),
        Layer.Of("Content.Model", "Simulation", "Common"),
    ]);

    public static LayerTable Platform { get; } = new("StuntDrive.Platform", "src/Platform",
    [
        Layer.Of("Hosting"),
        Layer.Of("Ads.Glint", "Ads.Vanta", "Vehicles"),
        Layer.Of("Ads", "Audio.Dsp", "Controls", "Physics", "Sharing"),
        Layer.Of("Analytics", "Animation", "Audio", "Rendering", "Ui"),
        Layer.Of("Scene"),
        Layer.Of("App", "Settings"),
        Layer.Of("Logging"),
        Layer.Of("Events", "Files", "Input", "Maths", "Services", "Time"),
    ]);

    public static LayerTable Desktop { get; } = new("StuntDrive.Desktop", "src/Desktop",
    [
        Layer.Of("."),
        Layer.Of("Windowing"),
        Layer.Of("Hosting", "Ui"),
        Layer.Of("Rendering"),
        Layer.Of("Audio", "Cli", "Demo", "Input", "Logging", "Rendering.Effects"),
    ]);

    public static LayerTable Server { get; } = new("StuntDrive.Server", "src/Server",
    [
        Layer.Of(NamespaceGraph.Program),
        Layer.Of("Api"),
        Layer.Of("Verification"),
        Layer.Of("Storage", "."),
    ]);

    public static IReadOnlyList<LayerTable> All { get; } = [Platform, Logic, Desktop, Server];
}
