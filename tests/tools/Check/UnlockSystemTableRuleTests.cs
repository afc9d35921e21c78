/*
 * Checks that UnlockSystemTableRule wants each row's url to lead to a picture that exists. Each
 * case builds a folder with one table row and one drawn icon, then varies the row's remaining
 * columns: the drawn icon, one that was not drawn, an empty address and no url at all.
 */
using System.Linq;
using Xunit;
using Zenthra.Modes;
using Zenthra.Tools.Check;
using Zenthra.Tools.Check.Rules;
using Zenthra.Tools.Content.Tables;

namespace Zenthra.Tools.Tests.Check;

public class UnlockSystemTableRuleTests
{
    // One drawn icon; the announcement of any other row would fly an empty picture.
    [Theory]
    [InlineData("\"url\": \"ui://UnlockUI/UnlockIcon1\"", null)]
    [InlineData("\"url\": \"ui://UnlockUI/UnlockIcon2\"", "ui://UnlockUI/UnlockIcon2")]
    [InlineData("\"url\": \"\"", "url")]
    [InlineData("\"enable\": true", "url")]
    public void EveryRowHasItsIcon(string columns, string? fault)
    {
        using var folder = new ContentFolder();
        folder.Write(
            "tables/module.json",
            """{ "config": [{ "class": "UnlockSystemDataHandler", "module": "unlockSystem", "configPath": "unlockSystem", "tableName": "unlockSystem", "root": "UnlockSystemConfigRoot" }] }"""
        );
        // The columns follow the system name after a comma, so a case must supply at least one
        // member; the last case gives enable just to leave url out.
        folder.Write(
            "tables/unlockSystem.json",
            "{ \"config\": { \"1\": { \"system\": \"dailyTask\", " + columns + " } } }"
        );
        folder.Write(
            "art/UnlockUI/UnlockIcon1.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"/>"""
        );
        var faults = folder.Faults(new UnlockSystemTableRule());
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault));
    }
}
