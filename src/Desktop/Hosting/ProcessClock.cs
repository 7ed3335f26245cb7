using System.Globalization;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// How long the process has been running, from the kernel's own record of its start (Linux's /proc, in clock
/// ticks since boot), so that the runtime's own start-up counts too; elsewhere, from the runtime's record.
/// </summary>
public static class ProcessClock
{
    private const double TicksPerSecond = 100.0;

    public static double MillisecondsSinceStart()
    {
        if (!OperatingSystem.IsLinux()) return (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        var uptime = File.ReadAllText("/proc/uptime");
        var stat = File.ReadAllText("/proc/self/stat");
        var now = double.Parse(uptime.AsSpan(0, uptime.IndexOf(' ')), NumberStyles.Float, CultureInfo.InvariantCulture);
        // The command name (field 2) is in parentheses and may hold spaces: count the fields after its closing one.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        var started = long.Parse(fields[19], CultureInfo.InvariantCulture) / TicksPerSecond;
        return (now - started) * 1000.0;
    }
}
