using StuntDrive.Desktop.Hosting;

namespace StuntDrive.Desktop.Windowing;

/// <summary>
/// Whether the window can open: a display that answers, with the OpenGL the game draws with. It is asked of the
/// display (some tens of milliseconds) while the rest of the start goes on, over a connection held until the game
/// ends, so the display never goes without a client between the checks and the window (see <see cref="X11Desktop.Hold"/>).
/// </summary>
public sealed class WindowCheck : IDisposable
{
    private readonly Task<(string? Problem, IDisposable? Held)> asking;

    private WindowCheck(Task<(string? Problem, IDisposable? Held)> asking) => this.asking = asking;

    /// <summary>Starts asking.</summary>
    public static WindowCheck Start() => new(Task.Run(() =>
    {
        var held = X11Desktop.Hold();
        return (DisplayCheck.Problem(Environment.GetEnvironmentVariable) ?? OpenGlCheck.Problem(), held);
    }));

    /// <summary>Null when the window can open, else the one line that says why not (waits for the answer).</summary>
    public string? Problem => asking.GetAwaiter().GetResult().Problem;

    public void Dispose() => asking.GetAwaiter().GetResult().Held?.Dispose();
}
