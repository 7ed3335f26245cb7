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

    /// <summary>Runs the program to its end (at most three minutes) and gives what it printed; it must end well.</summary>
    public static string Output(ProcessStartInfo start)
    {
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        Xunit.Assert.True(child.WaitForExit(TimeSpan.FromMinutes(3)), "the child did not end");
        Xunit.Assert.True(child.ExitCode == 0, $"the child failed ({child.ExitCode}): {errors.Result}");
        return output.Result;
    }

    /// <summary>The dotnet host this test runs under (the test runner's own), else the one on the path.</summary>
    private static string DotnetHost()
    {
        var path = Environment.ProcessPath;
        return path is not null && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path : "dotnet";
    }
}
