/*
 * Writes the reference's example course into a folder, reads it through CustomCourseReader and
 * looks at the author record that comes back with it. One test takes rows of record text, valid in
 * the first row and absent or unusable in the others; the second test writes two records through
 * AuthorRecordFile and expects the later one. Both read the course once before a record exists,
 * because a record must carry the course's hash.
 */
using StuntDrive.Logic.Content.Custom;
using StuntDrive.Logic.Simulation;
using Xunit;

namespace StuntDrive.Logic.Tests.Content;

/// <summary>An author record proves one content on one simulation; any other record is not shown.</summary>
public sealed class AuthorRecordTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each case has its own CourseFolder and
    /// disposes of it afterwards.
    /// </summary>
    private readonly CourseFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string, string?> Records => new()
    {
        // what the record says, or null for none beside the file
        { "this content", "{\"format\": 1, \"course\": \"sha256:HASH\", \"simulation\": SIM, \"time\": 21.5, \"medals\": 2, \"vehicle\": 0, \"proof\": \"bot\"}" },
        { "no record", null },
        { "another content", "{\"format\": 1, \"course\": \"sha256:0000\", \"simulation\": SIM, \"time\": 21.5, \"medals\": 2}" },
        { "another simulation", "{\"format\": 1, \"course\": \"sha256:HASH\", \"simulation\": 0, \"time\": 21.5, \"medals\": 2}" },
        { "a newer format", "{\"format\": 2, \"course\": \"sha256:HASH\", \"simulation\": SIM, \"time\": 21.5, \"medals\": 2}" },
        { "no medal", "{\"format\": 1, \"course\": \"sha256:HASH\", \"simulation\": SIM, \"time\": 21.5, \"medals\": 0}" },
        { "a time no clock shows", "{\"format\": 1, \"course\": \"sha256:HASH\", \"simulation\": SIM, \"time\": -4, \"medals\": 2}" },
        { "broken text", "{\"format\": 1, \"course\"" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Only_a_record_of_this_content_on_this_simulation_is_the_author_time(string says, string? record)
    {
        var path = folder.Write("lakeside.json", CourseReference.Example);
        var hash = CustomCourseReader.Read(path).Hash;
        // HASH and SIM are filled in here because the hash is known only after the first read; a
        // row without these marks, such as the broken text, is written as it stands.
        if (record is not null)
            File.WriteAllText(AuthorRecordFile.PathFor(path), record.Replace("HASH", hash).Replace("SIM", SimulationVersion.Number.ToString()));

        // The course is read again because the first read ran before the record was there.
        var author = CustomCourseReader.Read(path).Author;

        Assert.Equal(says == "this content", author is not null);
        if (author is not null) Assert.Equal((21.5f, 2), (author.Time, author.Medals));
    }

    [Fact]
    public void A_written_record_replaces_the_one_before_and_reads_back()
    {
        var path = folder.Write("lakeside.json", CourseReference.Example);
        var hash = CustomCourseReader.Read(path).Hash;
        var record = new AuthorRecord { Course = AuthorRecord.CourseOf(hash), Simulation = SimulationVersion.Number, Time = 30f, Medals = 1 };

        AuthorRecordFile.Write(path, record);
        AuthorRecordFile.Write(path, record with { Time = 25f, Medals = 3 });

        Assert.Equal(record with { Time = 25f, Medals = 3 }, CustomCourseReader.Read(path).Author);
        // The listing must hold exactly these two files, so a write that left a temporary file
        // behind would fail here.
        Assert.Equal(["lakeside.author.json", "lakeside.json"], Directory.GetFiles(folder.Courses).Select(Path.GetFileName).Order());
    }
}
