using System.Diagnostics;

namespace StuntDrive.Tests.Shared;

/// <summary>What a path can hold besides a plain file, made for a test: a pipe, a link to a device, a link to a folder.</summary>
public static class NonPlainFiles
{
    public static string[] Kinds => ["pipe", "device", "folder"];

    /// <summary>Puts one of <see cref="Kinds"/> at the path.</summary>
    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                if (!File.Exists(path)) throw new InvalidOperationException("mkfifo made no pipe at " + path);
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                File.CreateSymbolicLink(path, Path.GetTempPath());
                break;
        }
    }
}
