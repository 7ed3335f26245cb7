/*
 * Turns a replay into the bytes of a replay file and back. Write lays the fields down one after
 * another with no names or tags, so Read must take them in exactly the same order and widths; a
 * change to one side needs the same change to the other. Write then compresses the run, puts the
 * header in front and the checksum behind; Read undoes this from the outside in, checking size,
 * header, version and checksum before it unpacks anything. The private helpers come in pairs, one
 * for each direction, and no state is kept between calls.
 */
using System.Buffers;
using System.IO.Compression;
using System.Security.Cryptography;
using StuntDrive.Logic.Replays.Records;

namespace StuntDrive.Logic.Replays;

/// <summary>
/// The replay file, version 1: "SDRP", the version byte, the run compressed with Brotli, and the first four bytes of
/// the SHA-256 of all that came before, so a damaged file is told from an edited one. The run, little-endian: the
/// simulation version, course, vehicle, result with each destination's step and clock, events, the controls as runs
/// of equal steps (each run its length and the fields that changed), and a four-bit check per step, two to a byte
/// (the earlier step in the low bits). Counts and steps
/// are unsigned LEB128 numbers.
/// </summary>
public static class ReplayFormat
{
    /// <summary>
    /// Read accepts this number alone, so a changed layout needs a new one, and files written
    /// before are then refused. It is stored in a single byte.
    /// </summary>
    public const int Version = 1;

    /// <summary>Far more than any run takes (an hour of driving is under 300 kB); a larger file is not read.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The most a file's run may unpack to (an hour of driving is under 1 MB).</summary>
    private const int MaxRunBytes = 8 << 20;

    /// <summary>Two hours of steps: more is not a run of this game.</summary>
    public const int MaxSteps = 2 * 3600 * 60;

    /// <summary>
    /// Its length also sets the offsets in Read: the version byte is at index 4 and the compressed
    /// run starts at index 5.
    /// </summary>
    private static ReadOnlySpan<byte> Magic => "SDRP"u8;

    private const int HashBytes = 32;
    private const int ChecksumBytes = 4;

    /// <summary>
    /// Says which values follow in a run of equal steps. They follow in the order of these bits,
    /// lowest first, and an unset bit means the value of the run before still holds.
    /// </summary>
    [Flags]
    private enum Fields : byte
    {
        Steer = 1,
        Throttle = 2,
        Brake = 4,
        Handbrake = 8,
        Buttons = 16,
    }

    /// <summary>
    /// Level, vehicle and medals get one byte each, so they must lie within 0 to 255.
    /// </summary>
    public static byte[] Write(Replay replay)
    {
        var output = new ReplayWriter();
        output.Int(replay.Simulation);
        var result = replay.Result;
        // Bit 0 is a player's course, bit 1 a completed run: a completed run on a player's course
        // gives 3.
        output.Byte((byte)((replay.Course.IsCustom ? 1 : 0) | (result.Completed ? 2 : 0)));
        output.Byte((byte)replay.Course.GameplayLevel);
        output.Bytes(HashBytesOf(replay.Course.ContentHash));
        output.Byte((byte)replay.Vehicle);
        output.Float(result.Time);
        output.Byte((byte)result.Medals);
        output.Count(result.Steps);
        output.Long(result.FinalState);
        output.Count(result.Destinations.Count);
        // Steps are stored as distances from the one before, which keeps the numbers short: 100,
        // 220, 300 become 100, 120, 80, one byte each. This needs them in ascending order.
        var previous = 0;
        foreach (var d in result.Destinations)
        {
            output.Count(d.Step - previous);
            output.Float(d.Clock);
            previous = d.Step;
        }
        output.Count(replay.Events.Count);
        previous = 0;
        foreach (var e in replay.Events)
        {
            output.Count(e.Step - previous);
            output.Byte((byte)e.Kind);
            previous = e.Step;
        }
        WriteInputs(output, replay.Inputs);
        output.Bytes(PackChecks(replay.Checks));
        byte[] file = [.. Magic, Version, .. Compress(output.ToArray())];
        return [.. file, .. SHA256.HashData(file).AsSpan(0, ChecksumBytes)];
    }

