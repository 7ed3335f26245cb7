/*
 * Checks the editor's course document: applying, amending, undoing and redoing edits, validating
 * after them and keeping the text byte for byte. Tests open the text of a shipped course, apply
 * edits from a shared table or of their own, and compare Text, Course, Errors and the undo state.
 * The exact text is the yardstick throughout, so an undo that restored equal data in another
 * layout would fail. Course is null while the text cannot be read, and edits are then refused.
 */
using System.Text;
using StuntDrive.Logic.Tests.Replays;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Content.Model;
using StuntDrive.Logic.Editor;
using StuntDrive.Logic.Editor.Edits;
using Xunit;

namespace StuntDrive.Logic.Tests.Editor;

/// <summary>The editor's document: its edits, their undo and redo, its checks and its bytes.</summary>
public sealed class CourseDocumentTests
{
    private const int Level = 3;

    /// <summary>
    /// Passes names rather than edits, so each test case has a readable name; the edit is looked up
    /// in the table when the test runs.
    /// </summary>
    public static TheoryData<string> Edits() => new(EditsByName.Keys);

    /// <summary>
    /// The same edit instances are applied in several tests and repeatedly within one, so applying
    /// an edit must not alter the edit or the data it carries.
    /// </summary>
    private static readonly Dictionary<string, ICourseEdit> EditsByName = new()
    {
        ["insert a piece"] = new InsertPiece(2, new TrackPiece { Type = TrackPieceType.Straight, Length = 30 }),
        ["add a piece at the end"] = new InsertPiece(99, new TrackPiece { Type = TrackPieceType.Straight, Length = 30 }),
        ["replace a piece"] = new ReplacePiece(1, new TrackPiece { Type = TrackPieceType.CurveLeft, Angle = 45, Radius = 60 }),
        ["delete a piece"] = new DeletePiece(4),
        ["place a gate"] = new InsertItem<DestinationData>(CourseList<DestinationData>.Gates, 1, new DestinationData { Place = new TrackPlace { Piece = 2, At = 40 } }),
        ["move a hurdle"] = new ReplaceItem<HurdleData>(CourseList<HurdleData>.Hurdles, 0, new HurdleData { Kind = HurdleKind.Barrel, Place = new TrackPlace { At = 30 } }),
        ["delete a prop"] = new RemoveItem<PropData>(CourseList<PropData>.Props, 0),
        ["set the clock"] = new ChangeCourse("Set the clock", static c => c.Level.TotalTime = 90),
        ["rename"] = new ChangeCourse("Rename", static c => c.Name = "Renamed Works"),
    };

    private static string Shipped(int level) => EmbeddedCourseSource.Instance.Read(level)!;

    [Theory]
    [MemberData(nameof(AuthorRunTests.Courses), MemberType = typeof(AuthorRunTests))]
    public void A_shipped_course_opened_and_saved_unchanged_is_written_with_its_own_bytes(int level)
    {
        // Opening must not rewrite the text: formatting, number style and line ends all take part
        // in the byte comparison.
        var document = CourseDocument.Open("course.json", Shipped(level));

        Assert.False(document.IsChanged);
        Assert.Equal(Encoding.UTF8.GetBytes(Shipped(level)), Encoding.UTF8.GetBytes(document.Text));
        Assert.Empty(document.Errors);
    }

