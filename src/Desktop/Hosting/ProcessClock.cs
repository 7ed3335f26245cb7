using System.Globalization;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// The kernel's own clocks of this process (Linux's /proc, in clock ticks): how long ago it started, so that the
/// runtime's start-up counts too, and the processor time it and its calling thread have used; elsewhere the
/// runtime's records.
/// </summary>
public static partial class ProcessClock
{
    private const int ProcessCpuClock = 2;

    private const double TicksPerSecond = 100.0;

    public static double MillisecondsSinceStart()
    {
        if (!OperatingSystem.IsLinux()) return (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var uptime = File.ReadAllText("/proc/uptime");
        var now = double.Parse(uptime.AsSpan(0, uptime.IndexOf(' ')), NumberStyles.Float, CultureInfo.InvariantCulture);
        return (now - Field(Stat("/proc/self/stat"), 22) / TicksPerSecond) * 1000.0;
    }

    /// <summary>Processor milliseconds (user and system) used by every thread of the process, or by the calling thread.</summary>
    public static double CpuMilliseconds(bool callingThreadOnly)
    {
        if (!OperatingSystem.IsLinux())
            return callingThreadOnly ? double.NaN : System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
        var stat = Stat(callingThreadOnly ? "/proc/thread-self/stat" : "/proc/self/stat");
        return (Field(stat, 14) + Field(stat, 15)) * 1000.0 / TicksPerSecond;
    }

    /// <summary>
    /// Processor milliseconds used by every thread of the process so far, read from the system clock without
    /// allocating (so it may be read every frame); NaN where there is no such clock.
    /// </summary>
    public static double ProcessCpuMillisecondsNow()
    {
        if (!OperatingSystem.IsLinux() || ClockGetTime(ProcessCpuClock, out var time) != 0) return double.NaN;
        return time.Seconds * 1000.0 + time.Nanoseconds / 1e6;
    }

    [System.Runtime.InteropServices.LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    /// <summary>The fields after the command name, which is in parentheses and may hold spaces.</summary>
    private static string[] Stat(string path)
    {
        var stat = File.ReadAllText(path);
        return stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
    }

    /// <summary>A numbered field of a stat line (fields 1 and 2 are the id and the command name).</summary>
    private static long Field(string[] afterName, int number) => long.Parse(afterName[number - 3], CultureInfo.InvariantCulture);
}
