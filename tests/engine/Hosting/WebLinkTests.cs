/*
 * Checks two host services: WebLink lets through only absolute http and https addresses, upper
 * case included, and NoHaptics answers a request to vibrate with a refusal and a message.
 */
using Xunit;
using Zenthra.Engine.Hosting;

namespace Zenthra.Engine.Tests.Hosting;

public sealed class WebLinkTests
{
    [Theory]
    [InlineData("https://example.org/help", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("zenthra://gift/1", false)]
    [InlineData("/relative/path", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void OnlyWebPagesMayBeOpened(string? url, bool allowed)
    {
        Assert.Equal(allowed, WebLink.IsAllowed(url));
        // The null test comes first, so Open is called only with a string; for those it must agree
        // with IsAllowed.
        Assert.Equal(allowed, url is not null && new RecordedLinks().Open(url));
    }

    [Fact]
    public void HapticsAnswerNotAvailableHere()
    {
        PlatformAnswer answer = new NoHaptics().Vibrate(30);
        Assert.False(answer.Done);
        Assert.Equal("not available here", answer.Message);
    }
}
