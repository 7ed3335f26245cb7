using StuntDrive.Desktop.Cli;
using StuntDrive.Desktop.Hosting;
using StuntDrive.Logic.Common;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Replays;
using Xunit;

namespace StuntDrive.Desktop.Tests.Hosting;

/// <summary>The session a window and a headless run both start with, from the same command line.</summary>
public sealed class SessionCompositionTests : IDisposable
{
    private readonly ScratchFolder folder = new("stuntdrive-session-");

    public void Dispose() => folder.Dispose();

    private string Write(string name, string text) => folder.Write(name, text);

    [Fact]
    public void The_command_lines_mode_level_vehicle_and_course_are_the_first_request_and_the_runs_are_kept_in_the_data_folder()
    {
        var course = Write("level-03.json", EmbeddedCourseSource.Instance.Read(3)!);
        var options = new DesktopOptions { Mode = 1, Level = 4, Vehicle = 2, CourseFiles = [course], RecordPath = Path.Combine(folder.Path, "run.replay") };
        Assert.True(SessionComposition.StartCourse(options, SceneNames.GamePlay, TextWriter.Null, out var started));

        var session = SessionComposition.Session(options, folder.Path, started, raceRivals: true);
        var plain = SessionComposition.Session(new DesktopOptions(), folder.Path, null, raceRivals: false);

        Assert.Equal((1, 4, 2), (session.Request.Choice.Mode, session.Request.Choice.Level, session.Request.Vehicle));
        Assert.Same(started, session.Request.CustomCourse);
        Assert.Equal(started!.Id, session.Request.Choice.Custom);
        Assert.Equal((RunSlot.FolderOf(folder.Path), options.RecordPath, true), (session.Archive.ReplayFolder, session.Archive.RecordPath, session.Archive.RaceRivals));
        Assert.Equal((0, 0, 0, false), (plain.Request.Choice.Mode, plain.Request.Choice.Level, plain.Request.Vehicle, plain.Archive.RaceRivals));
        Assert.Null(plain.Request.CustomCourse);
    }

    [Theory]
    [InlineData(SceneNames.GamePlay, false, true, true)]
    [InlineData(SceneNames.GamePlay, true, false, false)]
    [InlineData(SceneNames.MainMenu, true, true, false)]
    public void A_course_file_is_read_only_for_a_start_in_play_and_a_broken_one_is_refused_with_its_errors(string start, bool broken, bool goesOn, bool read)
    {
        var course = broken ? Write("bad.json", "{ \"name\": \"Bad\", \"destinations\": [] }") : Write("level-03.json", EmbeddedCourseSource.Instance.Read(3)!);
        var errors = new StringWriter();

        var result = SessionComposition.StartCourse(new DesktopOptions { CourseFiles = [course] }, start, errors, out var started);

        Assert.Equal(goesOn, result);
        Assert.Equal(read, started is not null);
        if (goesOn) Assert.Equal("", errors.ToString());
        else Assert.Contains($"{course}: destinations: must hold from 1 to 100 destinations.", errors.ToString());
        if (!goesOn) Assert.EndsWith($"\"{course}\" cannot be played." + Environment.NewLine, errors.ToString());
    }
}
