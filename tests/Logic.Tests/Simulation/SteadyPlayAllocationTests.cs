using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Core;
using StuntDrive.Platform.Audio;
using Xunit;

namespace StuntDrive.Logic.Tests.Simulation;

/// <summary>
/// Once a level is under way, a frame of plain driving (no gate reached, the level not ending) allocates nothing, the
/// race against a ghost included: a bot drives the course twice in one host's thread, the first time to warm what a
/// process makes once (compiled code, shared tables), and the second drive's steady frames are measured together.
/// Nothing is timed.
/// </summary>
public sealed class SteadyPlayAllocationTests
{
    /// <summary>Frames after the vehicle goes live before frames count as steady (its first touches, its sounds starting).</summary>
    private const int SettleFrames = 60;

    [Theory]
    [InlineData(0, false)]
    [InlineData(14, false)]
    [InlineData(0, true)]
    public void A_steady_frame_of_play_allocates_nothing(int level, bool againstTheGhost)
    {
        Drive(level, againstTheGhost);
        var (bytes, frames, allocating, first) = Drive(level, againstTheGhost);

        Assert.True(frames > 600, $"Only {frames} steady frames on level {level}: too few to tell.");
        Assert.True(bytes == 0, $"Level {level}: {bytes} bytes allocated over {frames} steady frames of play, in {allocating} of them (the first at frame {first}).");
    }

    /// <summary>A drive in the first car; <paramref name="againstTheGhost"/> races the author run's ghost and splits, checked before the drive.</summary>
    private static (long Bytes, int Frames, int Allocating, int First) Drive(int level, bool againstTheGhost)
    {
        var host = StuntDriveGame.CreateHeadlessHost(compose: s =>
        {
            s.Set<IAudioBackend>(new SilentAudioBackend());
            if (againstTheGhost) s.Set(new GameSession(CourseMeshCache.Shipped, new RunArchive(CourseCatalog.Shipped) { RaceRivals = true }));
        });
        var general = CourseBotDrive.Start(host, level, againstTheGhost ? 1 : 0);
        GameSession.Of(host.Engine).Archive.Runs.WaitForChecks(TimeSpan.FromSeconds(60));
        var view = general.game.model.level;
        var (bytes, frames, allocating, first, live) = (0L, 0, 0, -1, 0);
        for (var frame = 0; frame < 60 * 90 && !general.isLevelComplete && !general.isGameOver; frame++)
        {
            var gate = view.CurrentLevelInfo.currentDestination;
            var collections = GC.CollectionCount(0) + GC.CollectionCount(2);
            var paused = GC.GetTotalPauseDuration();
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrames(1);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            live = IsVehicleLive(general) ? live + 1 : 0;
            // A collection (other tests allocate meanwhile), a background one's pauses included, settles this thread's
            // allocation block and counts its rest as allocated.
            var measurable = GC.CollectionCount(0) + GC.CollectionCount(2) == collections && GC.GetTotalPauseDuration() == paused;
            var steady = measurable && live > SettleFrames && gate == view.CurrentLevelInfo.currentDestination && !general.isLevelComplete && !general.isGameOver;
            if (!steady) continue;
            frames++;
            if (allocated == 0) continue;
            bytes += allocated;
            allocating++;
            if (first < 0) first = frame;
        }
        return (bytes, frames, allocating, first);
    }

    private static bool IsVehicleLive(GeneralModel general) =>
        general.selected_vehicle >= 0 && general.selected_vehicle < general.player_vehicles.Count && general.player_vehicles[general.selected_vehicle].ActiveInHierarchy;
}
