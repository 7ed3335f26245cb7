using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Hosting;

public sealed class CodeWarmerTests
{
    [Fact]
    public void CompilesTheConcreteMethodsAndPassesOverGenericOnes()
    {
        var prepared = CodeWarmer.Prepare([typeof(CodeWarmerTests).Assembly]);
        Assert.True(prepared > 20, $"only {prepared} methods compiled");
    }

    [Fact]
    public void AFreshProcessHasRunForAMomentAndUsedSomeProcessorTime()
    {
        Assert.InRange(ProcessClock.MillisecondsSinceStart(), 1, TimeSpan.FromHours(1).TotalMilliseconds);
        var before = ProcessClock.CpuMilliseconds(callingThreadOnly: false);
        var spin = 0.0;
        for (var i = 0; i < 20_000_000; i++) spin += Math.Sqrt(i);
        Assert.True(spin > 0 && ProcessClock.CpuMilliseconds(callingThreadOnly: false) >= before);
    }

    private static T Echo<T>(T value) => value;

    public static int UsesTheGenericOne() => Echo(3);
}
