/*
 * Checks the basic life of a single record through TestChild: what a new one saves, whether
 * reloadData reads the save or the config row, and how repeated saves treat the record's
 * dictionary. The choice of path matters because the two paths treat the id differently.
 */
using System.Collections.Generic;
using Xunit;

namespace Zenthra.Game.Tests.Data.Records;

public sealed class UnitSimpleDataTests
{
    [Fact]
    public void ANewRecordSavesOnlyItsIdZero()
    {
        var child = new TestChild();
        Assert.Equal(new Dictionary<string, object?> { ["id"] = 0 }, child.toCacheData());
    }

    [Theory]
    [InlineData(null, 7, 7)] // no saved data: the config path takes the row's id
    [InlineData("{\"id\":5,\"c\":2}", 7, 5)] // saved data wins over the row
    [InlineData("{}", 7, 0)] // an empty but present dictionary still takes the data path
    public void ReloadDataChoosesTheSavedOrTheConfigPath(string? saved, int rowId, int expectedId)
    {
        // The choice depends on null alone: "{}" counts as a save, and as it holds no id the
        // record stays at 0 and does not take 7 from the row.
        var child = new TestChild();
        child.reloadData(saved == null ? null : Rows.Tree(saved), new TestRow(rowId));
        Assert.Equal(expectedId, child.id);
    }

    [Fact]
    public void TheSavedIdIsTakenOnlyWhileNoIdIsSet()
    {
        var child = new TestChild();
        child.setId(3);
        child.reloadByData(Rows.Tree("{\"id\":5}"), new TestRow(9));
        // The data path leaves the 3 that is already set, ignoring both the saved 5 and the row's
        // 9; the config path below overwrites it with 8.
        Assert.Equal(3, child.id);
        child.reloadByConfig(new TestRow(8));
        Assert.Equal(8, child.id);
    }

    [Fact]
    public void SavingRewritesTheSameDictionaryAndKeepsKeysNotWrittenAgain()
    {
        var child = new TestChild();
        child.reloadByConfig(new TestRow(1));
        var first = child.toCacheData();
        // A key the record knows nothing about; it survives because the next save writes into the
        // same dictionary without clearing it.
        first["extra"] = true;
        child.count = 4;
        var second = child.toCacheData();
        Assert.Same(first, second);
        Assert.Equal(true, second["extra"]);
        Assert.Equal(4, second["c"]);
    }
}
