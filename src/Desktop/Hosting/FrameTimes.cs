namespace StuntDrive.Desktop.Hosting;

/// <summary>Frame durations collected during a benchmark, summarised as percentiles.</summary>
public sealed class FrameTimes
{
    private readonly List<double> milliseconds = new(1 << 16);

    public int Count => milliseconds.Count;

    public void Add(double ms) => milliseconds.Add(ms);

    /// <summary>The value below which the given fraction (0 to 1) of frames fall, nearest rank.</summary>
    public double Percentile(double fraction)
    {
        if (milliseconds.Count == 0) return 0;
        var sorted = milliseconds.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    /// <summary>How many frames took longer than the given milliseconds.</summary>
    public int CountOver(double ms)
    {
        var over = 0;
        foreach (var m in milliseconds)
            if (m > ms) over++;
        return over;
    }

    public string Summary() =>
        $"frames: {Count}  p50: {Percentile(0.5):F2} ms  p95: {Percentile(0.95):F2} ms  p99: {Percentile(0.99):F2} ms";
}
