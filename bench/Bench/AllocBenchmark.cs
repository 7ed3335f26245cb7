using System.Globalization;
using StuntDrive.Platform;

namespace StuntDrive.Bench;

public sealed class AllocBenchmark : IBenchmark
{
    public string Name => "alloc";
    public string Description => "where a drive allocates";
    public void Run(string[] args)
    {
        var levels = args.Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
        var meter = new DriveMeter();
        foreach (var level in levels) meter.Drive(level);
        foreach (var level in levels)
        {
            AllocProbe.Bytes.Clear();
            AllocProbe.On = true; AllocProbe.Trace = Environment.GetEnvironmentVariable("TRACE") == "1";
            var d = meter.Drive(level);
            AllocProbe.On = false;
            Console.WriteLine($"level {level}: {d.AllocatedBytes} bytes, after start {d.AllocatedAfterStart}, frames {d.Frames}");
            foreach (var (k, v) in AllocProbe.Bytes.OrderByDescending(p => p.Value.Bytes).Take(40))
                Console.WriteLine($"  {v.Bytes,8} {v.Hits,6}  {k.Item1.Name}.{k.Item2}");
            foreach (var (k, v) in AllocProbe.Maxima) Console.WriteLine($"  max {k}: {v}");
        }
    }
}
