/*
 * Runs a game world with an adventure table of its own and checks which entry of a reward list
 * each call to getAdventureRewardByRewardId hands out. One list walks a fixed sequence and has to
 * go on from the same place after a restart; the other draws from a bag of counted copies. Each
 * test logs in, starts a game, asks for rewards and stops the game at the end.
 */
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Simple;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes;
using Zenthra.Modes.Adventures;

namespace Zenthra.Game.Tests.Modes.Adventures;

[Collection(EngineCollection.Name)]
public sealed class AdventureRewardTests
{
    [Fact]
    public void AChoicesRewardListMovesOnAndEachStepIsSavedWithTheReward()
    {
        var table = new AdventureConfigRoot();
        // The sequence names the keys of Reward, not amounts: entry 1 pays 10 gold and entry 2
        // pays 20, so the amount tells which step was taken.
        table.Reward[4] = new SimpleRewardListConfigByProtobuf
        {
            Sequence = new SimpleSequenceConfig { Sequence = { 1, 2 } },
            Reward =
            {
                [1] = new SimpleRewardConfigByProtobuf { Reward = { ["gold"] = 10 } },
                [2] = new SimpleRewardConfigByProtobuf { Reward = { ["gold"] = 20 } },
            },
        };
        using GameWorld world = ModesWorld.Start(
            ("adventure", nameof(AdventureDataHandler), table)
        );
        world.login();
        EducationData data = world.startGame();

        Assert.Equal(10, data.getAdventureRewardByRewardId(4).reward!.rewardList[0].count);
        // List 5 is not in the table. The call still returns a result, only with a null reward.
        Assert.Null(data.getAdventureRewardByRewardId(5).reward);

        // The reward just granted is not offered again after a restart, nor is the next one skipped.
        data = world.restartGame(data);
        Assert.Equal(20, data.getAdventureRewardByRewardId(4).reward!.rewardList[0].count);
        data.stop();
    }

    [Fact]
    public void AChoicesRewardListDrawnByCopyCountsHandsOutItsEntries()
    {
        var table = new AdventureConfigRoot();
        // Entry 1 has no count, so it never enters the bag, and 20 is the only amount that can
        // come out.
        table.Reward[4] = new SimpleRewardListConfigByProtobuf
        {
            Sequence = new SimpleSequenceConfig { Counts = { [2] = 2 } },
            Reward =
            {
                [1] = new SimpleRewardConfigByProtobuf { Reward = { ["gold"] = 10 } },
                [2] = new SimpleRewardConfigByProtobuf { Reward = { ["gold"] = 20 } },
            },
        };
        using GameWorld world = ModesWorld.Start(
            ("adventure", nameof(AdventureDataHandler), table)
        );
        world.login();
        EducationData data = world.startGame();

        for (int draw = 0; draw < 3; draw++) // two copies a bag, and the bag refills
            Assert.Equal(20, data.getAdventureRewardByRewardId(4).reward!.rewardList[0].count);
        data.stop();
    }
}
