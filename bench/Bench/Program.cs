using System.Diagnostics;

namespace StuntDrive.Bench;

/// <summary>
/// Runs the benchmarks named on the command line, or every one. Run with no name, each benchmark gets a process
/// of its own, so that the code one has compiled and warmed does not flatter the next; "--same-process" runs them
/// all in this one.
/// </summary>
public static class Program
{
    private const string SameProcess = "--same-process";

    public static int Main(string[] args)
    {
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (args.Length == 0) return RunEachInItsOwnProcess(all);
        var wanted = args[0] == SameProcess ? all : all.Where(b => b.Name == args[0]).ToList();
        if (wanted.Count == 0)
        {
            Console.Error.WriteLine($"Unknown benchmark '{args[0]}'. Known: {string.Join(", ", all.Select(b => b.Name))} (or {SameProcess})");
            return 2;
        }
        foreach (var bench in wanted)
        {
            Console.WriteLine($"== {bench.Name}: {bench.Description}");
            bench.Run(args.Skip(1).ToArray());
        }
        return 0;
    }

    private static int RunEachInItsOwnProcess(IEnumerable<IBenchmark> all)
    {
        var status = 0;
        foreach (var bench in all)
        {
            Console.Out.Flush();
            using var child = Process.Start(SelfWith(bench.Name))!;
            child.WaitForExit();
            if (child.ExitCode != 0) status = child.ExitCode;
        }
        return status;
    }

    /// <summary>This program again (its apphost, or the runtime host with this assembly) with one argument.</summary>
    private static ProcessStartInfo SelfWith(string argument)
    {
        var host = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(host) { UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(host) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(argument);
        return start;
    }
}
