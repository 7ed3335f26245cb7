using System.Globalization;

namespace StuntDrive.Server;

/// <summary>
/// The server's own options (ASP.NET Core's, such as <c>--urls</c>, pass through): where the data lives, how many
/// runs are re-simulated at once, and the budgets that keep one run or one player from taking the server.
/// </summary>
public sealed record ServerSettings
{
    public const string Usage = """
        usage: StuntDrive.Server --urls URL (--data-dir DIR | --database "Host=…;Database=…") [options]
          --data-dir DIR            keep everything in SQLite in DIR (one process)
          --database CONNECTION     keep everything in PostgreSQL; several processes may share it
          --workers N               runs re-simulated at once (default: half the processors, 1 to 8)
          --rate-limit N            runs one player may send a minute (default 30)
          --register-limit N        players one address may register a minute (default 20)
          --lease-seconds S         how long a worker holds a claimed run before another may take it (default 60)
          --time-budget-seconds S   the longest one re-simulation may take (default 20; below the lease)
          --max-steps N             the longest run re-simulated, in 1/60 s steps (default 108000: 30 minutes)
        """;

    public string? DataDir { get; init; }

    public string? Database { get; init; }

    public int Workers { get; init; } = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    public int RateLimit { get; init; } = 30;

    public int RegisterLimit { get; init; } = 20;

    public TimeSpan Lease { get; init; } = TimeSpan.FromSeconds(60);

    public TimeSpan TimeBudget { get; init; } = TimeSpan.FromSeconds(20);

    public int MaxSteps { get; init; } = 30 * 60 * 60;

    /// <summary>The settings in the arguments, and the arguments left for ASP.NET Core; throws <see cref="ArgumentException"/> with the problem.</summary>
    public static (ServerSettings Settings, string[] Others) Parse(string[] args)
    {
        var settings = new ServerSettings();
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            string Value() => i + 1 < args.Length && args[i + 1].Length > 0 ? args[++i] : throw new ArgumentException($"{name} needs a value");
            settings = name switch
            {
                "--data-dir" => settings with { DataDir = Value() },
                "--database" => settings with { Database = Value() },
                "--workers" => settings with { Workers = Number(name, Value(), 1, 64) },
                "--rate-limit" => settings with { RateLimit = Number(name, Value(), 1, 100_000) },
                "--register-limit" => settings with { RegisterLimit = Number(name, Value(), 1, 100_000) },
                "--lease-seconds" => settings with { Lease = TimeSpan.FromSeconds(Number(name, Value(), 2, 3600)) },
                "--time-budget-seconds" => settings with { TimeBudget = TimeSpan.FromSeconds(Number(name, Value(), 1, 3600)) },
                "--max-steps" => settings with { MaxSteps = Number(name, Value(), 60, StuntDrive.Logic.Replays.ReplayFormat.MaxSteps) },
                "--urls" => Pass(settings, rest, name, Value()),
                _ => throw new ArgumentException($"unknown option {name}"),
            };
        }
        if (settings.DataDir is null == (settings.Database is null)) throw new ArgumentException("give either --data-dir or --database");
        if (settings.TimeBudget >= settings.Lease) throw new ArgumentException("--time-budget-seconds must be below --lease-seconds");
        return (settings, [.. rest]);
    }

    private static ServerSettings Pass(ServerSettings settings, List<string> rest, string name, string value)
    {
        rest.Add(name);
        rest.Add(value);
        return settings;
    }

    private static int Number(string name, string text, int min, int max) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw new ArgumentException($"{name} takes a whole number from {min} to {max}");
}
