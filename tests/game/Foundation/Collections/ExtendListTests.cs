/*
 * Pins the array snapshots that ExtendList and ExtendDictionary give out so that callers can loop
 * while the collection changes. A snapshot is rebuilt after a change, either when it is next asked
 * for or, with autoUpdate off, when the owner refreshes it. Old arrays can be reused to save
 * allocations, but only if nobody still holds them: RefreshReusing is told so by its argument,
 * while BeginWalk and the disposal of the Walk keep track of it.
 */
using Xunit;
using Zenthra.Foundation.Collections;

namespace Zenthra.Game.Tests.Foundation.Collections;

public class ExtendListTests
{
    [Fact]
    public void SnapshotsAreRebuiltLazilyAndNeverWrittenAgain()
    {
        ExtendList<int> list = new();
        // A list that has held nothing gives the shared static array.
        Assert.Same(ExtendList<int>.staticArray, list.Array);
        list.Add(1);
        int[] first = list.ToArray;
        Assert.Same(first, list.ToArray);
        list.Add(2);
        list.Remove(1);
        int[] second = list.ToArray;
        Assert.Equal(new[] { 1 }, first);
        Assert.Equal(new[] { 2 }, second);
        // Removing an absent value returns false but still makes the snapshot stale, so the next
        // ToArray is a new array with equal contents.
        Assert.False(list.Remove(7));
        Assert.NotSame(second, list.ToArray);
    }

    [Fact]
    public void WithoutAutoUpdateTheOwnerPicksTheMomentOfRefresh()
    {
        ExtendList<string> list = new() { autoUpdate = false };
        list.Add("a");
        // The add is not visible in Array until update runs.
        Assert.Empty(list.Array);
        list.update(0);
        Assert.Equal(new[] { "a" }, list.Array);
        // The loop runs over the snapshot, which the adds do not replace, so it ends after one
        // item and leaves two in the list.
        foreach (string item in list.Array)
            list.Add(item + "!");
        Assert.Equal(2, list.Count);
        // Recycle also turns autoUpdate back on, so an owner that wants it off must set it again.
        list.Recycle();
        Assert.Equal(0, list.Count);
        Assert.True(list.autoUpdate);
        Assert.Same(ExtendList<string>.staticArray, list.Array);
    }

    [Fact]
    public void AnOwnerThatFreesItsSnapshotsSwapsArraysButNeverTouchesAHeldOne()
    {
        ExtendList<string> list = new() { autoUpdate = false };
        list.Add("a");
        // True says that nobody holds the current snapshot, so its array may be refilled later.
        string[] one = list.RefreshReusing(true);
        list.Add("b");
        string[] two = list.RefreshReusing(true);
        list.Remove("b");
        // The list is back to one item, so the free array of length 1 is handed out again; the
        // arrays must match the length exactly.
        Assert.Same(one, list.RefreshReusing(true));
        Assert.Equal(["a"], one);
        list.Add("c");
        Assert.Same(two, list.RefreshReusing(true));
        Assert.Equal(["a", "c"], two);
        // A walk still holds the snapshot: it keeps its contents and is not handed out again.
        list.Remove("c");
        // False keeps the array being replaced, two, out of reuse. The next snapshot of length 2
        // therefore has to be a new array.
        Assert.Same(one, list.RefreshReusing(false));
        list.Add("d");
        string[] three = list.RefreshReusing(true);
        Assert.NotSame(two, three);
        Assert.Equal(["a", "c"], two);
        Assert.Equal(["a", "d"], three);
        Assert.Same(three, list.Array);
    }

    [Fact]
    public void CountedWalksReuseOnlyWhatNoWalkHolds()
    {
        ExtendList<int> list = new();
        list.Add(1);
        int[] outer;
        using (ExtendList<int>.Walk walk = list.BeginWalk())
        {
            outer = walk.items;
            list.Add(2);
            using (ExtendList<int>.Walk inner = list.BeginWalk())
                Assert.Equal([1, 2], inner.items);
            // The list is again as long as the array the outer walk holds, which is where a wrong
            // reuse would show.
            list.Remove(2);
            using (ExtendList<int>.Walk inner = list.BeginWalk())
                Assert.Equal([1], inner.items);
            Assert.Equal([1], outer);
        }
        list.Add(3);
        using (ExtendList<int>.Walk walk = list.BeginWalk())
            Assert.Equal([1, 3], walk.items);
        list.Remove(3);
        using (ExtendList<int>.Walk walk = list.BeginWalk())
            Assert.Equal([1], walk.items);
        Assert.Equal([1], outer);
    }

    [Fact]
    public void SnapshotsReplacedUnderAWalkAreReusedOnceTheLastWalkEnds()
    {
        ExtendList<int> list = new();
        list.Add(1);
        int[] held;
        using (ExtendList<int>.Walk walk = list.BeginWalk())
        {
            held = walk.items;
            list.Add(2);
            using (ExtendList<int>.Walk inner = list.BeginWalk())
                Assert.Equal([1, 2], inner.items);
            list.Remove(2);
            using (ExtendList<int>.Walk inner = list.BeginWalk())
            {
                // The outer walk holds the first snapshot of this length: a new one is made.
                Assert.NotSame(held, inner.items);
                Assert.Equal([1], inner.items);
            }
            list.Add(5);
            using (ExtendList<int>.Walk inner = list.BeginWalk())
                Assert.Equal([1, 5], inner.items);
            Assert.Equal([1], held);
        }
        // All walks have ended and one item is left, so the first array, held, is free and comes
        // back.
        list.Remove(5);
        using (ExtendList<int>.Walk walk = list.BeginWalk())
        {
            Assert.Same(held, walk.items);
            Assert.Equal([1], walk.items);
        }
    }

    [Fact]
    public void DictionaryValuesFollowRemovals()
    {
        ExtendDictionary<string, int> dictionary = new();
        dictionary["a"] = 1;
        dictionary["b"] = 2;
        Assert.Equal(new[] { 1, 2 }, dictionary.ToValues);
        // The values were already read once, so this shows that a removal makes their snapshot
        // stale too.
        dictionary.Remove("a");
        Assert.Equal(new[] { 2 }, dictionary.ToValues);
        Assert.Equal(1, dictionary.Count);
        Assert.Equal(9, dictionary.objectValue("zz", 9));
    }
}
