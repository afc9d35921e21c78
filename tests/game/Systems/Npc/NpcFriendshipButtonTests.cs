using System.Collections.Generic;
using Xunit;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Systems.NpcFriendship;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.Systems.Npc;

[Collection(EngineCollection.Name)]
public sealed class NpcFriendshipButtonTests
{
    // The glow follows the friends as well as the gifts in hand: a gift whose level-up opens a friend who
    // loves what is left lights it, and a gift that fills a friendship with loved gifts still in hand puts it out.
    [Fact]
    public void TheButtonGlowsWhileAFriendWhoCanStillRiseHasALovedGiftInHand()
    {
        NPCFriendshipConfigRoot table = NpcFriendshipTests.Table();
        table.Config[2].ExchangeBousExp[18] = 5; // 25 exp a piece for the companion
        table.reload();
        ActivityWorld activity = new(
            [],
            ("npcFriendship", nameof(NPCFriendshipDataHandler), table)
        );
        activity.unlock(29);
        MainScreenStage.AddSkeleton(NPCFriendshipSideBtn.LightEffect);
        using var stage = new MainScreenStage(activity.world);
        NPCFriendshipSideBtn btn = stage.Node.uiNode.chapterNode.bottomNode.npcFriendshipBtn;
        Assert.NotNull(btn.sa);
        NPCFriendshipDataRoot root = stage.data.npcFriendshipDataRoot!;
        NPCFriendshipData first = root.getData(1)!;
        NPCFriendshipData second = root.getData(2)!;
        stage.data.addSimpleRewardList(
            new SimpleRewardListConfig(
                new Dictionary<string, object?> { [Resource.keyOf(18)!] = 18.0 }
            ),
            RewardChannel.ChannelNPCFriendship
        );
        Assert.False(btn.spineNode.Visible); // only the companion, still a stranger, loves these

        stage.data.exchangeNPCFriendItem(first, 18, 5); // 100 exp: level 1 opens the companion
        Assert.True(second.isUnlock);
        Assert.True(btn.spineNode.Visible);

        stage.data.exchangeNPCFriendItem(second, 18, 12); // 300 exp: the top level, one loved gift left
        Assert.True(second.reachMaxLevel);
        Assert.False(btn.spineNode.Visible);
    }
}
