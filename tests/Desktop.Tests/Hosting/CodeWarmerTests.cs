using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Hosting;

public sealed class CodeWarmerTests
{
    [Fact]
    public void Compiles_the_concrete_methods_and_passes_over_generic_ones()
    {
        var prepared = CodeWarmer.Prepare([typeof(CodeWarmerTests).Assembly]);
        Assert.True(prepared > 20, $"only {prepared} methods compiled");
    }

    [Fact]
    public void A_fresh_process_has_run_for_a_moment_and_used_some_processor_time()
    {
        Assert.InRange(ProcessClock.MillisecondsSinceStart(), 1, TimeSpan.FromHours(1).TotalMilliseconds);
        var before = ProcessClock.CpuMilliseconds(callingThreadOnly: false);
        var clockBefore = ProcessClock.ProcessCpuMillisecondsNow();
        var spin = 0.0;
        for (var i = 0; i < 20_000_000; i++) spin += Math.Sqrt(i);
        Assert.True(spin > 0 && ProcessClock.CpuMilliseconds(callingThreadOnly: false) >= before);
        Assert.InRange(ProcessClock.ProcessCpuMillisecondsNow() - clockBefore, 1, TimeSpan.FromMinutes(10).TotalMilliseconds);
    }

    private static T Echo<T>(T value) => value;

    public static int UsesTheGenericOne() => Echo(3);
}
