using System.Diagnostics;

namespace StuntDrive.Logic.Tests;

/// <summary>This test assembly started as a program of its own (see <see cref="Program"/>), under the dotnet host the tests run on.</summary>
public static class TestProgram
{
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>The dotnet host this test runs under (the test runner's own), else the one on the path.</summary>
    private static string DotnetHost()
    {
        var path = Environment.ProcessPath;
        return path is not null && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
    }
}
