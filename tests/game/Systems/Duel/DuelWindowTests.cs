using Xunit;
using Zenthra.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Duel;
using Zenthra.UI.RewardUI;
using Zenthra.UI.TrialUI;

namespace Zenthra.Game.Tests.Systems.Duel;

/// <summary>The duel screen drawn from its layout over a period in play.</summary>
[Collection(EngineCollection.Name)]
public sealed class DuelWindowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void AClaimedChestsGoldAndGemsFlyToTheDuelScreensOwnCounters()
    {
        shared.engine.MakeCurrent();
        using var socket = new ScriptedSocket();
        Zenthra.Game.Tests.Data.GameWorld world = DuelWorld.Tables();
        world.login();
        using var stage = new MainScreenStage(world);
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll(); // the ads button
        Zenthra.UI.CommonUI.CommonUIBinder.BindAll();
        DuelRankDataRoot root = DuelRankDataHandler.Instance.dataRoot!;
        root.setNextData(DuelWorld.Board(5));
        root.setCurrPopupInfo(); // this period's result was seen
        DuelChapterDataRoot chapter = DuelChapterDataHandler.Instance.dataRoot!;
        for (int i = 0; i < 3; i++)
            chapter.addBattleCount();

        var window = new DuelChapterWindow(stage.data.duelChapterObj!);
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        stage.Tap(window.viewNode.duelChestBtn);
        stage.Run(60);

        Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
        Assert.Same(
            window.viewNode.goldBtn,
            stage.Node.getResourceTargetNode(SimpleRewardType.Resource, Resource.Gold)
        );
        Assert.Same(
            window.viewNode.gemBtn,
            stage.Node.getResourceTargetNode(SimpleRewardType.Resource, Resource.Gem)
        );
    }
}
