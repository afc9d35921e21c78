using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Foundation.Locale;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.NpcFriendship;
using Zenthra.Systems.NpcFriendship.UI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.NPCFriendshipUI;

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

    [Fact]
    public void AChestHandedOutWhileAFriendIsVisitedShowsItsButtonAtOnce()
    {
        ActivityWorld activity = new(
            [],
            ("npcFriendship", nameof(NPCFriendshipDataHandler), NpcFriendshipTests.Table())
        );
        activity.unlock(29);
        using var stage = new MainScreenStage(activity.world);
        NPCFriendshipData first = stage.data.npcFriendshipDataRoot!.getData(1)!;
        Assert.NotNull(stage.data.claimNpcFriendshipChestReward(first)); // the first start's chest
        var window = new NPCFriendshipNPCWindow(first, null);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        Assert.False(window.viewNode.freeGiftBtn.Visible);

        stage.data.resetNPCFriendshipClaimChest(); // the next day's chest
        Assert.True(first.canClaimChest);
        Assert.True(window.viewNode.freeGiftBtn.Visible);
        window.CloseBtnEvent();
        stage.Run(30);
    }

    // The day's chest holds keepsakes: opened during the visit, they show in their cell and can be given at once.
    [Fact]
    public void KeepsakesFromTheChestOpenedDuringAVisitCanBeGivenAtOnce()
    {
        NPCFriendshipConfigRoot table = NpcFriendshipTests.Table();
        NPCFriendshipChestRewardConfig chest = table.ChestReward[1];
        chest.Reward[3].Reward.Clear(); // the first draw of the set
        chest.Reward[3].Reward[Resource.keyOf(18)!] = 4;
        table.reload();
        ActivityWorld activity = new(
            [],
            ("npcFriendship", nameof(NPCFriendshipDataHandler), table)
        );
        activity.unlock(29);
        using var stage = new MainScreenStage(activity.world);
        NPCFriendshipData first = stage.data.npcFriendshipDataRoot!.getData(1)!;
        var window = new NPCFriendshipNPCWindow(first, null);
        PopupManager.Instance.showWindow(window);
        stage.Run(30);
        Assert.Null(window.currentSelectedNode); // nothing held yet

        stage.Tap(window.viewNode.freeGiftBtn);
        NPCFriendshipItemNode wine = window.giftCells.Single(c => c.itemCon!.resourceId == 18);
        Assert.Equal(1, wine.isEnough.SelectedIndex);
        Assert.Same(wine, window.currentSelectedNode);
        Assert.Equal(1, window.viewNode.isGiftSelected.SelectedIndex);
        Assert.Equal(
            LocalizedUtils.StringForKey("选择礼物赠送，提高好感等级"),
            window.viewNode.sendGiftLabel.Text
        );
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
    }
}
