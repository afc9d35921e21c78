/*
 * Draws a small built content folder through SheetsCommand and checks the pages written and the
 * lists of what failed and what came out empty.
 */
using System.IO;
using Xunit;
using Zenthra.Tools.Commands;

namespace Zenthra.Tools.Tests.Shot;

[Collection("UI")]
public class SheetsCommandTests
{
    [Fact]
    public void EveryComponentAndPictureLandsOnAPageNamedByItsGroupAndWhatDrawsNothingIsNamed()
    {
        using var folder = new ContentFolder();
        folder.Write(
            "ui/Pack/Badge.xml",
            """<Component name="Badge" size="200,100"><Graph name="fill" size="100%,100%" color="#d8432f"/></Component>"""
        );
        // A loader whose picture is set at run time draws nothing by itself.
        folder.Write(
            "ui/Pack/Slot.xml",
            """<Component name="Slot" size="200,200"><Loader name="icon" size="100%,100%"/></Component>"""
        );
        folder.Write(
            "art/Icons/coin.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64"><circle cx="32" cy="32" r="30" fill="#e9b23c"/></svg>"""
        );
        Assert.Empty(folder.Build().Errors);
        string output = Path.Combine(folder.Root, "sheets");

        var result = SheetsCommand.Draw(folder.Out, output, null);

        // Components are grouped by package and pictures by art folder, and each kind numbers its
        // pages from 01, so Pack and Icons both get the first number.
        Assert.Equal(["ui-01-Pack.png", "pictures-01-Icons.png"], result.Pages);
        Assert.All(result.Pages, page => Assert.True(File.Exists(Path.Combine(output, page))));
        Assert.Empty(result.Failed);
        // Drawing nothing is not a failure: Slot is reported here by package and name, while
        // Failed stays empty.
        Assert.Equal(["Pack/Slot"], result.Empty);
    }
}
