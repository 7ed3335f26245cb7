using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Cli;

public sealed class FrameTimesTests
{
    [Fact]
    public void Percentiles_use_the_nearest_rank()
    {
        var t = new FrameTimes();
        Assert.Equal(0, t.Percentile(0.5));
        for (var i = 100; i >= 1; i--) t.Add(i);
        Assert.Equal((50d, 95d, 99d, 100), (t.Percentile(0.5), t.Percentile(0.95), t.Percentile(0.99), t.Count));
        Assert.Contains("p99: 99.00 ms", t.Summary());
    }
}
