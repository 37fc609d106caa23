/*
 * Opens five links through Browser and compares them with what its Opening event announced: the
 * https address must come through once and unchanged, the other four not at all.
 */
namespace Cobbleholm.Engine.Tests;

public sealed class BrowserTests
{
    [Theory]
    [InlineData("https://example.com/help?a=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesAreOpened(string link, bool opens)
    {
        using var host = new Host(new HostOptions());
        var opened = new List<string>();
        Browser.Opening += address => opened.Add(address.AbsoluteUri);

        Browser.Open(link);

        Assert.Equal(opens ? [link] : [], opened);
    }
}
