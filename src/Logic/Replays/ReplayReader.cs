/*
 * Moves one cursor forward through the bytes: the other reads all go through Bytes, which checks
 * the length left and advances, so fields must be read in the order ReplayWriter wrote them.
 */
using System.Buffers.Binary;

namespace StuntDrive.Logic.Replays;

/// <summary>Reads the bytes of a replay file; running out of them, or a count beyond its limit, is a damaged file.</summary>
internal ref struct ReplayReader
{
    private readonly ReadOnlySpan<byte> bytes;
    private int at;

    public ReplayReader(ReadOnlySpan<byte> bytes) => this.bytes = bytes;

    public readonly bool AtEnd => at == bytes.Length;

    public ReadOnlySpan<byte> Bytes(int count)
    {
        // Checked before the cursor moves, so a file that is cut short ends in a
        // ReplayFormatException, not a slicing error.
        if (count < 0 || at + count > bytes.Length) throw CutShort();
        var span = bytes.Slice(at, count);
        at += count;
        return span;
    }

    public byte Byte() => Bytes(1)[0];

    public short Short() => BinaryPrimitives.ReadInt16LittleEndian(Bytes(2));

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Bytes(4));

    public ulong Long() => BinaryPrimitives.ReadUInt64LittleEndian(Bytes(8));

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    /// <summary>A count of at most <paramref name="max"/>.</summary>
    public int Count(int max)
    {
        // Five groups of seven bits can exceed an int, so the sum stays a ulong until it is
        // compared with max.
        ulong value = 0;
        for (var shift = 0; shift < 35; shift += 7)
        {
            var b = Byte();
            // Low group first: 0xAC 0x02 gives 44 + (2 << 7) = 300.
            value |= (ulong)(b & 0x7f) << shift;
            if ((b & 0x80) == 0)
                return value <= (ulong)max ? (int)value : throw new ReplayFormatException($"it holds a count of {value}, more than its run can have");
        }
        throw new ReplayFormatException("it holds a number too long to be a count");
    }

    private static ReplayFormatException CutShort() => new("it ends before its run does (the file is cut short)");
}
