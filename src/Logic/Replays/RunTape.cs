using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// What a run has recorded so far: one input and one check per step, the events and the destinations reached. The
/// buffers are made once, large enough for the level's clock and more; only a run far longer (second chance after
/// second chance) grows them.
/// </summary>
public sealed class RunTape
{
    private RunInput[] inputs;
    private byte[] checks;
    private readonly List<RunEvent> events = new(16);
    private readonly List<DestinationTime> destinations = new(32);

    public RunTape(int capacity)
    {
        inputs = new RunInput[Math.Max(capacity, 1)];
        checks = new byte[inputs.Length];
    }

    /// <summary>Steps the buffers hold before they grow.</summary>
    public int Capacity => inputs.Length;

    /// <summary>Steps recorded.</summary>
    public int Steps { get; private set; }

    public IReadOnlyList<RunEvent> Events => events;

    public IReadOnlyList<DestinationTime> Destinations => destinations;

    public RunInput Input(int step) => inputs[step];

    public byte Check(int step) => checks[step];

    /// <summary>The input of the next step; its check follows with <see cref="EndStep"/>.</summary>
    public void BeginStep(RunInput input)
    {
        if (Steps == inputs.Length)
        {
            Array.Resize(ref inputs, inputs.Length * 2);
            Array.Resize(ref checks, inputs.Length);
        }
        inputs[Steps] = input;
    }

    public void EndStep(byte check)
    {
        checks[Steps] = check;
        Steps++;
    }

    public void Add(RunEvent e) => events.Add(e);

    public void Reached(DestinationTime time) => destinations.Add(time);

    /// <summary>
    /// The recorded run as a replay with its result, over this tape's buffers and lists: they are the replay's from
    /// now on, and nothing more is recorded here.
    /// </summary>
    public Replay ToReplay(int simulation, RunCourse course, int vehicle, bool completed, float time, int medals, ulong finalState) =>
        Replay.OverBuffers(simulation, course, vehicle, inputs, checks, events, new RunResult(completed, time, medals, Steps, destinations, finalState));
}
