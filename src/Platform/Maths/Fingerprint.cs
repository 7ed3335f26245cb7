namespace StuntDrive.Platform.Maths;

/// <summary>A 64-bit FNV-1a hash built up from numbers, to the bit (a float's sign of zero and its NaN payload included).</summary>
public struct Fingerprint
{
    private const ulong Offset = 14695981039346656037;
    private const ulong Prime = 1099511628211;
    private ulong value;
    private bool started;

    public readonly ulong Value => started ? value : Offset;

    public void Add(float f) => Add(BitConverter.SingleToInt32Bits(f));

    public void Add(double d) => Add(BitConverter.DoubleToInt64Bits(d));

    public void Add(int n) => Add((long)n);

    public void Add(long n)
    {
        if (!started)
        {
            value = Offset;
            started = true;
        }
        for (var i = 0; i < 8; i++)
        {
            value ^= (byte)(n >> (8 * i));
            value *= Prime;
        }
    }
}
