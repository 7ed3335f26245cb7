using System.Diagnostics;
using StuntDrive.Platform.Logging;

namespace StuntDrive.Platform.App;

/// <summary>
/// Opens an address with the system's opener, started by absolute path with the address as its one argument;
/// never through a shell, so no address can change what is run.
/// </summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    private static readonly string[] UnixOpeners = ["/usr/bin/xdg-open", "/usr/local/bin/xdg-open", "/bin/xdg-open", "/usr/bin/open"];
    private readonly GameLog log;

    public SystemUrlLauncher(GameLog log) => this.log = log;

    public void Open(Uri address)
    {
        try
        {
            var start = OperatingSystem.IsWindows() ? WindowsStart(address) : UnixStart(address);
            if (start is null)
            {
                log.Warning($"No program to open {LogText.Quote(address.AbsoluteUri)} was found on this system.");
                return;
            }
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open {LogText.Quote(address.AbsoluteUri)}: {LogText.Escape(e.Message)}");
        }
    }

    private static ProcessStartInfo? UnixStart(Uri address)
    {
        var opener = UnixOpeners.FirstOrDefault(File.Exists);
        if (opener is null) return null;
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }

    private static ProcessStartInfo WindowsStart(Uri address)
    {
        var explorer = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "explorer.exe");
        var start = new ProcessStartInfo(explorer) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
