using System.Buffers.Binary;
using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Hosting;

/// <summary>The .ico and .icns files as Windows and macOS read them: a directory that points at each picture.</summary>
public sealed class IconContainersTests
{
    private static readonly (int Size, byte[] Png)[] Pictures = [(16, [1, 2, 3]), (256, [4, 5, 6, 7, 8])];

    [Fact]
    public void An_ico_file_lists_each_picture_with_its_size_length_and_place()
    {
        var ico = IconContainers.Ico(Pictures);

        Assert.Equal(new byte[] { 0, 0, 1, 0, 2, 0 }, ico[..6]);
        Assert.Equal((16, 16), (ico[6], ico[7]));
        Assert.Equal((0, 0), (ico[22], ico[23]));
        Assert.Equal(3u, BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(14)));
        Assert.Equal(38u, BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(18)));
        Assert.Equal(41u, BinaryPrimitives.ReadUInt32LittleEndian(ico.AsSpan(34)));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, ico[38..]);
    }

    [Fact]
    public void An_icns_file_holds_its_length_and_one_typed_element_a_picture()
    {
        var icns = IconContainers.Icns([(128, [1, 2]), (1024, [3])]);

        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        Assert.Equal((uint)icns.Length, BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        Assert.Equal("ic07"u8.ToArray(), icns[8..12]);
        Assert.Equal(10u, BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(12)));
        Assert.Equal("ic10"u8.ToArray(), icns[18..22]);
        Assert.Equal(new byte[] { 3 }, icns[26..]);
    }

    [Fact]
    public void An_icns_file_refuses_a_size_the_format_does_not_name()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => IconContainers.Icns([(100, [1])]));
    }
}
