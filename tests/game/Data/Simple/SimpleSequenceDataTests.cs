/*
 * Pins the order in which SimpleSequenceData hands out ids: the fixed ids once, then ids from a
 * pool, by a rule that the config's Type picks. Sequence builds a config and a fresh data object
 * for a case, and Draw pulls ids from it. A draw moves the object on, so the number and order of
 * draws in a test matter.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Simple;

namespace Zenthra.Game.Tests.Data.Simple;

public sealed class SimpleSequenceDataTests
{
    /// <summary>
    /// A null saved passes no saved state to reloadData; otherwise it is JSON text parsed into a
    /// tree.
    /// </summary>
    private static SimpleSequenceData Sequence(
        string type,
        int[] fixedIds,
        int[] pool,
        string? saved = null
    )
    {
        var config = new SimpleSequenceConfig { Type = type };
        config.Sequence.AddRange(fixedIds);
        config.Random.AddRange(pool);
        var data = new SimpleSequenceData();
        data.reloadData(saved == null ? null : Rows.Tree(saved), config);
        return data;
    }

    private static List<int> Draw(SimpleSequenceData data, int count)
    {
        var ids = new List<int>();
        for (int i = 0; i < count; i++)
            ids.Add(data.getCurrentId(0));
        return ids;
    }

    [Theory]
    [InlineData("sequence", new[] { 7, 8, 1, 2, 3, 1, 2, 3 })]
    [InlineData("period", new[] { 7, 8, 1, 1, 1, 1, 1, 1 })]
    public void TheFixedIdsComeOnceThenThePool(string type, int[] expected)
    {
        // After 7 and 8, "sequence" walks the pool round and round, while "period" stays on its
        // first id, 1.
        SimpleSequenceData data = Sequence(type, [7, 8], [1, 2, 3]);
        Assert.Equal(expected, Draw(data, 8));
        Assert.True(data.isEnd);
    }

    [Fact]
    public void ARandomPoolRepeatsNothingUntilItIsUsedUp()
    {
        // With an empty type the order is random, so only sets are compared: draws 3 to 5 must use
        // up the pool, and draws 6 to 8 must again be three different ids.
        SimpleSequenceData data = Sequence("", [7, 8], [1, 2, 3]);
        List<int> ids = Draw(data, 8);
        Assert.Equal(new[] { 7, 8 }, ids.GetRange(0, 2));
        Assert.Equal(new[] { 1, 2, 3 }, Sorted(ids.GetRange(2, 3)));
        Assert.Equal(3, new HashSet<int>(ids.GetRange(5, 3)).Count);
    }

    [Fact]
    public void AnEmptySourceGivesMinusOneAndASavedPoolIsUsedFirst()
    {
        Assert.Equal(-1, Sequence("sequence", [], []).getCurrentId(0));
        SimpleSequenceData replaced = Sequence("sequence", [7], [1, 2]);
        // The empty replacement hides the pool of 1 and 2, so nothing is left after the fixed 7.
        replaced.replaceRandomConfig = new List<int>();
        Assert.Equal(new[] { 7, -1 }, Draw(replaced, 2));

        // The saved index 5 lies past the single fixed id, so 7 is skipped; the saved 2 and 3 go
        // out before the config's pool gives 1.
        SimpleSequenceData restored = Sequence(
            "sequence",
            [7],
            [1],
            "{\"index\":5,\"random\":[2,3]}"
        );
        Assert.Equal(new[] { 2, 3, 1 }, Draw(restored, 3));
    }

    [Fact]
    public void CopyCountsFillOnlyAnEmptyPool()
    {
        var config = new SimpleSequenceConfig { Counts = { [5] = 2, [6] = 1 } };
        config.reload();
        Assert.Equal(new[] { 5, 5, 6 }, config.Random);
        var kept = new SimpleSequenceConfig { Random = { 9 }, Counts = { [5] = 2 } };
        kept.reload();
        Assert.Equal(new[] { 9 }, kept.Random);
    }

    private static List<int> Sorted(List<int> ids)
    {
        ids.Sort();
        return ids;
    }
}
