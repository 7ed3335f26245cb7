using System.Globalization;
using StuntDrive.Logic.Bot;
using StuntDrive.Platform.Audio;
using StuntDrive.Platform.Scene;

namespace StuntDrive.Logic.Tests.Bot;

/// <summary>
/// What the child process of the allocation test does: the bot drives one course to its end in a fresh headless host,
/// once to warm the code (what runs the first time in a process is no drive's cost), then again, as the course-bot
/// benchmark does, with an allocation probe set from the level's start (after its first second) on.
/// It prints one line per allocating step ("allocated FRAME BYTES PLACE", frames counted from the level's first one),
/// then the frame the drive ended in ("last frame N") and its outcome.
/// </summary>
public static class DriveAllocationsChild
{
    /// <summary>The level's first second, which switches it on and starts it, is not watched.</summary>
    public const int StartFrames = 60;

    /// <summary>The frames the objective panel is up before "Ok" (see <see cref="CourseBotDrive.Confirm"/>).</summary>
    private const int ConfirmFrames = 2;

    public const string SiteLine = "allocated";

    public const string LastFrameLine = "last frame";

    public static void Drive(int level)
    {
        Drive(level, null);
        var probe = new AllocationProbe();
        var result = Drive(level, probe);
        foreach (var site in probe.Sites)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{SiteLine} {site.Frame + StartFrames} {site.Bytes} {site.Place}"));
        // The frames before "Ok" count too, as the benchmark counts them.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{LastFrameLine} {result.Frames + ConfirmFrames}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{result.Outcome}, {probe.TotalBytes} bytes allocated after the start"));
    }

    private static BotDriveResult Drive(int level, AllocationProbe? probe)
    {
        var host = StuntDriveGame.CreateHeadlessHost(compose: static services => services.Set<IAudioBackend>(new SilentAudioBackend()));
        CourseBotDrive.Load(host, level, 0);
        var frames = 0;
        void EveryFrame()
        {
            if (++frames == StartFrames) host.Engine.Allocations = probe;
        }
        var result = CourseBotDrive.Drive(host, EveryFrame);
        host.Engine.Allocations = null;
        return result;
    }
}
