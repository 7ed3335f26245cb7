namespace StuntDrive.Logic.Replays.Records;

/// <summary>
/// How a run ended: completed or not, the used time on the level clock, the medals, how many steps it ran, when each
/// destination was reached, and the state of the whole world after its last step (<c>RunState</c>).
/// </summary>
public sealed record RunResult(bool Completed, float Time, int Medals, int Steps, IReadOnlyList<DestinationTime> Destinations, ulong FinalState)
{
    /// <summary>Whether another result is this one to the bit: the same time, medals, steps, destinations and final state.</summary>
    public bool SameAs(RunResult other)
    {
        if (Completed != other.Completed || Medals != other.Medals || Steps != other.Steps || FinalState != other.FinalState) return false;
        if (BitConverter.SingleToInt32Bits(Time) != BitConverter.SingleToInt32Bits(other.Time)) return false;
        if (Destinations.Count != other.Destinations.Count) return false;
        for (var i = 0; i < Destinations.Count; i++)
        {
            var (a, b) = (Destinations[i], other.Destinations[i]);
            if (a.Step != b.Step || BitConverter.SingleToInt32Bits(a.Clock) != BitConverter.SingleToInt32Bits(b.Clock)) return false;
        }
        return true;
    }
}
