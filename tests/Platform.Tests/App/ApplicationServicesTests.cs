using StuntDrive.Platform.Hosting;
using Xunit;

namespace StuntDrive.Platform.Tests.App;

public sealed class ApplicationServicesTests
{
    [Theory]
    [InlineData("https://example.org/store?id=1&hl=en", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org/no-scheme", false)]
    [InlineData("https://example.org/; rm -rf ~", true)]
    [InlineData("--help", false)]
    public void Only_absolute_http_and_https_addresses_are_handed_to_the_system(string address, bool opened)
    {
        var host = new HeadlessHost();
        Assert.Equal(opened, host.Engine.Application.OpenUrl(address));
        Assert.Equal(opened ? 1 : 0, host.Urls.Opened.Count);
        if (!opened) Assert.Contains(host.Engine.Log.Lines, l => l.StartsWith("Refused to open", StringComparison.Ordinal));
    }
}
