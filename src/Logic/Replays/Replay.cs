using StuntDrive.Logic.Simulation;
using StuntDrive.Platform.Time;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// One recorded run: what it was driven on (course, vehicle, simulation version), the controls of every step, the
/// events between steps (resets, second chances), a check of the vehicle's state after every step, and the result.
/// Re-simulated from its inputs it must give the same checks and the same result, or it is not trusted.
/// </summary>
public sealed class Replay
{
    public Replay(int simulation, RunCourse course, int vehicle, RunInput[] inputs, byte[] checks, IReadOnlyList<RunEvent> events, RunResult result)
    {
        if (inputs.Length != result.Steps || checks.Length != result.Steps)
            throw new ArgumentException("A replay has one input and one check for each of its steps.", nameof(inputs));
        Simulation = simulation;
        Course = course;
        Vehicle = vehicle;
        Inputs = inputs;
        Checks = checks;
        Events = events;
        Result = result;
    }

    /// <summary>The simulation version it was recorded on (see <see cref="SimulationVersion"/>).</summary>
    public int Simulation { get; }

    public RunCourse Course { get; }

    /// <summary>The vehicle index it was driven in.</summary>
    public int Vehicle { get; }

    /// <summary>The controls of step i.</summary>
    public RunInput[] Inputs { get; }

    /// <summary>After step i, a check of the vehicle's state (see <see cref="RunState.Check"/>).</summary>
    public byte[] Checks { get; }

    /// <summary>Resets and second chances, in the order of their steps.</summary>
    public IReadOnlyList<RunEvent> Events { get; }

    public RunResult Result { get; }

    public int Steps => Result.Steps;

    /// <summary>Seconds of driving the run took (its steps).</summary>
    public float DrivenSeconds => Steps * GameTime.FixedStep;
}
