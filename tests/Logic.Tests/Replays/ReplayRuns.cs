using System.Globalization;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>Replays made for the tests from the first course's author run.</summary>
public static class ReplayRuns
{
    /// <summary>The first ramp course's author run (the course bot in the first car).</summary>
    public static Replay Author => AuthorRuns.Of(0) ?? throw new Xunit.Sdk.XunitException("The first course has no author run.");

    /// <summary>Seconds as the replay lines show them: 32.65.</summary>
    public static string Seconds(float seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>The replay with other inputs, simulation version or course hash; the rest as recorded.</summary>
    public static Replay With(Replay replay, RunInput[]? inputs = null, int? simulation = null, RunCourse? course = null, RunResult? result = null) =>
        new(simulation ?? replay.Simulation, course ?? replay.Course, replay.Vehicle, inputs ?? replay.Inputs, replay.Checks, replay.Events, result ?? replay.Result);
}
