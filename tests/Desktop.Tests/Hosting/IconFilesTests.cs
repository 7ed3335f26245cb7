using Raylib_cs;
using StuntDrive.Desktop.Hosting;
using Xunit;

namespace StuntDrive.Desktop.Tests.Hosting;

/// <summary>The icon files the repository ships for a desktop's menus are the window's own icon, drawn by the same code.</summary>
public sealed class IconFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("stuntdrive-icons-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string Shipped => Path.Combine(Repository.Root, "packaging", "linux", "icons");

    [Theory]
    [InlineData(48)]
    [InlineData(128)]
    [InlineData(256)]
    public unsafe void Each_shipped_icon_file_is_what_the_window_icon_code_draws_at_its_size(int size)
    {
        var drawn = WindowIcon.Draw(size);
        var file = Raylib.LoadImage(IconExport.PathOf(Shipped, size));
        try
        {
            Assert.Equal((size, size), (file.Width, file.Height));
            var expected = Raylib.LoadImageColors(drawn);
            var actual = Raylib.LoadImageColors(file);
            var differing = 0;
            for (var i = 0; i < size * size; i++)
                if (!expected[i].Equals(actual[i])) differing++;
            Raylib.UnloadImageColors(expected);
            Raylib.UnloadImageColors(actual);
            Assert.Equal(0, differing);
        }
        finally
        {
            Raylib.UnloadImage(drawn);
            Raylib.UnloadImage(file);
        }
    }

    [Fact]
    public void The_export_writes_every_size_into_the_icon_theme_layout()
    {
        var output = new StringWriter();

        Assert.Equal(0, IconExport.Run(folder, output, TextWriter.Null));

        foreach (var size in IconExport.Sizes)
            Assert.True(File.Exists(Path.Combine(folder, "hicolor", $"{size}x{size}", "apps", "stuntdrive.png")), $"no {size} px icon");
        Assert.Equal(IconExport.Sizes.Length + 2, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Theory]
    [InlineData("windows", "stuntdrive.ico")]
    [InlineData("macos", "stuntdrive.icns")]
    public void The_exe_and_app_bundle_icons_are_what_the_export_writes(string platform, string fileName)
    {
        Assert.Equal(0, IconExport.Run(folder, TextWriter.Null, TextWriter.Null));

        Assert.Equal(File.ReadAllBytes(Path.Combine(folder, fileName)), File.ReadAllBytes(Path.Combine(Repository.Root, "packaging", platform, fileName)));
    }

    [Fact]
    public void The_desktop_entry_names_the_game_its_icon_and_its_window()
    {
        var entry = File.ReadAllLines(Path.Combine(Repository.Root, "packaging", "linux", "stuntdrive.desktop"));

        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Type=Application", entry);
        Assert.Contains("Name=StuntDrive", entry);
        Assert.Contains($"Icon={IconExport.IconName}", entry);
        Assert.Contains("StartupWMClass=StuntDrive", entry);
        Assert.Contains(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
    }
}
