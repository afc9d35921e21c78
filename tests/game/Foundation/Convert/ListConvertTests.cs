/*
 * Checks the list helpers of ListConvert: weighted and bag draws, shuffles, and reading, searching
 * and merging. The draws use the shared generator, so the class joins RandomCollection, which
 * keeps it from running beside other collections. Helpers that change their argument are checked
 * by looking at the same list afterwards, so the order of calls within a test matters.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Records;

namespace Zenthra.Game.Tests.Foundation.Convert;

[Collection(RandomCollection.Name)]
public class ListConvertTests
{
    private sealed record Weighted(string name, int weight) : IWeightObject;

    [Fact]
    public void WeightedPicksFollowTheWeights()
    {
        RandomSync.reseed(3);
        List<Weighted> pool = new() { new("a", 1), new("b", 3) };
        // Weights 1 and 3 give b three quarters of the draws, about 3000 of 4000. The standard
        // deviation is about 27, so the bounds of 200 either way leave ample room.
        int b = Enumerable
            .Range(0, 4000)
            .Count(_ => ListConvert.getRandomOneByWeight(pool, false)!.name == "b");
        Assert.InRange(b, 2800, 3200);
        List<Weighted> onlySecond = new() { new("a", 0), new("b", 5) };
        Assert.All(Enumerable.Range(0, 50), _ =>
            Assert.Equal("b", ListConvert.getRandomOneByWeight(onlySecond, false)!.name)
        );
        // This variant also takes the picked entry out of the list, leaving only a.
        Assert.Equal("b", ListConvert.getRandomOneByWeightRemove(onlySecond)!.name);
        Assert.Single(onlySecond);
        // Each entry appears as often as its weight says: 2 + 1 = 3 places.
        Weighted[] shuffled = ListConvert.getShuffedArrayByWeight(
            new List<Weighted> { new("a", 2), new("b", 1) }
        );
        Assert.Equal(2, shuffled.Count(w => w.name == "a"));
        Assert.Equal(3, shuffled.Length);
    }

    [Fact]
    public void BagsRefillOnlyWhenEmpty()
    {
        List<int> bag = new();
        int[] sequence = [1, 2, 3];
        HashSet<int> drawn = new();
        // The first draw finds the bag empty and fills it from the sequence; each draw then
        // removes its pick. Three draws therefore give three different values and leave the bag
        // empty until the next call.
        for (int i = 0; i < 3; i++)
            drawn.Add(ListConvert.getRandomOneByRemove(bag, sequence));
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, drawn);
        Assert.Empty(bag);
    }

    [Fact]
    public void SeededShufflesRepeatAndRangesStayPut()
    {
        List<int> a = Enumerable.Range(0, 10).ToList();
        List<int> b = Enumerable.Range(0, 10).ToList();
        ListConvert.shuffleBySeed(a, 0);
        ListConvert.shuffleBySeed(b, 0);
        Assert.Equal(a, b);
        Assert.Equal(3, ListConvert.NextRandom(0));
        List<int> five = new() { 0, 1, 2, 3, 4 };
        // Shuffling starts at index 2, so the first two entries stay; 100 reaches past the end of
        // the list and is not an error.
        ListConvert.shuffle(five, 2, 100);
        Assert.Equal(new[] { 0, 1 }, five.Take(2));
    }

    [Fact]
    public void ReadersSearchesAndMerges()
    {
        // An index past either end gives the fallback instead of throwing.
        Assert.Equal(9, ListConvert.intValue(new List<int> { 5, 6 }, 2, 9));
        Assert.Equal(9, ListConvert.intValue(new List<int> { 5, 6 }, -1, 9));
        Assert.Equal(-1, ListConvert.countItem(new List<int>(), null));
        // The result follows the order of the first list and holds the repeated 1 once.
        Assert.Equal(
            new[] { 1, 3 },
            ListConvert.interSect(new List<int> { 1, 1, 2, 3 }, new List<int> { 3, 1 })
        );
        List<string> letters = new() { "a", "b", "c" };
        // An entry already present moves, giving c, a, b; an absent one is inserted at the front,
        // giving x, c, a, b.
        ListConvert.moveToFirst(letters, "c");
        ListConvert.moveToFirst(letters, "x");
        Assert.Equal(new[] { "x", "c", "a", "b" }, letters);
        // Index -1 takes the last entry.
        Assert.Equal("b", ListConvert.pop(letters, -1));
        // 0.125 is 12.5 percent, and the half goes up to 13 where rounding to even would give 12.
        Assert.Equal("13%|50%", ListConvert.floatRateListString(new List<float> { 0.125f, 0.5f }));
        // Lists merge by index: the two dictionaries at index 0 become one, and the surplus entry
        // is appended.
        List<object?> merged = ListConvert.addList(
            new List<object?> { new Dictionary<string, object?> { ["a"] = 1 } },
            new List<object?>
            {
                new Dictionary<string, object?> { ["b"] = 2 },
                new Dictionary<string, object?> { ["c"] = 3 },
            }
        )!;
        Assert.Equal("[{\"a\":1,\"b\":2},{\"c\":3}]", JsonParse.SerializeObject(merged));
    }
}
