/*
 * Checks roots that hold numbered instances, in a list form and in a dictionary form. Each root is
 * loaded with reloadData and an empty table, since instances do not depend on rows, and then used
 * through addInstanceData, clearInstanceData and toCacheData.
 */
using Xunit;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Data.Roots;

public sealed class InstanceRootTests
{
    private sealed class Entry : SimpleInstance<TestRow> { }

    private sealed class Table : SimpleConfigRoot<TestRow> { }

    private sealed class ListRoot : SimpleDataRootByInstance<TestRow, Entry, Table> { }

    private sealed class DictRoot : SimpleDataRootByInstanceByDict<TestRow, Entry, Table> { }

    [Fact]
    public void TheListFormLoadsTheInstancesItSaved()
    {
        var root = new ListRoot();
        root.reloadData(null, new Table());
        root.addInstanceData();
        root.addInstanceData();
        string saved = JsonParse.SerializeObject(root.toCacheData());

        var again = new ListRoot();
        again.reloadData(Rows.Tree(saved), new Table());
        Assert.Equal(new[] { 1, 2 }, again.instanceDatas.ConvertAll(e => e.id));
        // The counter came back with the save, so numbering goes on after 1 and 2.
        Assert.Equal(3, again.addInstanceData().id);
    }

    [Fact]
    public void TheDictionaryFormKeepsTheSavedOrderAndClearingRestartsTheCounter()
    {
        var root = new DictRoot();
        root.reloadData(Rows.Tree("{\"inst\":{\"9\":{\"id\":9},\"4\":{\"id\":4}}}"), new Table());
        // Here 9 stays before 4 as saved; loading does not sort this form by id.
        Assert.Equal(new[] { 9, 4 }, root.instanceDatas.ConvertAll(e => e.id));
        root.clearInstanceData();
        var saved = root.toCacheData();
        Assert.False(saved.ContainsKey("inst"));
        Assert.False(saved.ContainsKey("instId"));
        // Clearing takes no argument here and starts the numbering over: the next id is 1 although
        // 9 had been held.
        Assert.Equal(1, root.addInstanceData().id);
    }
}
