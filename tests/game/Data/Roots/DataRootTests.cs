/*
 * Checks the root that keeps one child record per table row and saves them all under "data". A
 * test builds a TestTable from ids, loads a root with reloadData and then reads the children
 * through getData or dataList, or the saved text through toCacheData. Root saves a dictionary and
 * ListRoot an array; loading the same root twice also has to clean up the first set of children.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Data.Roots;

public sealed class DataRootTests
{
    public sealed class TestTable : ISimpleProtobufConfigRoot<TestRow>
    {
        public Dictionary<int, TestRow> rows = new();
        public IReadOnlyDictionary<int, TestRow> configs => rows;

        public TestRow? getConfig(int id) => rows.GetValueOrDefault(id);
    }

    private sealed class Root : SimpleProtobufDataRoot<TestRow, TestChild, TestTable> { }

    /// <summary>
    /// Differs from Root in the saved form alone, which the overridden dataRootType selects.
    /// </summary>
    private sealed class ListRoot : SimpleProtobufDataRoot<TestRow, TestChild, TestTable>
    {
        public override int dataRootType => SimpleDataRootType.List;
    }

    private static TestTable Table(params int[] ids) => new() { rows = Rows.Of(ids) };

    [Fact]
    public void AFreshRootHasOneChildPerRowInIdOrder()
    {
        var root = new Root();
        root.reloadData(null, Table(5, 2, 9));
        // The list is sorted by id, while the saved dictionary below keeps the table's own order
        // of 5, 2, 9.
        Assert.Equal(new[] { 2, 5, 9 }, root.dataList.ConvertAll(c => c.id));
        Assert.Equal(
            "{\"data\":{\"5\":{\"id\":5},\"2\":{\"id\":2},\"9\":{\"id\":9}},\"id\":0}",
            JsonParse.SerializeObject(root.toCacheData())
        );
    }

    [Fact]
    public void SavedChildrenLoadAndChildrenOfRemovedRowsDisappear()
    {
        var root = new Root();
        root.reloadData(
            Rows.Tree("{\"data\":{\"2\":{\"id\":2,\"c\":3},\"4\":{\"id\":4,\"c\":1}}}"),
            Table(2, 5)
        );
        // The three outcomes of a load: child 2 is in both save and table and keeps its count, 5
        // is only in the table and is made fresh, and 4 is only in the save and is dropped.
        Assert.Equal(3, root.getData(2)!.count);
        Assert.NotNull(root.getData(5));
        Assert.Null(root.getData(4));
        Assert.DoesNotContain("\"4\"", JsonParse.SerializeObject(root.toCacheData()));
    }

    [Fact]
    public void ASecondLoadCleansEveryOldChildOnceAndMakesNewOnes()
    {
        var root = new Root();
        root.reloadData(null, Table(1, 2));
        // Copied so that the first children can still be reached once the root has replaced them.
        var old = new List<TestChild>(root.dataList);
        root.initialize();
        root.reloadData(null, Table(1, 2));
        // Exactly one: zero would mean an old child was left uncleaned, two that both initialize
        // and reloadData had cleaned it.
        Assert.All(old, child => Assert.Equal(1, child.cleaned));
        Assert.NotSame(old[0], root.getData(1));
    }

    [Fact]
    public void TheListFormSavesAnArrayAndReadsItBackByIds()
    {
        var root = new ListRoot();
        root.reloadData(Rows.Tree("{\"data\":[{\"id\":2,\"c\":7}]}"), Table(1, 2));
        // Changes the child that was made fresh, so the second load has to find both a loaded and
        // a new child in the array.
        root.getData(1)!.count = 4;
        string saved = JsonParse.SerializeObject(root.toCacheData());
        var again = new ListRoot();
        again.reloadData(Rows.Tree(saved), Table(1, 2));
        Assert.Equal(4, again.getData(1)!.count);
        Assert.Equal(7, again.getData(2)!.count);
    }
}
