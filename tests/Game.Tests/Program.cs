using System.Globalization;
using StuntDrive.Logic.Simulation;

namespace StuntDrive.Game.Tests;

/// <summary>
/// The test assembly's own entry point (the test runner loads it as a library and never calls this): run as a program
/// with "reference-drive" it drives the reference drive and prints its fingerprint, so that a test can drive it in a
/// process of another runtime configuration.
/// </summary>
public static class Program
{
    public const string ReferenceDriveCommand = "reference-drive";

    public static int Main(string[] args)
    {
        if (args is not [ReferenceDriveCommand]) return 2;
        Console.WriteLine(ReferenceDrive.Run().ToString("x16", CultureInfo.InvariantCulture));
        return 0;
    }
}
