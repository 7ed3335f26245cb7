using System.Diagnostics;
using System.Globalization;

namespace StuntDrive.Bench;

/// <summary>
/// The frame cost of a course driven first or second in a fresh process, where the code may still be cold: for
/// every course a child process of this benchmark drives it and then the next one, and reports both p99s. The children
/// run this benchmark as a player gets the game (precompiled, ReadyToRun, as the README's build), published once into a
/// folder of its own; where that cannot be built they run the benchmark as it is, and say so.
/// </summary>
public static class FirstDrives
{
    /// <summary>The child's option: course-bot --first-two A B.</summary>
    public const string ChildOption = "--first-two";

    private const string Report = "first-two";

    /// <summary>In the child: drives the two courses and prints their p99s on one line.</summary>
    public static void RunChild(string[] args)
    {
        var first = int.Parse(args[1], CultureInfo.InvariantCulture);
        var second = int.Parse(args[2], CultureInfo.InvariantCulture);
        var meter = new DriveMeter();
        var a = meter.Drive(first);
        var b = meter.Drive(second);
        Console.WriteLine(FormattableString.Invariant($"{Report} {first} {a.P99Micro:F1} {second} {b.P99Micro:F1}"));
    }

    /// <summary>Per course: its p99 driven first in a fresh process, and driven second (after the course before it).</summary>
    public static (double First, double Second)[] Measure(int[] levels)
    {
        var program = PublishPrecompiled() ?? Self();
        Console.WriteLine(program.Precompiled ? "fresh processes: the benchmark precompiled (ReadyToRun), as the game is published"
            : "fresh processes: the benchmark as built (the precompiled publish failed), so the code starts cold");
        var figures = new (double First, double Second)[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            var (first, second) = (levels[i], levels[(i + 1) % levels.Length]);
            var parts = RunChild(program, first, second).Split(' ');
            figures[i].First = double.Parse(parts[2], CultureInfo.InvariantCulture);
            figures[(i + 1) % levels.Length].Second = double.Parse(parts[4], CultureInfo.InvariantCulture);
        }
        return figures;
    }

    private readonly record struct Program(string Host, string? Assembly, bool Precompiled);

    private static Program Self()
    {
        var self = Environment.ProcessPath!;
        return Path.GetFileNameWithoutExtension(self) == "dotnet" ? new Program(self, typeof(FirstDrives).Assembly.Location, false) : new Program(self, null, false);
    }

    /// <summary>Publishes this benchmark precompiled into a temporary folder; null when it cannot.</summary>
    private static Program? PublishPrecompiled()
    {
        var project = FindProject();
        if (project is null) return null;
        // A folder of this checkout's own: another checkout's benchmark publishing at the same time must not replace it.
        var checkout = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Path.GetFullPath(project))))[..12];
        var folder = Path.Combine(Path.GetTempPath(), "stuntdrive-bench-r2r-" + checkout);
        var publish = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[]
                 {
                     "publish", project, "-c", "Release", "-r", System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier,
                     "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", folder, "-v", "quiet", "-nologo",
                 })
            publish.ArgumentList.Add(arg);
        using var process = Process.Start(publish)!;
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var assembly = Path.Combine(folder, "Bench.dll");
        return process.ExitCode == 0 && File.Exists(assembly) ? new Program("dotnet", assembly, true) : null;
    }

    /// <summary>The benchmark's project file, found above where it runs from.</summary>
    private static string? FindProject()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "bench", "Bench", "Bench.csproj");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static string RunChild(Program program, int first, int second)
    {
        var start = new ProcessStartInfo(program.Host) { RedirectStandardOutput = true, UseShellExecute = false };
        if (program.Assembly is not null) start.ArgumentList.Add(program.Assembly);
        foreach (var arg in new[] { "course-bot", ChildOption, first.ToString(CultureInfo.InvariantCulture), second.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(static l => l.StartsWith(Report + " ", StringComparison.Ordinal));
        return line ?? throw new InvalidOperationException($"The child drive of courses {first} and {second} reported nothing (exit {child.ExitCode}).");
    }
}