    /// <summary>Reads a replay; a file that is not one, or is damaged, throws <see cref="ReplayFormatException"/>.</summary>
    public static Replay Read(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length > MaxBytes) throw new ReplayFormatException($"it is larger than {MaxBytes >> 20} MB, more than any run takes");
        if (bytes.Length < Magic.Length + 1 + ChecksumBytes || !bytes[..Magic.Length].SequenceEqual(Magic))
            throw new ReplayFormatException("it is not a replay file");
        // Tested before the checksum, so a file of another format is reported as that and not as
        // damaged.
        if (bytes[Magic.Length] != Version) throw new ReplayFormatException($"it is a replay of format {bytes[Magic.Length]}, this game reads format {Version}");
        var body = bytes[..^ChecksumBytes];
        if (!SHA256.HashData(body).AsSpan(0, ChecksumBytes).SequenceEqual(bytes[^ChecksumBytes..]))
            throw new ReplayFormatException("it is damaged (its checksum does not match)");
        var input = new ReplayReader(Decompress(body[(Magic.Length + 1)..]));
        var simulation = input.Int();
        var flags = input.Byte();
        var level = input.Byte();
        var hash = Convert.ToHexStringLower(input.Bytes(HashBytes));
        var vehicle = input.Byte();
        var time = input.Float();
        var medals = input.Byte();
        // Read ahead of the lists because it bounds their counts and steps, and gives the length
        // of the controls and checks.
        var steps = input.Count(MaxSteps);
        var finalState = input.Long();
        var destinations = new DestinationTime[input.Count(steps + 1)];
        var step = 0;
        for (var i = 0; i < destinations.Length; i++)
        {
            step = Checked(step + input.Count(steps), steps);
            destinations[i] = new DestinationTime(step, input.Float());
        }
        var events = new RunEvent[input.Count(MaxSteps)];
        step = 0;
        for (var i = 0; i < events.Length; i++)
        {
            step = Checked(step + input.Count(steps), steps);
            var kind = (RunEventKind)input.Byte();
            // A cast to an enum takes any number, so a kind such as 0 or 4 has to be turned away
            // here.
            if (!Enum.IsDefined(kind)) throw new ReplayFormatException($"it holds an event of unknown kind {(byte)kind}");
            events[i] = new RunEvent(step, kind);
        }
        var inputs = ReadInputs(ref input, steps);
        // Rounded up for an odd number of steps: 5 steps take 3 bytes.
        var checks = UnpackChecks(input.Bytes((steps + 1) / 2), steps);
        if (!input.AtEnd) throw new ReplayFormatException("it holds more than a replay");
        var course = (flags & 1) != 0 ? RunCourse.Custom(hash) : RunCourse.Shipped(level, hash);
        return new Replay(simulation, course, vehicle, inputs, checks, events,
            new RunResult((flags & 2) != 0, time, medals, steps, destinations, finalState));
    }

    private static byte[] Compress(byte[] run)
    {
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(run.Length)];
        if (!BrotliEncoder.TryCompress(run, packed, out var written, quality: 11, window: 22))
            throw new InvalidOperationException("A replay could not be compressed.");
        return packed[..written];
    }

    private static byte[] Decompress(ReadOnlySpan<byte> packed)
    {
        using var decoder = new BrotliDecoder();
        // A first guess at the unpacked size, doubled below when it is too small: 1,000 packed
        // bytes start with 16,000, then 32,000, up to MaxRunBytes.
        var run = new byte[Math.Min(MaxRunBytes, Math.Max(4096, packed.Length * 16))];
        var written = 0;
        while (true)
        {
            var status = decoder.Decompress(packed, run.AsSpan(written), out var consumed, out var produced);
            packed = packed[consumed..];
            written += produced;
            if (status == OperationStatus.Done) return run[..written];
            // Input that ends early or is invalid stops here, as does a run that still does not
            // fit at the largest size.
            if (status != OperationStatus.DestinationTooSmall || run.Length >= MaxRunBytes)
                throw new ReplayFormatException("it is damaged (its run cannot be unpacked)");
            Array.Resize(ref run, Math.Min(MaxRunBytes, run.Length * 2));
        }
    }

    private static byte[] PackChecks(byte[] checks)
    {
        var packed = new byte[(checks.Length + 1) / 2];
        // Checks 3, 10, 5 pack to 0xA3, 0x05. The mask keeps higher bits of one check out of its
        // neighbour's half.
        for (var i = 0; i < checks.Length; i++) packed[i / 2] |= (byte)((checks[i] & RunState.CheckMask) << (i % 2 * 4));
        return packed;
    }

    private static byte[] UnpackChecks(ReadOnlySpan<byte> packed, int steps)
    {
        var checks = new byte[steps];
        for (var i = 0; i < steps; i++) checks[i] = (byte)((packed[i / 2] >> (i % 2 * 4)) & RunState.CheckMask);
        return checks;
    }

    /// <summary>
    /// A step equal to the number of steps passes, one more than the last index.
    /// </summary>
    private static int Checked(int step, int steps) =>
        step <= steps ? step : throw new ReplayFormatException("it names a step past the end of its run");

    /// <summary>
    /// Gives 32 bytes whatever the text's length, since Read takes a fixed width.
    /// </summary>
    private static byte[] HashBytesOf(string hex)
    {
        var bytes = new byte[HashBytes];
        if (hex.Length == 2 * HashBytes) Convert.FromHexString(hex).CopyTo(bytes, 0);
        return bytes;
    }

    /// <summary>The controls as runs of equal steps: a run's length less one, the fields that differ from the run before, their values.</summary>
    private static void WriteInputs(ReplayWriter output, RunInput[] inputs)
    {
        var runs = new List<(int Start, int Length)>();
        for (var i = 0; i < inputs.Length; i++)
        {
            // Controls A, A, A, B, B become (0, 3) and (3, 2), written with lengths 2 and 1.
            if (i > 0 && inputs[i] == inputs[i - 1]) runs[^1] = (runs[^1].Start, runs[^1].Length + 1);
            else runs.Add((i, 1));
        }
        output.Count(runs.Count);
        // ReadInputs starts from the same value, so the first run too stores only what differs
        // from nothing pressed.
        var before = RunInput.None;
        foreach (var (start, length) in runs)
        {
            var now = inputs[start];
            var changed = (now.Steer != before.Steer ? Fields.Steer : 0) | (now.Throttle != before.Throttle ? Fields.Throttle : 0)
                | (now.Brake != before.Brake ? Fields.Brake : 0) | (now.Handbrake != before.Handbrake ? Fields.Handbrake : 0)
                | (now.Buttons != before.Buttons ? Fields.Buttons : 0);
            output.Count(length - 1);
            output.Byte((byte)changed);
            if ((changed & Fields.Steer) != 0) output.Short(now.Steer);
            if ((changed & Fields.Throttle) != 0) output.Byte(now.Throttle);
            if ((changed & Fields.Brake) != 0) output.Byte(now.Brake);
            if ((changed & Fields.Handbrake) != 0) output.Byte(now.Handbrake);
            if ((changed & Fields.Buttons) != 0) output.Byte((byte)now.Buttons);
            before = now;
        }
    }

    /// <summary>
    /// The reader is passed by ref so that Read goes on from where the controls end.
    /// </summary>
    private static RunInput[] ReadInputs(ref ReplayReader input, int steps)
    {
        var inputs = new RunInput[steps];
        var runs = input.Count(steps);
        var at = 0;
        var now = RunInput.None;
        for (var r = 0; r < runs; r++)
        {
            var length = input.Count(steps) + 1;
            if (at + length > steps) throw new ReplayFormatException("its controls run past the end of its run");
            var changed = (Fields)input.Byte();
            // Arguments are evaluated left to right, so their order here is the order of the reads
            // and must match WriteInputs.
            now = new RunInput(
                (changed & Fields.Steer) != 0 ? input.Short() : now.Steer,
                (changed & Fields.Throttle) != 0 ? input.Byte() : now.Throttle,
                (changed & Fields.Brake) != 0 ? input.Byte() : now.Brake,
                (changed & Fields.Handbrake) != 0 ? input.Byte() : now.Handbrake,
                (changed & Fields.Buttons) != 0 ? (RunButtons)input.Byte() : now.Buttons);
            Array.Fill(inputs, now, at, length);
            at += length;
        }
        // Without this, steps not covered would pass as nothing pressed.
        if (at != steps) throw new ReplayFormatException("its controls stop before the end of its run");
        return inputs;
    }
}
