/*
 * Checks how an editor document's unsaved text is written to an autosave file, offered for
 * recovery and removed after a save. Tick adds up elapsed time and writes once a changed document
 * has waited a full interval, KeepNow writes immediately, and Recover compares the kept text with
 * the saved one. The tests use real files in a temporary folder that Dispose deletes.
 */
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Editor;
using StuntDrive.Logic.Editor.Edits;
using Xunit;

namespace StuntDrive.Logic.Tests.Editor;

/// <summary>Unsaved work kept beside the file, so a crash or a kill loses no more than a few seconds of it.</summary>
public sealed class CourseAutosaveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-autosave-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The "courses" folder is not created here, so keeping work has to create it.
    /// </summary>
    private string CoursePath => Path.Combine(folder, "courses", "mine.json");

    [Fact]
    public void Unsaved_work_is_kept_every_few_seconds_and_taken_back_at_the_next_opening()
    {
        var saved = EmbeddedCourseSource.Instance.Read(2)!;
        var document = CourseDocument.Open("mine.json", saved);
        var autosave = new CourseAutosave(CoursePath);

        // A whole interval passes without a change: nothing is written, and that time does not
        // count towards the next write, as the half interval after the edit shows.
        autosave.Tick(CourseAutosave.Interval, document);
        Assert.False(File.Exists(autosave.Path));
        document.Apply(new ChangeCourse("Rename", static c => c.Name = "Mine"));
        autosave.Tick(CourseAutosave.Interval / 2, document);
        Assert.False(File.Exists(autosave.Path));
        autosave.Tick(CourseAutosave.Interval / 2, document);

        Assert.Equal(document.Text, CourseAutosave.Recover(CoursePath, saved));
        // When the saved text equals the kept text there is nothing to recover, and the result is
        // null.
        Assert.Null(CourseAutosave.Recover(CoursePath, document.Text));
        // Passing the saved text as well lets the recovered document know that it differs from the
        // file.
        var recovered = CourseDocument.Recovered("mine.json", CourseAutosave.Recover(CoursePath, saved)!, saved);
        Assert.True(recovered.IsChanged);
        Assert.Equal("Mine", recovered.Course!.Name);
    }

    [Fact]
    public void Work_that_cannot_be_kept_says_why_and_stays_in_memory()
    {
        // A plain file with the folder's name makes creating the folder fail, whatever rights the
        // test runs with.
        File.WriteAllText(Path.Combine(folder, "courses"), "a file where the folder should be");
        var document = CourseDocument.Open("mine.json", EmbeddedCourseSource.Instance.Read(2)!);
        document.Apply(new ChangeCourse("Rename", static c => c.Name = "Mine"));

        var problem = new CourseAutosave(CoursePath).KeepNow(document);

        Assert.StartsWith("Unsaved work cannot be kept beside the file: ", problem, StringComparison.Ordinal);
        Assert.Equal("Mine", document.Course!.Name);
    }

    [Fact]
    public void A_saved_course_leaves_no_autosave()
    {
        var document = CourseDocument.Open("mine.json", EmbeddedCourseSource.Instance.Read(2)!);
        var autosave = new CourseAutosave(CoursePath);
        document.Apply(new ChangeCourse("Rename", static c => c.Name = "Mine"));
        // Null means the work was kept; a failure returns the message instead of throwing.
        Assert.Null(autosave.KeepNow(document));

        document.MarkSaved();
        autosave.Clear();

        Assert.False(File.Exists(autosave.Path));
        Assert.Null(CourseAutosave.Recover(CoursePath, document.Text));
    }
}
