/*
 * Checks how a parent record builds its group of children from a saved tree and the rows of a
 * table, and how that group is saved again. Each test loads a TestParent through reloadData,
 * passing a parsed save or null together with rows from Rows.Of, then reads the kids collection or
 * the tree from toCacheData. Both saved forms are covered: the dictionary keyed by id and, with
 * listForm set, the list.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Foundation.Convert;

namespace Zenthra.Game.Tests.Data.Records;

public sealed class ChildLoaderTests
{
    [Fact]
    public void WithoutSavedDataEveryRowGetsAFreshLinkedChild()
    {
        var parent = new TestParent();
        parent.reloadData(null, Rows.Of(2, 1));
        var kids = (Dictionary<string, object?>)parent.toCacheData()["kids"]!;
        Assert.Equal(new[] { "2", "1" }, kids.Keys);
        // Same object, not an equal copy: the parent's tree holds the child's own dictionary.
        Assert.Same(parent.kids[1].cacheData, kids["1"]);
    }

    [Fact]
    public void SavedChildrenWithoutARowAreDroppedAndNewRowsComeFreshAfterTheLoadedOnes()
    {
        var parent = new TestParent();
        parent.reloadData(
            Rows.Tree("{\"kids\":{\"7\":{\"id\":7,\"c\":1},\"2\":{\"id\":2,\"c\":5}}}"),
            Rows.Of(1, 2)
        );
        // Child 2 comes from the save and so stands first; row 1 had no saved entry and is added
        // after it, and saved child 7 has no row.
        Assert.Equal(new[] { 2, 1 }, parent.kids.Keys);
        Assert.Equal(5, parent.kids[2].count);
        Assert.Equal(0, parent.kids[1].count);
        string saved = JsonParse.SerializeObject(parent.toCacheData());
        // A count of zero is not written, so the fresh child 1 saves nothing but its id.
        Assert.Equal("{\"kids\":{\"2\":{\"c\":5,\"id\":2},\"1\":{\"id\":1}},\"id\":0}", saved);
    }

    [Fact]
    public void AChildsLaterSaveShowsInTheParentsTreeWithoutRelinking()
    {
        var parent = new TestParent();
        parent.reloadData(null, Rows.Of(1));
        // Changed after the load has linked the child; the parent's next toCacheData has to bring
        // the new count along.
        parent.kids[1].count = 9;
        var tree = parent.toCacheData();
        var kid = (Dictionary<string, object?>)((Dictionary<string, object?>)tree["kids"]!)["1"]!;
        Assert.Equal(9, kid["c"]);
    }

    [Fact]
    public void AnEntryIsFiledUnderTheIdItsChildReports()
    {
        var parent = new TestParent();
        parent.reloadData(Rows.Tree("{\"kids\":{\"1\":{\"id\":3,\"c\":4}}}"), Rows.Of(1, 3));
        // The entry under "1" says it is child 3; row 1 then gets a fresh child of its own.
        Assert.Equal(4, parent.kids[3].count);
        Assert.Equal(0, parent.kids[1].count);
    }

    [Theory]
    [InlineData(false, "{\"kids\":[{\"id\":1,\"c\":2}]}")] // a list read by the dictionary loader
    [InlineData(true, "{\"kids\":{\"1\":{\"id\":1,\"c\":2}}}")] // a dictionary read by the list loader
    public void AGroupSavedInTheOtherFormIsIgnoredAndRewritten(bool listForm, string saved)
    {
        var parent = new TestParent { listForm = listForm };
        parent.reloadData(Rows.Tree(saved), Rows.Of(1));
        // The saved count of 2 is lost, which shows that the child is a fresh one and was not read
        // from the other form.
        Assert.Equal(0, parent.kids[1].count);
        object kids = parent.toCacheData()["kids"]!;
        Assert.Equal(listForm, kids is List<object?>);
    }

    [Fact]
    public void TheListFormReadsChildrenByTheirIds()
    {
        var parent = new TestParent { listForm = true };
        parent.reloadData(
            Rows.Tree("{\"kids\":[{\"id\":2,\"c\":6},{\"id\":9,\"c\":1}]}"),
            Rows.Of(1, 2)
        );
        Assert.Equal(6, parent.kids[2].count);
        Assert.False(parent.kids.ContainsKey(9));
        // One loaded child and one fresh child; saved child 9 has no row and is not written back.
        Assert.Equal(2, ((List<object?>)parent.toCacheData()["kids"]!).Count);
    }
}
