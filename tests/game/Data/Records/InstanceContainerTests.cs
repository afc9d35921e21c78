/*
 * Checks a container that hands out numbered instances and saves them in a dictionary next to its
 * counter. Notes are created by addInstanceData, found by getInstance, and dropped by
 * removeInstanceData or clearInstanceData; toCacheData then shows what would be saved. The counter
 * holds the next id to give, and the tests follow it through removal, clearing, loading and a save
 * whose counter is missing or too low.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Data.Records;

public sealed class InstanceContainerTests
{
    private sealed class Note : SimpleInstance<TestRow> { }

    private sealed class Notes : SimpleDataByInstanceByDict<TestRow, Note> { }

    /// <summary>
    /// The container must be loaded before use; row 4 gives it the id 4 seen at the end of its
    /// saved text.
    /// </summary>
    private static Notes Fresh()
    {
        var notes = new Notes();
        notes.reloadData(null, new TestRow(4));
        return notes;
    }

    [Fact]
    public void NewInstancesAreNumberedFromOneAndSavedUnderInst()
    {
        Notes notes = Fresh();
        notes.addInstanceData();
        notes.addInstanceData();
        notes.addInstanceData();
        // Ids 1, 2 and 3 are taken, which leaves the counter at 4, the next free id.
        Assert.Equal(
            "{\"instId\":4,\"inst\":{\"1\":{\"id\":1},\"2\":{\"id\":2},\"3\":{\"id\":3}},\"id\":4}",
            JsonParse.SerializeObject(notes.toCacheData())
        );
    }

    [Fact]
    public void IdsAreNeverReusedAndClearingChoosesWhetherTheCounterRestarts()
    {
        Notes notes = Fresh();
        for (int i = 0; i < 3; i++)
            notes.addInstanceData();
        notes.removeInstanceData(notes.getInstance(2)!);
        var saved = notes.toCacheData();
        Assert.Equal(new[] { "1", "3" }, ((Dictionary<string, object?>)saved["inst"]!).Keys);
        // Id 2 is free again but is not handed out; the counter goes on at 4.
        Assert.Equal(4, notes.addInstanceData().id);

        notes.clearInstanceData(false);
        saved = notes.toCacheData();
        // An empty group leaves no "inst" key behind, while the counter, now past id 4, is still
        // saved as 5.
        Assert.False(saved.ContainsKey("inst"));
        Assert.Equal(5, saved["instId"]);
        notes.clearInstanceData(true);
        // A restarted counter is not written at all.
        Assert.False(notes.toCacheData().ContainsKey("instId"));
    }

    [Fact]
    public void LoadingSortsInstancesByIdAndKeepsTheCounter()
    {
        var notes = new Notes();
        notes.reloadData(
            Rows.Tree("{\"instId\":6,\"inst\":{\"5\":{\"id\":5},\"3\":{\"id\":3}}}"),
            new TestRow(4)
        );
        // The save lists 5 before 3, so this order comes from sorting and not from the file.
        Assert.Equal(new[] { 3, 5 }, notes.instanceDatas.ConvertAll(n => n.id));
        Assert.Same(notes.instanceDatas[1], notes.getInstance(5));
        Assert.Equal(6, notes.addInstanceData().id);
    }

    // A save whose counter was lost or fell behind must not let a new instance take a held id:
    // that would overwrite the older one's saved dictionary (a queued message, a reward mail).
    [Theory]
    [InlineData("{\"inst\":{\"1\":{\"id\":1},\"2\":{\"id\":2}}}", 3)]
    [InlineData("{\"instId\":2,\"inst\":{\"2\":{\"id\":2},\"3\":{\"id\":3}}}", 4)]
    public void ANewInstanceNeverTakesAnIdAlreadyHeld(string saved, int expectedId)
    {
        var notes = new Notes();
        notes.reloadData(Rows.Tree(saved), new TestRow(4));
        int before = notes.instanceCount;
        Note added = notes.addInstanceData();
        // The new id is one above the highest held: ids 1 and 2 without a counter give 3, and a
        // counter of 2 beside a held 3 gives 4.
        Assert.Equal(expectedId, added.id);
        var inst = (Dictionary<string, object?>)notes.toCacheData()["inst"]!;
        // One more entry than before means that no held entry was replaced.
        Assert.Equal(before + 1, inst.Count);
        Assert.Equal(expectedId + 1, notes.instId);
    }
}
