/*
 * Passes description links to clickDescLink and checks where they end up. A recorder stands in for
 * the browser, so a link counts as opened once Global.linkOpener receives it, while copy links are
 * read back from the clipboard.
 */
using Xunit;
using Zenthra.Engine.Hosting;
using Zenthra.Foundation;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Shell;

namespace Zenthra.Game.Tests.MainScreen;

[Collection(EngineCollection.Name)]
public sealed class DescriptionLinkTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Theory]
    [InlineData("https://example.com/news", 1)]
    [InlineData("http://example.com", 1)]
    [InlineData("file:///etc/passwd", 0)] // a server's text must not reach files or programs
    [InlineData("C:/Windows/system32/calc.exe", 0)]
    [InlineData("mail:help@example.com", 0)] // goes to the feedback mail, never the browser
    [InlineData("item:gold=5", 0)]
    public void OnlyWebLinksOfADescriptionReachTheBrowser(string link, int opened)
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        var links = new RecordedLinks();
        // The opener is static and outlives this test, so the finally block clears it even when
        // the assert fails.
        Global.linkOpener = links;
        try
        {
            stage.Node.clickDescLink(link);
            Assert.Equal(opened, links.Opened.Count);
        }
        finally
        {
            Global.linkOpener = null;
        }
    }

    [Fact]
    public void ACopyLinkPutsItsTextOnTheClipboard()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        // The prefix chooses the action and is cut off: the clipboard gets what follows the colon.
        stage.Node.clickDescLink("copy:QQ2046");
        Assert.Equal("QQ2046", UniClipUtils.clipboard.Text);
    }
}
