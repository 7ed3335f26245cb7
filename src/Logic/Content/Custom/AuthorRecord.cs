namespace StuntDrive.Logic.Content.Custom;

/// <summary>
/// A custom course's author time: how the file was proven drivable, kept beside it as <c>name.author.json</c>.
/// It holds for one content (the file's SHA-256, written <c>sha256:…</c>) on one simulation version; a changed file
/// or a newer simulation leaves it unproven. Today the course bot earns it (<see cref="Proof"/> "bot"); a recorded
/// author run can later stand here instead, naming its replay, under a new proof and a newer format.
/// </summary>
public sealed record AuthorRecord
{
    /// <summary>The format this game writes; a file of a newer one is left as it is and not shown.</summary>
    public const int CurrentFormat = 1;

    /// <summary>How a time is proven today: the course bot drove the file headless.</summary>
    public const string BotProof = "bot";

    public int Format { get; init; } = CurrentFormat;

    /// <summary>The content the time belongs to: "sha256:" and the file's hash in lower-case hex.</summary>
    public string Course { get; init; } = "";

    /// <summary>The <see cref="Simulation.SimulationVersion"/> the drive ran on.</summary>
    public int Simulation { get; init; }

    /// <summary>Seconds on the level clock when the last gate was reached.</summary>
    public float Time { get; init; }

    public int Medals { get; init; }

    /// <summary>The vehicle index it was driven in.</summary>
    public int Vehicle { get; init; }

    public string Proof { get; init; } = BotProof;

    /// <summary>The <see cref="Course"/> text of a content hash.</summary>
    public static string CourseOf(string hash) => "sha256:" + hash;
}
