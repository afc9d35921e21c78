using Xunit;
using Zenthra.Data;
using Zenthra.Rewards;

namespace Zenthra.Game.Tests.Data.Simple;

public sealed class SimpleRewardListConfigTests
{
    // A reward list read from its JSON form builds every entry's rewards, richest kind first, and gates the
    // entries by battle index: below 1 always, otherwise once the count reaches it.
    [Fact]
    public void TheJsonFormBuildsSortedEntriesGatedByBattleIndex()
    {
        var list = new SimpleRewardListConfigByProtobuf { Id = 4 };
        list.initializeByParameters(
            Rows.Tree(
                """
                {
                  "rewardStage": 15,
                  "sequence": { "sequence": [2], "random": [1, 3] },
                  "bookList": [7, 9],
                  "reward": {
                    "1": { "battleIndex": 0, "reward": { "gold": 600, "equipment013001": 1 } },
                    "2": { "battleIndex": 10, "reward": { "gold": 50 } },
                    "3": { "battleIndex": 11, "reward": { "gold": 9 } }
                  }
                }
                """
            )
        );

        Assert.Equal(15, list.RewardStage);
        Assert.Equal(new[] { 7, 9 }, list.bookList);
        Assert.Equal(new[] { 2 }, list.Sequence.Sequence);
        SimpleRewardListConfig first = list.Reward[1].reward;
        Assert.Equal(
            new[] { SimpleRewardType.Equipment, SimpleRewardType.Resource },
            first.rewardList.ConvertAll(r => r.rewardType)
        );

        Assert.Equal(new[] { 1, 2 }, list.getReplaceRandom(10));
        SimpleRewardListConfig open = list.getRewardConfig(10);
        Assert.Equal(new[] { 1.0, 600, 50 }, open.rewardList.ConvertAll(r => r.count));
        // The caller gets its own rewards: changing them leaves the table alone.
        open.rewardList[1].count = 1;
        Assert.Equal(600, list.Reward[1].reward.rewardList[1].count);
    }
}
