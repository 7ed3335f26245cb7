/*
 * Appends each value to one growing list, which ToArray copies out; nothing marks a field's type
 * or width, so ReplayReader must make the matching reads in the same order.
 */
using System.Buffers.Binary;

namespace StuntDrive.Logic.Replays;

/// <summary>Builds the bytes of a replay file: little-endian numbers and unsigned LEB128 counts.</summary>
internal sealed class ReplayWriter
{
    private readonly List<byte> bytes = new(4096);

    public void Byte(byte value) => bytes.Add(value);

    public void Bytes(ReadOnlySpan<byte> values)
    {
        foreach (var b in values) bytes.Add(b);
    }

    public void Short(short value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(b, value);
        Bytes(b);
    }

    public void Int(int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, value);
        Bytes(b);
    }

    public void Long(ulong value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(b, value);
        Bytes(b);
    }

    public void Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public void Count(int value)
    {
        // Unsigned, so the shift brings in zeros and the loop ends for a negative value too.
        var v = (uint)value;
        while (v >= 0x80)
        {
            // The cast keeps the low eight bits, the top one set to say more follow: 300 gives
            // 0xAC, then 0x02.
            bytes.Add((byte)(v | 0x80));
            v >>= 7;
        }
        bytes.Add((byte)v);
    }

    public byte[] ToArray() => bytes.ToArray();
}
