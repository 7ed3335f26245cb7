using System.Diagnostics;
using System.Globalization;

namespace StuntDrive.Bench;

/// <summary>
/// The frame cost of a course driven first or second in a fresh process, where the code may still be cold: for
/// every course a child process of this benchmark drives it and then the next one, and reports both p99s.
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
        var figures = new (double First, double Second)[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            var (first, second) = (levels[i], levels[(i + 1) % levels.Length]);
            var line = RunChildProcess(first, second);
            var parts = line.Split(' ');
            figures[i].First = double.Parse(parts[2], CultureInfo.InvariantCulture);
            figures[(i + 1) % levels.Length].Second = double.Parse(parts[4], CultureInfo.InvariantCulture);
        }
        return figures;
    }

    private static string RunChildProcess(int first, int second)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(FirstDrives).Assembly.Location);
        foreach (var arg in new[] { "course-bot", ChildOption, first.ToString(CultureInfo.InvariantCulture), second.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(static l => l.StartsWith(Report + " ", StringComparison.Ordinal));
        return line ?? throw new InvalidOperationException($"The child drive of courses {first} and {second} reported nothing (exit {child.ExitCode}).");
    }
}
