using Xunit;
using Zenthra.Foundation.Collections;

namespace Zenthra.Game.Tests.Foundation.Collections;

public class ExtendListTests
{
    [Fact]
    public void SnapshotsAreRebuiltLazilyAndNeverWrittenAgain()
    {
        ExtendList<int> list = new();
        Assert.Same(ExtendList<int>.staticArray, list.Array);
        list.Add(1);
        int[] first = list.ToArray;
        Assert.Same(first, list.ToArray);
        list.Add(2);
        list.Remove(1);
        int[] second = list.ToArray;
        Assert.Equal(new[] { 1 }, first);
        Assert.Equal(new[] { 2 }, second);
        Assert.False(list.Remove(7));
        Assert.NotSame(second, list.ToArray);
    }

    [Fact]
    public void WithoutAutoUpdateTheOwnerPicksTheMomentOfRefresh()
    {
        ExtendList<string> list = new() { autoUpdate = false };
        list.Add("a");
        Assert.Empty(list.Array);
        list.update(0);
        Assert.Equal(new[] { "a" }, list.Array);
        foreach (string item in list.Array)
            list.Add(item + "!");
        Assert.Equal(2, list.Count);
        list.Recycle();
        Assert.Equal(0, list.Count);
        Assert.True(list.autoUpdate);
        Assert.Same(ExtendList<string>.staticArray, list.Array);
    }

    [Fact]
    public void DictionaryValuesFollowRemovals()
    {
        ExtendDictionary<string, int> dictionary = new();
        dictionary["a"] = 1;
        dictionary["b"] = 2;
        Assert.Equal(new[] { 1, 2 }, dictionary.ToValues);
        dictionary.Remove("a");
        Assert.Equal(new[] { 2 }, dictionary.ToValues);
        Assert.Equal(1, dictionary.Count);
        Assert.Equal(9, dictionary.objectValue("zz", 9));
    }
}
