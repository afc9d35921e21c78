/*
 * Writes enough guide events to push the analytics log past its size cap, then reads the files
 * back from a temporary folder. The current file must stay within MaxBytes, older lines having
 * moved to a neighbour ending in ".1".
 */
using System;
using System.IO;
using Xunit;
using Zenthra.Account.Services;

namespace Zenthra.Game.Tests.Account;

[Collection("Analytics")]
public sealed class AnalyticsLogTests : IDisposable
{
    private readonly string folder = Path.Combine(
        Path.GetTempPath(),
        "zenthra-analytics-" + Guid.NewGuid().ToString("N")
    );

    public AnalyticsLogTests() => AnalyticsLog.folder = folder;

    [Fact]
    public void TheLogKeepsItsNewestLinesUnderItsCap()
    {
        for (int i = 0; i < 12000; i++)
            StatManager.gt_guide(i, "指引");
        Assert.True(new FileInfo(AnalyticsLog.path).Length <= AnalyticsLog.MaxBytes);
        Assert.True(File.Exists(AnalyticsLog.path + ".1"));
        string[] lines = File.ReadAllLines(AnalyticsLog.path);
        // The loop counts from 0, so the last of 12000 events has id 11999; finding it at the end
        // shows that rolling over drops old lines and not new ones.
        Assert.Contains("\"guideid\":11999", lines[^1]);
        Assert.Contains("\"event\":\"game_guide\"", lines[^1]);
        Assert.Contains("指引", lines[^1]);
    }

    public void Dispose()
    {
        AnalyticsLog.folder = null;
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
