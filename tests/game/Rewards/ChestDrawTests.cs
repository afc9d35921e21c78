/*
 * Tests opening chests, from the table of pools to the rewards granted and the counts saved. Most
 * tests build a ChestConfigRoot with Table, start a RewardWorld on it and grant a chest through
 * addSimpleRewardList, then compare the gold total, the result entries and the chest's saved
 * state. Others load ChestPoolData or ChestData straight from dictionaries to check what is kept
 * and how bad values are read. Pools usually pay distinct amounts of gold, so a total reveals
 * which pools were drawn.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Foundation.Convert;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Rewards;

[Collection(EngineCollection.Name)]
public sealed class ChestDrawTests
{
    /// <summary>
    /// Makes a pool that pays a fixed amount of gold. A rate of 0 keeps it from coming by weight,
    /// so it can only come by pity or in a sequence chest; the baodi numbers are its pity limits,
    /// and with none given it has no pity.
    /// </summary>
    private static ChestPoolConfig Gold(double rate, int amount, params int[] baodi)
    {
        var pool = new ChestPoolConfig
        {
            Rate = rate,
            Type = ChestPoolType.Random,
            Count = 1,
            Reward = { ["gold"] = amount },
        };
        pool.Baodi.Add(baodi);
        return pool;
    }

    /// <summary>
    /// Builds a table with two categories, a plain 1 and a 2 that names an opening animation, so a
    /// chest picks its behaviour by its category number. Category 1 is also what a chest gets when
    /// it sets none.
    /// </summary>
    internal static ChestConfigRoot Table(params (int id, ChestConfig chest)[] chests)
    {
        var root = new ChestConfigRoot
        {
            Category =
            {
                [1] = new ChestCategoryConfig(),
                [2] = new ChestCategoryConfig { SpineName = "chestOpening" },
            },
        };
        foreach ((int id, ChestConfig chest) in chests)
            root.Config[id] = chest;
        return root;
    }

    /// <summary>
    /// A reward list holding one chest entry, where count says how many times the chest is to be
    /// opened.
    /// </summary>
    private static SimpleRewardListConfig Chest(int id, double count) =>
        new()
        {
            new SimpleRewardConfig
            {
                rewardType = SimpleRewardType.Chest,
                rewardId = id,
                rewardKey = "chest" + id,
                count = count,
            },
        };

    [Fact]
    public void PityGrantsTheHighestDuePoolAndResetsOnlyPoolsOfTheSameLimit()
    {
        // Pools 1 and 2 are due every 10 draws, pool 3 every 25; by weight only pool 4 ever comes.
        var chest = new ChestConfig
        {
            Pool =
            {
                [1] = Gold(0, 1, 10),
                [2] = Gold(0, 2, 10),
                [3] = Gold(0, 1000, 25),
                [4] = Gold(1, 100),
            },
        };
        using var world = new RewardWorld(Table((1, chest)));
        for (int draw = 1; draw <= 10; draw++)
            world.data.addSimpleRewardList(Chest(1, 1), RewardChannel.ChannelStore);

        // Nine draws by weight, then pool 2 by pity.
        Assert.Equal(9 * 100 + 2, world.gold);
        // Pools 1 and 2 both reach 10 on the tenth draw; the higher id pays, and both return to 0
        // because they share that limit. Pool 3 has another limit and pool 4 none, so they stand
        // at 10.
        ChestData data = world.chest(1);
        Assert.Equal([0, 0, 10, 10], data.poolList.Select(static p => p.baodiCount));
        Assert.Equal(10, data.totalCount);

        // The counts survive a restart; the 25th draw brings pool 3.
        world.restart();
        for (int draw = 11; draw <= 25; draw++)
            world.data.addSimpleRewardList(Chest(1, 1), RewardChannel.ChannelStore);
        // Draw 20 is pool 2 again, draw 25 pool 3; a pool without pity keeps counting.
        Assert.Equal(902 + 13 * 100 + 2 + 1000, world.gold);
        // Pools 1 and 2 were reset at draw 20 and have counted 5 since. Pool 3 has just paid at
        // its limit of 25, which left those two alone.
        Assert.Equal([5, 5, 0, 25], world.chest(1).poolList.Select(static p => p.baodiCount));
    }

    // Every part of a pool's pity is saved under its own key and read back from it; a pool saved with none starts at 0.
    [Fact]
    public void APoolsWholePityIsSavedAndReadBack()
    {
        // Two limits, 3 and 5: the saved bli of 1 selects the second, which is why baodiLimit is
        // expected to be 5 although it is not in the saved data.
        ChestPoolConfig config = Gold(1, 10, 3, 5);
        config.Id = 2;
        var saved = new Dictionary<string, object?>
        {
            ["id"] = 2,
            ["bc"] = 4,
            ["bli"] = 1,
            ["bci"] = 2,
            ["p"] = 6,
            ["idx"] = 3,
        };
        var pool = new ChestPoolData();
        pool.initialize();
        pool.reloadByData(saved, config);
        var again = new ChestPoolData();
        again.initialize();
        // The cache data goes through JSON text as in a real save, so the values must survive the
        // parser's number types and not just a copied dictionary.
        again.reloadByData(
            JsonParse.DeserializeObject<Dictionary<string, object?>>(
                JsonParse.SerializeObject(pool.toCacheData())
            ),
            config
        );
        Assert.Equal(
            (4, 1, 2, 6, 3, 5),
            (
                again.baodiCount,
                again.baodiLimitIndex,
                again.baodiCategoryIndex,
                again.period,
                again.index,
                again.baodiLimit
            )
        );

        var fresh = new ChestPoolData();
        fresh.initialize();
        fresh.reloadByData(new Dictionary<string, object?> { ["id"] = 2 }, config);
        Assert.Equal(
            (0, 0, 0, 0, 0),
            (
                fresh.baodiCount,
                fresh.baodiLimitIndex,
                fresh.baodiCategoryIndex,
                fresh.period,
                fresh.index
            )
        );
    }

    [Fact]
    public void APreviewShowsTheChestItselfAndMovesNoCount()
    {
        // The chest has a pity limit, a category sequence and a weighted pool, so opening it for
        // real would leave a trace in the counts, the sequence or the gold.
        var chest = new ChestConfig { Pool = { [1] = Gold(1, 10, 2) }, CategorySeq = { 1 } };
        using var world = new RewardWorld(Table((1, chest)));
        int opened = 0;
        world.data.statAction += _ => opened++;

        // The last argument, true, asks for a preview: the chest comes back as one entry with its
        // count of 3, and not as three openings.
        RewardResultData preview = world
            .data.addSimpleRewardList(Chest(1, 3), RewardChannel.ChannelOffline, true)
            .reward;
        SimpleRewardConfig shown = preview.singleDatas.Single().rewardActual.Single();
        Assert.Equal(("chest1", 3.0), (shown.rewardKey, shown.count));
        ChestData data = world.chest(1);
        Assert.Equal(
            (0, 0, 1, 0, 0.0),
            (
                data.totalCount,
                data.poolList[0].baodiCount,
                data.categorySeq.Count,
                opened,
                world.gold
            )
        );
    }

    [Fact]
    public void AChestCountOpensItCeilTimesAndSequenceChestsGrantEveryPool()
    {
        var weighted = new ChestConfig { Pool = { [1] = Gold(1, 10) } };
        var sequence = new ChestConfig
        {
            PoolType = ChestPoolType.Sequence,
            Count = 2,
            Pool = { [2] = Gold(0, 1, 1), [1] = Gold(0, 100) },
        };
        using var world = new RewardWorld(Table((1, weighted), (2, sequence)));

        // 2.5 is rounded up to 3 openings at 10 gold each. The count of 0 opens nothing, so the
        // total stays at 30.
        world.data.addSimpleRewardList(Chest(1, 2.5), RewardChannel.ChannelStore);
        world.data.addSimpleRewardList(Chest(1, 0), RewardChannel.ChannelStore);
        Assert.Equal(30.0, world.gold);

        // Pool 2 is written first in the config and both rates are 0, so the result shows that a
        // sequence chest follows pool ids and ignores weights. Its pool 2 even has a limit of 1,
        // which would be due on every draw if pity counted here.
        RewardResultData result = world
            .data.addSimpleRewardList(Chest(2, 1), RewardChannel.ChannelStore)
            .reward;
        // Two draws, each granting both pools in ascending pool id; no pity counted.
        Assert.Equal(
            [100.0, 1.0, 100.0, 1.0],
            result.singleDatas.Select(static e => e.rewardActual[0].count)
        );
        Assert.All(world.chest(2).poolList, static p => Assert.Equal(0, p.baodiCount));
    }

    [Fact]
    public void AnAnimatedChestCollectsItsPiecesUnderOneEntryWhileOtherItemsGetTheirOwn()
    {
        var chest = new ChestConfig
        {
            Category = 2,
            NeedSequence = true,
            PoolType = ChestPoolType.Sequence,
            Pool =
            {
                [1] = new ChestPoolConfig
                {
                    Type = ChestPoolType.Equipment,
                    Count = 1,
                    Quality = { 2 },
                },
                [2] = Gold(0, 10),
            },
        };
        ChestConfigRoot table = Table((1, chest));
        // The equipment pool takes its pieces from this table-wide list in order: 11001 on the
        // first opening, 12001 on the second.
        table.EquipmentSeq.Add([11001, 12001]);
        using var world = new RewardWorld(table);

        RewardResultData first = world
            .data.addSimpleRewardList(Chest(1, 1), RewardChannel.ChannelStore)
            .reward;
        // rewardShow is what the player sees and rewardActual what is granted. The piece is shown
        // as the chest it came from, while the gold from pool 2 gets an entry that shows itself.
        Assert.Equal(2, first.singleDatas.Count);
        Assert.Equal("chest1", first.singleDatas[0].rewardShow.Single().rewardKey);
        Assert.Equal("equipment11001", first.singleDatas[0].rewardActual.Single().rewardKey);
        Assert.Equal("gold", first.singleDatas[1].rewardShow.Single().rewardKey);

        // Each fixed piece is handed out once, also across a restart.
        world.restart();
        RewardResultData second = world
            .data.addSimpleRewardList(Chest(1, 1), RewardChannel.ChannelStore)
            .reward;
        Assert.Equal("equipment12001", second.singleDatas[0].rewardActual.Single().rewardKey);
        // Counts the pieces handed out on both sides of the restart. This position in the list has
        // to be saved, or 11001 would be given again.
        Assert.Equal(2, world.data.chestDataRoot!.openEquipCount);
    }

    [Fact]
    public void ARandomPoolGivesAPieceAtTheQualityItsKeyNames()
    {
        var pool = new ChestPoolConfig
        {
            Rate = 1,
            Type = ChestPoolType.Random,
            Count = 1,
            Reward = { ["equipment110013"] = 1 },
        };
        using var world = new RewardWorld(Table((1, new ChestConfig { Pool = { [1] = pool } })));
        RewardResultData result = world
            .data.addSimpleRewardList(Chest(1, 1), RewardChannel.ChannelStore)
            .reward;
        SimpleRewardConfig piece = result.singleDatas.Single().rewardActual.Single();
        // The last digit of the key is the quality: equipment110013 is piece 11001 at quality 3.
        Assert.Equal((11001, 3), (piece.rewardId, piece.rewardQuality));
    }

    /// <summary>A chest whose only pool is one rune of the first quality.</summary>
    internal static ChestConfig RuneOnly() =>
        new()
        {
            Pool =
            {
                [1] = new ChestPoolConfig
                {
                    Rate = 1,
                    Type = ChestPoolType.Rune,
                    Count = 1,
                    Quality = { 1 },
                    Categorys = { 1 },
                },
            },
        };

    [Fact]
    public void AChestOfLockedRunesIsShownWholeAndNotOpened()
    {
        // Nothing in this world unlocks the rune, so the only pool has nothing to give. The chest
        // is then returned as its own reward, with no draw counted, and the check beforehand
        // refuses it too.
        using var world = new RewardWorld(Table((1, RuneOnly())));
        RewardResultData result = world
            .data.addSimpleRewardList(Chest(1, 2), RewardChannel.ChannelStore)
            .reward;
        RewardResultSingleData entry = result.singleDatas.Single();
        Assert.Equal(
            ("chest1", "chest1"),
            (entry.rewardShow.Single().rewardKey, entry.rewardActual.Single().rewardKey)
        );
        Assert.Equal(0, world.chest(1).totalCount);
        Assert.False(world.data.checkCanAddSimpleReward(Chest(1, 1)));
    }

    [Fact]
    public void ASavedDrawCountThatIsNoNumberCountsAsNoneAndTheRestLoads()
    {
        var config = new ChestConfig { Id = 1, Pool = { [1] = Gold(1, 10, 5) } };
        // Only 101 holds a usable number. 102 is text, 103 a list and 104 too large for an int,
        // and each must read as 0 without stopping the load of tc and the pool's bc.
        var saved = new Dictionary<string, object?>
        {
            ["id"] = 1,
            ["tc"] = 7,
            ["p"] = new Dictionary<string, object?>
            {
                ["1"] = new Dictionary<string, object?> { ["id"] = 1, ["bc"] = 4 },
            },
            ["drawCounts"] = new Dictionary<string, object?>
            {
                ["101"] = 3L,
                ["102"] = "many",
                ["103"] = new List<object?> { 1 },
                ["104"] = 1e12,
            },
        };
        var chest = new ChestData();
        chest.initialize();
        chest.reloadByData(saved, config);
        Assert.Equal(
            (7, 4, 3, 0, 0, 0),
            (
                chest.totalCount,
                chest.poolList.Single().baodiCount,
                chest.drawCounts[101],
                chest.drawCounts[102],
                chest.drawCounts[103],
                chest.drawCounts[104]
            )
        );
    }

    [Fact]
    public void PoolWeightsPickByRateAndTheTableLinksItsChests()
    {
        var chest = new ChestConfig
        {
            Pool =
            {
                [1] = Gold(30, 1),
                [2] = Gold(10, 1),
                [3] = new ChestPoolConfig { Rate = 60, Type = "relicChip" },
            },
        };
        ChestConfigRoot table = Table((1, chest));
        // Must run before the asserts: it links the chest to its category object and fills the
        // lists derived from the pools.
        table.reload();
        Assert.Same(table.Category[1], chest.category);
        // The pools were declared with rates 30, 10, 60, so this order shows a sort by ascending
        // rate.
        Assert.Equal([10.0, 30.0, 60.0], chest.poolList.Select(static p => p.rate));
        // One relicChip pool contributes both relic and relicChip. Order() sorts the names, so the
        // check does not depend on how they are stored.
        Assert.Equal(["random", "relic", "relicChip"], chest.typesByPool.Order());
        // Neither value is set in the config above; 1 is the default for both.
        Assert.Equal((1, 1), (chest.count, chest.quality));
        // A fraction of a weight is dropped; a rate whose product lands a hair below a whole weight
        // (0.0003 gives 2.9999999999999996) still weighs what the table says.
        Assert.Equal(
            [0, 15000, 3, 29, 430, 3000],
            new[] { 0.00005, 1.5, 0.0003, 0.0029, 0.043, 0.3 }.Select(static rate =>
                new ChestPoolConfig { Rate = rate }.weight
            )
        );
    }

    /// <summary>
    /// Step 0 reads the starting state, and each later step moves on once. With seq the category
    /// alternates between 3 and 5 and the alternative stays 0. With seqByAlt the alternative moves
    /// when the categories wrap: (3,0), (5,0), (3,1), (5,1) and back to (3,0).
    /// </summary>
    [Theory]
    // kind, then per period seen after the first: category, alternative
    [InlineData("seq", new[] { 3, 5, 3, 5 }, new[] { 0, 0, 0, 0 })]
    [InlineData("seqByAlt", new[] { 3, 5, 3, 5, 3 }, new[] { 0, 0, 1, 1, 0 })]
    public void NewPeriodsMoveThePityCategoryAndTheAlternative(
        string kind,
        int[] categories,
        int[] alternatives
    )
    {
        var config = new ChestPoolConfig
        {
            Id = 1,
            BaodiCategoryType = kind,
            IsAlt = true,
            BaodiCategorySeq = { 3, 5 },
        };
        // The two alternatives are separate objects, so Assert.Same can tell which one the pool
        // returns.
        config.AltPoolList.Add([
            new ChestPoolConfig { Count = 1 },
            new ChestPoolConfig { Count = 2 },
        ]);
        var pool = new ChestPoolData();
        pool.initialize();
        pool.reloadByConfig(config);
        for (int i = 0; i < categories.Length; i++)
        {
            if (i > 0)
                pool.addCurrentBaodiCategoryIndex();
            Assert.Equal(categories[i], pool.getCurrentBaodiCategory());
            Assert.Same(config.AltPoolList[alternatives[i]], pool.getPoolConfigByAlt());
        }
        // Only what differs from a fresh pool is saved.
        var fresh = new ChestPoolData();
        fresh.initialize();
        fresh.reloadByConfig(config);
        Assert.Equal(["id"], fresh.toCacheData().Keys);
        // After the four moves of seqByAlt the category and the alternative are back where they
        // began, yet more than the id is saved. The pool's progress must therefore not be judged
        // by those two values alone.
        Assert.True(pool.toCacheData().Count > 1);
    }
}
