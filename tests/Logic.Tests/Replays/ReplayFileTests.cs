/*
 * Writes replays, reads them back, and feeds the reader damaged bytes to check the message each
 * kind of damage gets. A file is four bytes of magic, a version byte, the Brotli-packed run and
 * four bytes of checksum. Unpacked and Sealed take that wrapping off and put it on again, so that
 * a fault inside the run gets past the checksum and reaches the later checks. The last test kills
 * a child process while it writes and looks at the file left behind.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Security.Cryptography;
using StuntDrive.Logic.Replays;
using StuntDrive.Logic.Replays.Records;
using Xunit;

namespace StuntDrive.Logic.Tests.Replays;

/// <summary>
/// The replay file: a few kilobytes for a run, read back as written, every kind of damage told as such, and a write
/// that is killed halfway leaving the old file or the new one, never a torn one.
/// </summary>
public sealed class ReplayFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets its own folder, which Dispose
    /// deletes with its content.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-replay-file-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_replay_reads_back_as_written_in_under_five_kilobytes_a_minute()
    {
        var author = ReplayRuns.Author;

        var bytes = ReplayFormat.Write(author);
        var read = ReplayFormat.Read(bytes);

        // A rate, not a size: the bytes are divided by the minutes driven, so a longer author run
        // does not break the limit.
        Assert.InRange(bytes.Length / (author.DrivenSeconds / 60f), 0f, 5 * 1024f);
        Assert.Equal(author.Simulation, read.Simulation);
        Assert.Equal(author.Course, read.Course);
        Assert.Equal(author.Vehicle, read.Vehicle);
        Assert.Equal(author.Inputs, read.Inputs);
        Assert.Equal(author.Checks, read.Checks);
        Assert.Equal(author.Events, read.Events);
        Assert.True(author.Result.SameAs(read.Result));
    }

    [Fact]
    public void A_run_with_several_events_and_every_control_reads_back_as_written()
    {
        RunInput[] controls =
        [
            RunInput.None, new(-32767, 0, 0, 0, 0), new(-32767, 255, 0, 0, 0), new(-32767, 255, 128, 0, 0), new(-32767, 255, 128, 255, 0),
            new(-32767, 255, 128, 255, RunButtons.NitroHeld), new(32767, 255, 128, 255, RunButtons.NitroHeld | RunButtons.NitroPush),
            new(12, 40, 0, 0, RunButtons.NitroPush), RunInput.None,
        ];
        // Each control is held for 37 steps and the nine of them take 333, so 900 steps go through
        // the list more than twice. The first entries change one field at a time; the list ends as
        // it begins, so None lasts 74 steps where it wraps round.
        var inputs = Enumerable.Range(0, 900).Select(i => controls[i / 37 % controls.Length]).ToArray();
        // 7 and 16 have no common factor, so the values pass through all of 0 to 15.
        var checks = Enumerable.Range(0, inputs.Length).Select(i => (byte)(i * 7 % 16)).ToArray();
        // Covers the edges: an event on the first step, one on the last, and two on the same step
        // whose order must be kept.
        RunEvent[] events = [new(0, RunEventKind.Reset), new(140, RunEventKind.Reset), new(600, RunEventKind.ExtraTime), new(600, RunEventKind.AnotherLife), new(899, RunEventKind.Reset)];
        var result = new RunResult(false, 71.25f, 2, inputs.Length, [new(128, 1.5f), new(450, 7.5f), new(880, 14.67f)], 0x0123456789abcdef);
        var run = new Replay(9, RunCourse.Custom(new string('a', 64)), 5, inputs, checks, events, result);

        var read = ReplayFormat.Read(ReplayFormat.Write(run));

        Assert.Equal((run.Simulation, run.Course, run.Vehicle), (read.Simulation, read.Course, read.Vehicle));
        Assert.Equal(run.Inputs, read.Inputs);
        Assert.Equal(run.Checks, read.Checks);
        Assert.Equal(run.Events, read.Events);
        Assert.True(run.Result.SameAs(read.Result));
    }

    public static TheoryData<string, string> Damage() => new()
    {
        { "empty", "it is not a replay file" },
        { "other magic", "it is not a replay file" },
        { "later format", "it is a replay of format 9, this game reads format 1" },
        { "cut short", "it is damaged (its checksum does not match)" },
        { "one bit flipped", "it is damaged (its checksum does not match)" },
        { "too large", "it is larger than 1 MB, more than any run takes" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_told_as_such(string kind, string message)
    {
        var bytes = ReplayFormat.Write(ReplayRuns.Author);
        // The cases also pin the order of the checks. Changing the magic or the version breaks the
        // checksum too, yet the more telling message must win, and the oversized file of zeros is
        // refused for its size before its magic is looked at. The flipped bit lies eight bytes
        // before the checksum, inside the packed run.
        bytes = kind switch
        {
            "empty" => [],
            "other magic" => [.. "SDRQ"u8, .. bytes[4..]],
            "later format" => [.. bytes[..4], 9, .. bytes[5..]],
            "cut short" => bytes[..^9],
            "one bit flipped" => Flip(bytes, bytes.Length - 12),
            _ => new byte[ReplayFormat.MaxBytes + 1],
        };

        var e = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(bytes));
        Assert.Equal(message, e.Message);
    }

    public static TheoryData<string, string> BadRuns() => new()
    {
        { "more after the run", "it holds more than a replay" },
        { "an unknown event", "it holds an event of unknown kind 9" },
        { "an event past the end", "it names a step past the end of its run" },
        { "controls past the end", "its controls run past the end of its run" },
        { "controls stopping short", "its controls stop before the end of its run" },
        { "a run cut short", "it ends before its run does (the file is cut short)" },
        { "too many steps", $"it holds a count of {ReplayFormat.MaxSteps + 1}, more than its run can have" },
        { "a count too long", "it holds a number too long to be a count" },
        { "no run packed", "it is damaged (its run cannot be unpacked)" },
    };

    /// <summary>A file whose checksum holds but whose run, unpacked, is not one: each told as such.</summary>
    [Theory]
    [MemberData(nameof(BadRuns))]
    public void A_file_whose_run_is_no_run_is_told_as_such(string kind, string message)
    {
        // Three steps, two events: simulation, flags, level, hash, vehicle, time, medals, then the counts from byte 44.
        var run = new Replay(1, RunCourse.Shipped(0, ""), 0, [RunInput.None, RunInput.None, RunInput.None], [1, 2, 3],
            [new RunEvent(1, RunEventKind.Reset), new RunEvent(2, RunEventKind.Reset)], new RunResult(false, 1f, 0, 3, [], 0));
        var body = Unpacked(ReplayFormat.Write(run));
        // An event takes two bytes, its distance from the event before and its kind. The first
        // stands at step 1 and the second 1 further on, at step 2; a distance of 3 puts it at 4,
        // past a run of three steps.
        const int steps = 44, events = steps + 1 + 8 + 1, controls = events + 5;
        // Pins the layout the offsets rely on, so a change of format fails here instead of letting
        // the edits below hit other bytes. The eight bytes after the step count are left out.
        Assert.Equal([3, 0, 2, 1, 1, 1, 1, 1, 2, 0], body[steps..][..1].Concat(body[(steps + 9)..][..9]));
        // The byte at controls + 1 is 2 in the valid run: 3 overshoots the end and 1 falls short
        // of it. The overlong count still has the value 3, as 0x83 carries it and the rest are
        // zeros, so it is refused for its length alone.
        byte[] bad = kind switch
        {
            "more after the run" => [.. body, 0],
            "an unknown event" => With(body, events + 2, 9),
            "an event past the end" => With(body, events + 3, 3),
            "controls past the end" => With(body, controls + 1, 3),
            "controls stopping short" => With(body, controls + 1, 1),
            "a run cut short" => body[..^1],
            "too many steps" => [.. body[..steps], .. Leb(ReplayFormat.MaxSteps + 1), .. body[(steps + 1)..]],
            "a count too long" => [.. body[..steps], 0x83, 0x80, 0x80, 0x80, 0x80, 0, .. body[(steps + 1)..]],
            _ => [1, 2, 3],
        };

        var e = Assert.Throws<ReplayFormatException>(() => ReplayFormat.Read(kind == "no run packed" ? Sealed(bad, packed: true) : Sealed(bad)));
        Assert.Equal(message, e.Message);
        // The untouched body, sealed the same way, must still read; otherwise a fault in Sealed
        // could pass for the refusal above.
        Assert.Equal(run.Inputs, ReplayFormat.Read(Sealed(body)).Inputs);
    }

    [Fact]
    public void A_write_killed_at_any_moment_leaves_a_whole_replay_behind()
    {
        var path = Path.Combine(folder, "ramp-01-car0.replay");
        var expected = ReplayWritingChild.Runs.Select(ReplayFormat.Write).ToArray();
        // A fixed seed gives the same delays, 5 to 59 ms, in every test run, though where a kill
        // lands still depends on the machine.
        var random = new Random(19);
        for (var kill = 0; kill < 6; kill++)
        {
            using var child = StartWriter(path);
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!File.Exists(path) && DateTime.UtcNow < deadline) Thread.Sleep(5);
            // From the second round on the file already exists, so the wait above ends at once and
            // the kill may come before the child has written anything; the file of the round
            // before must then still be whole.
            Thread.Sleep(random.Next(5, 60));
            child.Kill();
            child.WaitForExit();

            var left = File.ReadAllBytes(path);
            Assert.True(expected.Any(e => e.SequenceEqual(left)), $"after kill {kill + 1} the file is neither replay ({left.Length} bytes)");
            ReplayFile.Read(path);
        }
    }

    /// <summary>The run a file packs, unpacked.</summary>
    private static byte[] Unpacked(byte[] file)
    {
        // Drops the five bytes of magic and version in front and the four of the checksum behind.
        using var packed = new MemoryStream(file[5..^4]);
        using var brotli = new BrotliStream(packed, CompressionMode.Decompress);
        using var run = new MemoryStream();
        brotli.CopyTo(run);
        return run.ToArray();
    }

    /// <summary>A file of a run (packed unless it is given packed), with the checksum that matches it.</summary>
    private static byte[] Sealed(byte[] run, bool packed = false)
    {
        var body = run;
        if (!packed)
        {
            using var output = new MemoryStream();
            // The Brotli stream must be closed before the output is read, since closing it writes
            // the last block; without that the body would be cut short.
            using (var brotli = new BrotliStream(output, CompressionLevel.Fastest)) brotli.Write(run);
            body = output.ToArray();
        }
        byte[] file = [.. "SDRP"u8, ReplayFormat.Version, .. body];
        // The checksum is the first four bytes of the SHA-256 of everything before it, header
        // included.
        return [.. file, .. SHA256.HashData(file).AsSpan(0, 4)];
    }

    /// <summary>
    /// Works on a copy, so the valid body can be read once more after the damaged one.
    /// </summary>
    private static byte[] With(byte[] bytes, int at, byte value)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] = value;
        return copy;
    }

    /// <summary>
    /// Writes seven bits a byte, lowest first, with the top bit set while more follow: 300 becomes
    /// 0xAC, 0x02. The value must not be negative.
    /// </summary>
    private static byte[] Leb(int value)
    {
        var bytes = new List<byte>();
        for (; value >= 0x80; value >>= 7) bytes.Add((byte)(value | 0x80));
        bytes.Add((byte)value);
        return [.. bytes];
    }

    private static Process StartWriter(string path) => Process.Start(TestProgram.StartInfo(Program.WriteReplaysCommand, path))!;

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 1;
        return copy;
    }
}