    [Fact]
    public void An_amended_edit_is_undone_with_the_one_it_amends_and_one_back_where_it_began_leaves_no_step()
    {
        var document = CourseDocument.Open("course.json", Shipped(Level));
        static ChangeCourse Clock(float seconds) => new("Set the clock", c => c.Level.TotalTime = seconds);
        var before = document.Course!.Level.TotalTime;

        // One applied edit and two amendments form a single undo step, as a dragged value needs:
        // one Undo goes from +15 straight back to the start.
        document.Apply(Clock(before + 5));
        document.Amend(Clock(before + 10));
        document.Amend(Clock(before + 15));
        Assert.True(document.Undo());
        Assert.Equal((Shipped(Level), false), (document.Text, document.CanUndo));

        document.Apply(Clock(before + 5));
        // The amendment returns the clock to its first value, so the step is dropped altogether
        // and there is nothing left to undo.
        document.Amend(Clock(before));
        Assert.Equal((Shipped(Level), false), (document.Text, document.CanUndo));
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void Every_edit_changes_the_course_and_undoes_and_redoes_exactly(string name)
    {
        var document = CourseDocument.Open("course.json", Shipped(Level));

        Assert.True(document.Apply(EditsByName[name]));
        var edited = document.Text;
        Assert.True(document.IsChanged);
        Assert.True(document.Undo());
        Assert.Equal(Shipped(Level), document.Text);
        Assert.False(document.IsChanged);
        Assert.True(document.Redo());
        Assert.Equal(edited, document.Text);
        // The redone edit was the only one, so a second Redo finds nothing and reports false.
        Assert.False(document.Redo());
    }

    [Fact]
    public void Any_run_of_edits_undoes_back_to_the_file_s_own_bytes_and_redoes_to_the_last()
    {
        // A fixed seed repeats the same run of edits each time, so a failure can be reproduced.
        var random = new Random(27);
        var document = CourseDocument.Open("course.json", Shipped(Level));
        var edits = EditsByName.Values.ToArray();
        var made = 0;
        for (var i = 0; i < 150; i++)
            if (document.Apply(edits[random.Next(edits.Length)])) made++;
        var last = document.Text;

        for (var i = 0; i < made; i++) Assert.True(document.Undo());
        // One undo beyond the counted edits must fail, which shows that refused edits left no
        // steps behind.
        Assert.False(document.Undo());
        Assert.Equal(Shipped(Level), document.Text);
        for (var i = 0; i < made; i++) Assert.True(document.Redo());
        Assert.Equal(last, document.Text);
    }

    [Fact]
    public void A_piece_laid_in_or_taken_out_moves_what_stands_after_it_with_its_piece()
    {
        var document = CourseDocument.Open("course.json", Shipped(Level));
        // Copied to arrays before the edit; a lazy query could read the course after it and
        // compare the new indexes with themselves.
        var gates = document.Course!.Destinations.Select(static g => g.Place.Piece).ToArray();
        var line = document.Course.RacingLine.Select(static p => p.Piece).ToArray();

        document.Apply(new InsertPiece(1, new TrackPiece { Type = TrackPieceType.Straight, Length = 20 }));

        // Insertion at index 1 shifts what stands on piece 1 or later: a gate on piece 2 moves to
        // 3, one on piece 0 stays.
        Assert.Equal(gates.Select(static p => p >= 1 ? p + 1 : p), document.Course!.Destinations.Select(static g => g.Place.Piece));
        // The racing line also gains one point on the new piece. It is filtered out here, so that
        // the older points can be compared in order, and checked on its own below.
        Assert.Equal(line.Select(static p => p >= 1 ? p + 1 : p), document.Course.RacingLine.Where(static p => p.Piece != 1).Select(static p => p.Piece));
        Assert.Single(document.Course.RacingLine, static p => p.Piece == 1);
        document.Apply(new DeletePiece(1));
        Assert.Equal(gates, document.Course!.Destinations.Select(static g => g.Place.Piece));
        Assert.Empty(document.Errors);
    }

    [Fact]
    public void The_course_is_checked_after_every_edit_and_an_error_points_at_its_piece()
    {
        var document = CourseDocument.Open("course.json", Shipped(Level));
        var gap = document.Course!.Track.FindIndex(static p => p.Type == TrackPieceType.Gap);

        // Two gaps in a row are not allowed. The error is reported on the second of them, at gap +
        // 1, and undoing the insertion clears it.
        document.Apply(new InsertPiece(gap + 1, new TrackPiece { Type = TrackPieceType.Gap, Length = 5 }));

        var error = Assert.Single(document.Errors, static e => CourseTarget.Of(e).Section == CourseSection.Track);
        Assert.Equal(new CourseTarget(CourseSection.Track, gap + 1), CourseTarget.Of(error));
        document.Undo();
        Assert.Empty(document.Errors);
    }

    [Fact]
    public void A_file_that_cannot_be_read_opens_with_its_errors_and_is_mended_by_its_text()
    {
        // The JSON breaks off inside the first track piece, so no course can be built from it.
        var document = CourseDocument.Open("broken.json", "{ \"name\": \"Half\", \"track\": [ { \"type\": \"straight\" ");

        Assert.Null(document.Course);
        Assert.NotEmpty(document.Errors);
        Assert.False(document.Apply(new ChangeCourse("Rename", static c => c.Name = "x")));

        // Replacing the whole text works without a readable course and is an undo step itself:
        // undoing it returns to the broken text.
        Assert.True(document.ReplaceText(Shipped(Level)));
        Assert.NotNull(document.Course);
        Assert.Empty(document.Errors);
        Assert.True(document.Undo());
        Assert.Null(document.Course);
    }

    [Fact]
    public void A_byte_order_mark_is_kept_and_does_not_stop_the_course_from_being_read()
    {
        // The mark is skipped for reading but stays in the text, so saving does not drop it from
        // the file.
        var document = CourseDocument.Open("course.json", "\uFEFF" + Shipped(Level));

        Assert.NotNull(document.Course);
        Assert.Empty(document.Errors);
        Assert.StartsWith("\uFEFF", document.Text, StringComparison.Ordinal);
    }
}
