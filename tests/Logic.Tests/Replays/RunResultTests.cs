/*
 * Checks RunResult.SameAs field by field. Changed maps a name to a function that alters one thing
 * in a result, Changes hands those names to the theory, and the test looks the function up again
 * by its name. A second test covers equal values held in another list.
 */
using StuntDrive.Logic.Replays.Records;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// A re-simulated run is trusted only when it ends exactly as recorded: a result that differs in any one field, by
/// as little as one bit of a time, is another result.
/// </summary>
public sealed class RunResultTests
{
    public static TheoryData<string> Changes() => new(Changed.Keys);

    /// <summary>
    /// Index 1 is the second gate, so those two changes need a run with at least two gates; with
    /// fewer they would return an equal result.
    /// </summary>
    private static readonly Dictionary<string, Func<RunResult, RunResult>> Changed = new()
    {
        ["not completed"] = static r => r with { Completed = !r.Completed },
        ["time one bit later"] = static r => r with { Time = MathF.BitIncrement(r.Time) },
        ["one medal more"] = static r => r with { Medals = r.Medals + 1 },
        ["one step more"] = static r => r with { Steps = r.Steps + 1 },
        ["another final state"] = static r => r with { FinalState = r.FinalState ^ 1 },
        ["a gate a step later"] = static r => r with { Destinations = [.. r.Destinations.Select((d, i) => i == 1 ? d with { Step = d.Step + 1 } : d)] },
        ["a gate one bit later"] = static r => r with { Destinations = [.. r.Destinations.Select((d, i) => i == 1 ? d with { Clock = MathF.BitIncrement(d.Clock) } : d)] },
        ["a gate fewer"] = static r => r with { Destinations = [.. r.Destinations.SkipLast(1)] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_result_that_differs_in_one_field_is_not_the_same(string change)
    {
        var recorded = ReplayRuns.Author.Result;
        var other = Changed[change](recorded);

        Assert.False(recorded.SameAs(other));
        // Asked both ways, since a comparison that walked one list alone could miss a gate that
        // only the other has.
        Assert.False(other.SameAs(recorded));
    }

    [Fact]
    public void A_result_with_the_same_values_is_the_same()
    {
        var recorded = ReplayRuns.Author.Result;
        // The gates are copied into a new list, so comparing the lists by reference would fail
        // here.
        var copy = recorded with { Destinations = [.. recorded.Destinations] };

        Assert.True(recorded.Destinations.Count >= 2);
        Assert.True(recorded.SameAs(copy));
    }
}
