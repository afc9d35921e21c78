/*
 * Checks the two limits OfflineTableRule puts on maxTime, the cap on offline rewards, by writing a
 * one-row table with the interval and cap of each case.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Tools.Check.Rules;

namespace Zenthra.Tools.Tests.Check;

public class OfflineTableRuleTests
{
    const string Registry = """
        { "config": [
          { "class": "OfflineDataHandler", "module": "offline", "configPath": "offline", "tableName": "offline" }
        ] }
        """;

    static List<string> Faults(int interval, int maxTime)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/module.json", Registry);
        folder.Write(
            "tables/offline.json",
            $$"""
            { "config": { "1": { "id": 1, "unlockId": 6, "interval": {{interval}}, "maxTime": {{maxTime}}, "rate": 4,
              "quick": { "unlockId": 7, "energy": { "energy": 2, "cost": 5 }, "ads": { "energy": 3, "cost": 1 } } } } }
            """
        );
        return folder.Faults(new OfflineTableRule());
    }

    /// <summary>
    /// Each bad case breaks one limit and keeps the other. 28800 is exactly 8 intervals of 3600 but
    /// not above eight hours; 30000 is above them but makes 8.33 intervals. The good caps are 12
    /// and 9 intervals.
    /// </summary>
    [Theory]
    [InlineData(3600, 43200, null)]
    [InlineData(3600, 32400, null)]
    // A cap of eight hours or less: the idle rewards would never open by themselves.
    [InlineData(3600, 28800, "above eight hours")]
    [InlineData(3600, 30000, "whole number of intervals")]
    public void TheCapIsWholeStepsAndLongerThanTheAbsenceThatOpensTheRewards(
        int interval,
        int maxTime,
        string? fault
    )
    {
        // A good pair must give no message at all, so the fixed unlock, rate and quick values in
        // the row have to stay valid too.
        List<string> faults = Faults(interval, maxTime);
        if (fault == null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, f => f.Contains(fault));
    }
}
