using System.Diagnostics;
using System.Text;

namespace StuntDrive.Tests.Shared.Server;

/// <summary>
/// The real server in a process of its own, listening on a free port of the loopback address; on SQLite in a
/// temporary folder unless its arguments name a database. Disposed, it is stopped and its folder removed.
/// </summary>
public sealed class ServerProcess : IAsyncDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly string? folder;
    private readonly StringBuilder output = new();

    private ServerProcess(Process process, string? folder, Uri address)
    {
        this.process = process;
        this.folder = folder;
        Address = address;
        Http = new HttpClient { BaseAddress = address, Timeout = TimeSpan.FromSeconds(60) };
    }

    public Uri Address { get; }

    public HttpClient Http { get; }

    public int Id => process.Id;

    /// <summary>What the server has logged so far.</summary>
    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    /// <summary>
    /// The server's build output of the same configuration as the program that starts it (which has the server
    /// project among its references, so it is built first): <c>src/Server/bin/CONFIG/net10.0</c>.
    /// </summary>
    public static string BuiltServer()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        var configuration = here.Parent?.Name ?? "Debug";
        for (var folder = here; folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "StuntDrive.slnx")))
                return Path.Combine(folder.FullName, "src", "Server", "bin", configuration, here.Name);
        }
        throw new InvalidOperationException("the repository is not above " + here.FullName);
    }

    /// <summary>Starts the server built in <paramref name="serverFolder"/> with the arguments; waits until it listens.</summary>
    public static async Task<ServerProcess> StartAsync(string serverFolder, params string[] args)
    {
        var folder = args.Contains("--database") || args.Contains("--data-dir") ? null : Directory.CreateTempSubdirectory("stuntdrive-server-").FullName;
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(serverFolder, "StuntDrive.Server.dll"));
        foreach (var a in (string[])["--urls", "http://127.0.0.1:0", .. folder is null ? [] : (string[])["--data-dir", folder], .. args])
            start.ArgumentList.Add(a);
        var process = Process.Start(start) ?? throw new InvalidOperationException("the server did not start");
        var listening = new TaskCompletionSource<Uri>(TaskCreationOptions.RunContinuationsAsynchronously);
        var log = new StringBuilder();
        void Read(object sender, DataReceivedEventArgs e)
        {
            if (e.Data is null) return;
            lock (log) log.AppendLine(e.Data);
            const string marker = "Now listening on: ";
            var at = e.Data.IndexOf(marker, StringComparison.Ordinal);
            if (at >= 0) listening.TrySetResult(new Uri(e.Data[(at + marker.Length)..].Trim()));
        }
        process.OutputDataReceived += Read;
        process.ErrorDataReceived += Read;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        var exited = process.WaitForExitAsync();
        var first = await Task.WhenAny(listening.Task, exited, Task.Delay(StartTimeout)).ConfigureAwait(false);
        if (first != listening.Task)
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            string said;
            lock (log) said = log.ToString();
            throw new InvalidOperationException("the server did not come up:\n" + said);
        }
        var server = new ServerProcess(process, folder, await listening.Task.ConfigureAwait(false));
        process.OutputDataReceived += (_, e) => server.Keep(e.Data);
        lock (log) server.Keep(log.ToString());
        return server;
    }

    /// <summary>Ends the process at once, as a crash or a kill would.</summary>
    public void Kill()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        Kill();
        process.Dispose();
        if (folder is not null)
        {
            await Task.Yield();
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (IOException)
            {
                // A file the process held a moment longer; the temporary folder goes with the machine's cleanup.
            }
        }
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (output) output.AppendLine(line);
    }
}
