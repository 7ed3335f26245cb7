using StuntDrive.Platform.Settings;
using Xunit;

namespace StuntDrive.Platform.Tests.Settings;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData(HostSystem.Windows, "/appdata", null, "/appdata/StuntDrive")]
    [InlineData(HostSystem.MacOs, "/home/ann", "/xdg", "/home/ann/Library/Application Support/StuntDrive")]
    [InlineData(HostSystem.Unix, "/home/ann", "/xdg", "/xdg/StuntDrive")]
    [InlineData(HostSystem.Unix, "/home/ann", "relative", "/home/ann/.local/share/StuntDrive")]
    [InlineData(HostSystem.Unix, "/home/ann", null, "/home/ann/.local/share/StuntDrive")]
    public void Each_system_keeps_the_player_s_data_where_its_programs_usually_do(HostSystem system, string root, string? xdg, string expected)
    {
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), DataFolder.Default(system, root.Replace('/', Path.DirectorySeparatorChar), xdg).Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void A_data_folder_given_on_the_command_line_wins()
    {
        Assert.Equal(Path.GetFullPath("somewhere"), DataFolder.Resolve("somewhere"));
    }
}
