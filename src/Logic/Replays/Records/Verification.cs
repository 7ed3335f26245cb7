namespace StuntDrive.Logic.Replays.Records;

/// <summary>
/// What re-simulating a replay showed: it reproduced its run (the same check after every step and the same result,
/// to the bit) or not, with why (a phrase: "its run went another way") and the first step where it went another way
/// (−1 when the trouble is not a step, such as another simulation version); the vehicle's path when it was asked
/// for; and the wall time it took.
/// </summary>
public sealed record Verification(Replay Replay, bool Reproduced, int DivergedAt, string Problem, PoseTrack? Track, TimeSpan Took)
{
    public static Verification Refused(Replay replay, string problem) => new(replay, false, -1, problem, null, TimeSpan.Zero);
}
