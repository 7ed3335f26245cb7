using System.Globalization;
using StuntDrive.Logic.Bot;
using StuntDrive.Logic.Simulation;
using Xunit;

namespace StuntDrive.Logic.Tests.Simulation;

/// <summary>
/// The simulation gives the same result for the same inputs: the reference drive's fingerprint is the checked-in
/// one, run after run and in processes where the runtime computes differently (no processor vector instructions,
/// no tiered compilation). A failure here after a change of behaviour means: raise the simulation version and write
/// the new fingerprint beside it.
/// </summary>
public sealed class DeterminismTests
{
    [Fact]
    public void The_reference_drive_gives_the_checked_in_fingerprint_run_after_run()
    {
        var first = ReferenceDrive.Run();
        var second = ReferenceDrive.Run();

        Assert.Equal(first, second);
        Assert.True(SimulationVersion.ReferenceFingerprint == first,
            $"The simulation has changed: the reference drive gives {first:x16}, version {SimulationVersion.Number} says "
            + $"{SimulationVersion.ReferenceFingerprint:x16}. If that is meant, raise the version and write the new fingerprint.");
    }

    [Theory]
    [InlineData("DOTNET_EnableHWIntrinsic")]
    [InlineData("DOTNET_TieredCompilation")]
    public void The_reference_drive_gives_the_same_fingerprint_in_a_process_with_a_runtime_feature_off(string feature)
    {
        var expected = ReferenceDrive.Run().ToString("x16", CultureInfo.InvariantCulture);

        Assert.Equal(expected, DriveInChild(feature));
    }

    private static string DriveInChild(string feature)
    {
        var start = TestProgram.StartInfo(Program.ReferenceDriveCommand);
        start.Environment[feature] = "0";
        return TestProgram.Output(start).Trim();
    }
}
