using StuntDrive.Logic.Options;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Desktop.Rendering;

/// <summary>
/// Puts the graphics level in use into the world's drawing each frame, so a change in the options shows at once: the
/// world's look and effects, and the anti-aliasing pass at Medium and High. A level asked for on the command line is
/// stored as the player's choice first.
/// </summary>
public sealed class GraphicsSwitch : IDisposable
{
    private readonly PlayerOptions options;
    private readonly WorldRenderer world;
    private readonly WorldTarget target;
    private readonly GraphicsQuality quality;
    private EdgeSmoothing? smoothing;

    public GraphicsSwitch(Engine engine, WorldRenderer world, WorldTarget target, bool softwareRenderer, int? commandLine)
    {
        options = PlayerOptions.Of(engine);
        this.world = world;
        this.target = target;
        quality = new GraphicsQuality(softwareRenderer);
        if (commandLine is { } chosen) options.Set(GameOptions.Graphics, chosen);
    }

    /// <summary>The level in use, as the benchmark names it.</summary>
    public string Name => quality.Level.ToString().ToLowerInvariant() + (quality.Chosen == GameOptions.GraphicsAutomatic ? " (automatic)" : "");

    public void BeforeDrawing()
    {
        quality.Chosen = options.Get(GameOptions.Graphics);
        var level = quality.Level;
        world.Level = level;
        target.Smoothing = level == GraphicsLevel.Low ? null : Smoothing();
    }

    public void AfterFrame(double workMilliseconds, double budgetMilliseconds) => quality.Observe(workMilliseconds, budgetMilliseconds);

    public void Dispose() => smoothing?.Dispose();

    /// <summary>The pass, made on first use; null where its program does not compile.</summary>
    private EdgeSmoothing? Smoothing()
    {
        smoothing ??= new EdgeSmoothing();
        return smoothing.IsValid ? smoothing : null;
    }
}
