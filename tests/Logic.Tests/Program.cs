using System.Globalization;
using StuntDrive.Logic.Bot;

namespace StuntDrive.Logic.Tests;

/// <summary>
/// The test assembly's own entry point (the test runner loads it as a library and never calls this): run as a program
/// with "reference-drive" it drives the reference drive and prints its fingerprint, so that a test can drive it in a
/// process of another runtime configuration; with "write-replays FILE" it writes two replays into FILE in turn until
/// it is killed, so that a test can kill it mid-write; with "drive-allocations LEVEL" the bot drives the level and it
/// prints what allocated after the level's start.
/// </summary>
public static class Program
{
    public const string ReferenceDriveCommand = "reference-drive";

    public const string WriteReplaysCommand = "write-replays";

    public const string DriveAllocationsCommand = "drive-allocations";

    public static int Main(string[] args)
    {
        switch (args)
        {
            case [ReferenceDriveCommand]:
                Console.WriteLine(ReferenceDrive.Run().ToString("x16", CultureInfo.InvariantCulture));
                return 0;
            case [DriveAllocationsCommand, var level]:
                Bot.DriveAllocationsChild.Drive(int.Parse(level, CultureInfo.InvariantCulture));
                return 0;
            case [WriteReplaysCommand, var path]:
                Replays.ReplayWritingChild.WriteUntilKilled(path);
                return 0;
            default:
                return 2;
        }
    }
}
