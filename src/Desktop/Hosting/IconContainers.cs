using System.Buffers.Binary;

namespace StuntDrive.Desktop.Hosting;

/// <summary>
/// The icon file formats of Windows (.ico, built into the .exe) and macOS (.icns, in the app bundle), each holding
/// PNG pictures of several sizes as both systems read them.
/// </summary>
public static class IconContainers
{
    public static readonly int[] IcoSizes = [16, 32, 48, 256];
    public static readonly int[] IcnsSizes = [128, 256, 512, 1024];

    /// <summary>An .ico file: its directory, then each picture (a size of 256 is written as 0, as the format has it).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        const int header = 6, entry = 16;
        var data = new MemoryStream();
        var offset = header + entry * pictures.Count;
        Span<byte> bytes = stackalloc byte[entry];
        BinaryPrimitives.WriteUInt16LittleEndian(bytes, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], (ushort)pictures.Count);
        data.Write(bytes[..header]);
        foreach (var (size, png) in pictures)
        {
            bytes.Clear();
            bytes[0] = bytes[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(bytes[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(bytes[12..], (uint)offset);
            data.Write(bytes);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) data.Write(png);
        return data.ToArray();
    }

    /// <summary>An .icns file: the "icns" header and one PNG element a size, each named by its type code.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var data = new MemoryStream();
        Span<byte> header = stackalloc byte[8];
        data.Write(header);
        foreach (var (size, png) in pictures)
        {
            WriteElementHeader(header, IcnsType(size), 8 + png.Length);
            data.Write(header);
            data.Write(png);
        }
        var file = data.ToArray();
        WriteElementHeader(file, "icns", file.Length);
        return file;
    }

    private static string IcnsType(int size) => size switch
    {
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        1024 => "ic10",
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "An .icns file holds PNG pictures of 128, 256, 512 or 1024 pixels."),
    };

    private static void WriteElementHeader(Span<byte> into, string type, int length)
    {
        for (var i = 0; i < 4; i++) into[i] = (byte)type[i];
        BinaryPrimitives.WriteUInt32BigEndian(into[4..], (uint)length);
    }
}
