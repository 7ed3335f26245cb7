using StuntDrive.Platform.Files;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

/// <summary>
/// A file is read whole up to the cap of what the game reads it for, and one byte more is refused with the cap in
/// words the player reads in the line about it.
/// </summary>
public sealed class FileCapTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-cap-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(16 << 10, "it is larger than 16 kB")]
    [InlineData(64 << 10, "it is larger than 64 kB")]
    [InlineData(1 << 20, "it is larger than 1 MB")]
    [InlineData(3 << 20, "it is larger than 3 MB")]
    public void A_file_of_the_cap_is_read_whole_and_one_byte_more_is_refused_naming_the_cap(int cap, string refusal)
    {
        var bytes = new byte[cap + 1];
        new Random(cap).NextBytes(bytes);
        var (atCap, overCap) = (Path.Combine(folder, "at-cap"), Path.Combine(folder, "over-cap"));
        File.WriteAllBytes(atCap, bytes[..cap]);
        File.WriteAllBytes(overCap, bytes);

        Assert.Equal(bytes[..cap], BoundedFile.Read(atCap, cap));
        Assert.Equal(refusal, Assert.Throws<FileTooLargeException>(() => BoundedFile.Read(overCap, cap)).Message);
    }
}
