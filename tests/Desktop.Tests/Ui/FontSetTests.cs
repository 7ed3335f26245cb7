using StuntDrive.Desktop.Ui;
using Xunit;

namespace StuntDrive.Desktop.Tests.Ui;

public sealed class FontSetTests
{
    [Theory]
    [InlineData("DejaVuSans.ttf")]
    [InlineData("DejaVuSans-Bold.ttf")]
    public void The_typeface_is_the_game_s_own_copy_on_every_system(string fileName)
    {
        var path = FontSet.Find(fileName);

        Assert.Equal(Path.Combine(AppContext.BaseDirectory, "Fonts", fileName), path);
        Assert.True(new FileInfo(path!).Length > 100_000);
    }
}
