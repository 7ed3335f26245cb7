using StuntDrive.Logic.Simulation;
using StuntDrive.Platform.Time;

namespace StuntDrive.Logic.Replays.Records;

/// <summary>
/// One recorded run: what it was driven on (course, vehicle, simulation version), the controls of every step, the
/// events between steps (resets, second chances), a check of the vehicle's state after every step, and the result.
/// Re-simulated from its inputs it must give the same checks and the same result, or it is not trusted.
/// </summary>
public sealed class Replay
{
    // Cut to length on first ask; threads that ask at once each cut the same copy, and any of them does.
    private RunInput[] recordedInputs;
    private byte[] recordedChecks;

    public Replay(int simulation, RunCourse course, int vehicle, RunInput[] inputs, byte[] checks, IReadOnlyList<RunEvent> events, RunResult result)
        : this(simulation, course, vehicle, inputs, checks, events, result, exact: true)
    {
    }

    private Replay(int simulation, RunCourse course, int vehicle, RunInput[] inputs, byte[] checks, IReadOnlyList<RunEvent> events, RunResult result, bool exact)
    {
        var fits = exact ? inputs.Length == result.Steps && checks.Length == result.Steps : inputs.Length >= result.Steps && checks.Length >= result.Steps;
        if (!fits) throw new ArgumentException("A replay has one input and one check for each of its steps.", nameof(inputs));
        Simulation = simulation;
        Course = course;
        Vehicle = vehicle;
        recordedInputs = inputs;
        recordedChecks = checks;
        Events = events;
        Result = result;
    }

    /// <summary>
    /// The replay of a run just recorded, over the recorder's own buffers (longer than its steps, made when the run
    /// began): they become the replay's, and are cut to its length only when first asked for, mostly by the check and
    /// the write of the run in the background, so the run's last step on the game's thread copies nothing.
    /// </summary>
    public static Replay OverBuffers(int simulation, RunCourse course, int vehicle, RunInput[] inputs, byte[] checks, IReadOnlyList<RunEvent> events, RunResult result) =>
        new(simulation, course, vehicle, inputs, checks, events, result, exact: false);

    /// <summary>The simulation version it was recorded on (see <see cref="SimulationVersion"/>).</summary>
    public int Simulation { get; }

    public RunCourse Course { get; }

    /// <summary>The vehicle index it was driven in.</summary>
    public int Vehicle { get; }

    /// <summary>The controls of step i.</summary>
    public RunInput[] Inputs
    {
        get
        {
            var held = recordedInputs;
            if (held.Length != Steps) recordedInputs = held = held[..Steps];
            return held;
        }
    }

    /// <summary>After step i, a check of the vehicle's state (see <c>RunState.Check</c>).</summary>
    public byte[] Checks
    {
        get
        {
            var held = recordedChecks;
            if (held.Length != Steps) recordedChecks = held = held[..Steps];
            return held;
        }
    }

    /// <summary>Resets and second chances, in the order of their steps.</summary>
    public IReadOnlyList<RunEvent> Events { get; }

    public RunResult Result { get; }

    public int Steps => Result.Steps;

    /// <summary>Seconds of driving the run took (its steps).</summary>
    public float DrivenSeconds => Steps * GameTime.FixedStep;
}
