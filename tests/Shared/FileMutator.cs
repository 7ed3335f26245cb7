using System.Text;
using System.Text.RegularExpressions;

namespace StuntDrive.Tests.Shared;

/// <summary>
/// Seeded random damage to a file's bytes, of the kinds disks, editors and interrupted writes do: truncations,
/// bit flips, inserted bytes, duplicated and deleted spans, swapped numbers and numbers far out of range.
/// </summary>
public sealed partial class FileMutator
{
    private static readonly byte[] Structural = Encoding.ASCII.GetBytes("{}[]\":,.-+eE0123456789 \n\\u");
    private static readonly string[] HugeNumbers =
        ["1e39", "-1e39", "1e300", "-1e300", "1e400", "3.5e38", "99999999999", "2147483648", "-2147483649", "1e-50", "-0", "1.5"];

    private readonly Random random;

    public FileMutator(int seed) => random = new Random(seed);

    /// <summary>One to three kinds of damage applied one after another, and their names.</summary>
    public (byte[] Bytes, string Damage) Mutate(byte[] original)
    {
        var bytes = original;
        var names = new List<string>();
        var count = random.Next(1, 4);
        for (var i = 0; i < count; i++)
        {
            var (damaged, name) = random.Next(7) switch
            {
                0 => (Truncate(bytes), "truncated"),
                1 => (FlipBit(bytes), "bit flip"),
                2 => (InsertByte(bytes), "byte inserted"),
                3 => (DuplicateSpan(bytes), "span duplicated"),
                4 => (DeleteSpan(bytes), "span deleted"),
                5 => (SwapNumbers(bytes), "numbers swapped"),
                _ => (HugeNumber(bytes), "huge number"),
            };
            bytes = damaged;
            names.Add(name);
        }
        return (bytes, string.Join(", ", names));
    }

    public byte[] FlipBit(byte[] bytes)
    {
        if (bytes.Length == 0) return bytes;
        var copy = (byte[])bytes.Clone();
        copy[random.Next(copy.Length)] ^= (byte)(1 << random.Next(8));
        return copy;
    }

    private byte[] Truncate(byte[] bytes) => bytes[..random.Next(bytes.Length + 1)];

    private byte[] InsertByte(byte[] bytes)
    {
        var at = random.Next(bytes.Length + 1);
        var b = random.Next(2) == 0 ? Structural[random.Next(Structural.Length)] : (byte)random.Next(256);
        return [.. bytes[..at], b, .. bytes[at..]];
    }

    private byte[] DuplicateSpan(byte[] bytes)
    {
        var (start, length) = Span(bytes);
        var at = random.Next(bytes.Length + 1);
        return [.. bytes[..at], .. bytes.AsSpan(start, length), .. bytes[at..]];
    }

    private byte[] DeleteSpan(byte[] bytes)
    {
        var (start, length) = Span(bytes);
        return [.. bytes[..start], .. bytes[(start + length)..]];
    }

    private byte[] SwapNumbers(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var numbers = NumberPattern().Matches(text);
        if (numbers.Count < 2) return bytes;
        var a = numbers[random.Next(numbers.Count)];
        var b = numbers[random.Next(numbers.Count)];
        if (a.Index > b.Index) (a, b) = (b, a);
        if (a.Index == b.Index) return bytes;
        var swapped = text[..a.Index] + b.Value + text[(a.Index + a.Length)..b.Index] + a.Value + text[(b.Index + b.Length)..];
        return Encoding.UTF8.GetBytes(swapped);
    }

    private byte[] HugeNumber(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var numbers = NumberPattern().Matches(text);
        if (numbers.Count == 0) return bytes;
        var n = numbers[random.Next(numbers.Count)];
        return Encoding.UTF8.GetBytes(text[..n.Index] + HugeNumbers[random.Next(HugeNumbers.Length)] + text[(n.Index + n.Length)..]);
    }

    /// <summary>A span of up to 64 bytes, mostly short.</summary>
    private (int Start, int Length) Span(byte[] bytes)
    {
        if (bytes.Length == 0) return (0, 0);
        var start = random.Next(bytes.Length);
        var length = Math.Min(bytes.Length - start, 1 + random.Next(random.Next(2) == 0 ? 8 : 64));
        return (start, length);
    }

    [GeneratedRegex(@"-?\d+(\.\d+)?([eE][+-]?\d+)?")]
    private static partial Regex NumberPattern();
}
