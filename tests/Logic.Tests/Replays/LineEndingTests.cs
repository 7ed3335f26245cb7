/*
 * Rewrites course texts with other line endings and checks that the content hash, and with it the
 * replay's verification, does not change.
 */
using StuntDrive.Logic.Tests.Content;
using StuntDrive.Logic.Content;
using StuntDrive.Logic.Content.Loading;
using StuntDrive.Logic.Replays;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// A checkout that writes Windows line endings (Git's default there) holds the same courses: their author runs
/// still verify, and the course keeps its name.
/// </summary>
public sealed class LineEndingTests
{
    [Theory]
    [MemberData(nameof(AuthorRunTests.Courses), MemberType = typeof(AuthorRunTests))]
    public void An_author_run_verifies_against_its_course_with_windows_line_endings(int level)
    {
        var text = EmbeddedCourseSource.Instance.Read(level)!;
        var crlf = text.ReplaceLineEndings("\r\n");
        // Guards the test itself: were the text unchanged by the rewriting, the equal hashes below
        // would prove nothing.
        Assert.NotEqual(text, crlf);

        var catalog = new CourseCatalog(new FakeCourseSource(level, crlf));

        Assert.Equal(CourseCatalog.Shipped.ContentHash(level), catalog.ContentHash(level));
        var check = ReplayVerifier.Verify(AuthorRuns.Of(level)!, catalog);
        Assert.True(check.Reproduced, ReplayCommands.Line(check));
    }

    /// <summary>
    /// A lone CR counts as content, so "\r" and the empty text differ; in "a\n\rb" the CR follows
    /// the LF instead of preceding it, so it counts too.
    /// </summary>
    [Theory]
    [InlineData("a\r\nb", "a\nb", true)]
    [InlineData("a\r\n\r\nb\r\n", "a\n\nb\n", true)]
    [InlineData("a\rb", "a\nb", false)]
    [InlineData("a\n\rb", "a\nb", false)]
    [InlineData("\r", "", false)]
    public void Only_a_cr_before_an_lf_is_left_out_of_a_course_s_hash(string written, string read, bool same)
    {
        Assert.Equal(same, CourseHash.Of(written) == CourseHash.Of(read));
    }
}
