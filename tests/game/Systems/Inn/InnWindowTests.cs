/*
 * Drives the real inn window on a stage and checks that its drawing animation stays in step with
 * the game state. Open builds the activity, the stage and the window, a test taps or claims and
 * lets the stage run, and Close tears it down in a finally block. A draw starts with a tap or a
 * granted claim, hops to the drawn cell, shows a RewardWindow and ends once that is closed. Until
 * then isDrawing is true, and the window refuses to close or to start another draw.
 */
using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Account.Platform;
using Zenthra.Data.Open;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Inn;
using Zenthra.Systems.Inn.UI;
using Zenthra.UI.InnUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Game.Tests.Systems.Inn;

/// <summary>
/// Tests in one xUnit collection do not run side by side. These need that, because
/// PopupManager.Instance and PurchaseService.Instance are shared by the whole process.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class InnWindowTests
{
    private static InnExtractConfig Free(params int[] rewards) =>
        new() { Type = "reward", RewardId = { rewards } };

    /// <summary>
    /// The order matters: the inn is rolled and unlocked first, so the window finds a current step
    /// when it opens. The stage then runs so that a test meets the window already shown.
    /// </summary>
    private static (ActivityWorld, MainScreenStage, InnWindow) Open(InnConfigRoot table)
    {
        var activity = new ActivityWorld(
            [OpenId.Inn],
            [("shopProduct", "ShopProductDataHandler", Catalogue())],
            ("inn", nameof(InnDataHandler), table)
        );
        activity.roll(OpenId.Inn, 2);
        activity.unlock(25);
        var stage = new MainScreenStage(activity.world);
        var window = new InnWindow(false);
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        return (activity, stage, window);
    }

    // The paid draw's product, so a paid step can really be offered for sale.
    private static Dictionary<string, object?> Catalogue() =>
        new()
        {
            ["config"] = new Dictionary<string, object?>
            {
                ["701"] = new Dictionary<string, object?>
                {
                    ["productId"] = 701,
                    ["type"] = "inn",
                    ["productIdentifier"] = "inn.chest",
                },
            },
        };

    /// <summary>
    /// Windows live in the shared PopupManager, so one left open would still be there for the next
    /// test. The stage runs after hiding them, and before it is disposed, to let them finish
    /// closing.
    /// </summary>
    private static void Close(ActivityWorld activity, MainScreenStage stage)
    {
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
        stage.Dispose(); // the stage lets go of the activity's world as well
    }

    /// <summary>
    /// The state takes the reward at the tap, but the window catches up later. The cell is first
    /// marked selected, and it turns to claimed and leaves the unclaimed list once the reward
    /// window is closed.
    /// </summary>
    [Fact]
    public void AFreeDrawHopsOverThePrizesLandsOnTheOneDrawnAndTicksItAfterTheRewardWindow()
    {
        var (activity, stage, window) = Open(InnTests.Table(Free(1, 2, 3), Free(1, 2, 3)));
        try
        {
            InnData period = activity.data.innDataRoot!.currData!;
            int drawn = period.currExtractData!.rewardId;
            Assert.Equal(3, window.unClaimedCellNodes.Count);
            stage.Tap(window.viewNode.mainBtn);
            Assert.True(window.isDrawing);
            window.CloseBtnEvent(); // refused while the draw runs
            stage.Run(1);
            Assert.Same(window, PopupManager.Instance.getTopWindow());
            stage.Run(60 * 4);
            // Rewards 1 to 3 fill the list in order, so the drawn reward's cell sits at its id
            // minus 1.
            var cell = (InnCellNode)window.viewNode.rewardList.GetChildAt(drawn - 1)!;
            Assert.Same(cell, window.curSelectedNode);
            Assert.Equal("selected", cell.cellStatus.SelectedPage);
            var reward = Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
            reward.CloseBtnEvent();
            stage.Run(60);
            Assert.False(window.isDrawing);
            Assert.Equal("claimed", cell.cellStatus.SelectedPage);
            Assert.Equal(2, window.unClaimedCellNodes.Count);
            Assert.DoesNotContain(cell, window.unClaimedCellNodes);
        }
        finally
        {
            Close(activity, stage);
        }
    }

    [Fact]
    public void ATravelCardPrizeShowsItsTimeOnceAndOtherPrizesShowNone()
    {
        InnConfigRoot table = InnTests.Table(Free(1, 2, 3));
        // Swaps the gold of reward 1 for a travel card. The table was already reloaded when it was
        // built, so it needs a second reload before the window can show the change.
        table.Config[1].Reward[1].Reward.Clear();
        table.Config[1].Reward[1].Reward["freeOfflineCard"] = 1;
        table.reload();
        var (activity, stage, window) = Open(table);
        try
        {
            InnRewardNode Prize(int cell) =>
                ((InnCellNode)window.viewNode.rewardList.GetChildAt(cell)!).rewardNode1;
            InnRewardNode card = Prize(0);
            Assert.Equal("offlineCard", card.rewardType.SelectedPage);
            // The inn's own label shows the time, so the reward tile nested inside it must hide
            // both its label and its group, or the time would appear twice.
            Assert.True(card.timeLabel.EffectiveVisible);
            var tile = (RewardItemNode)card.rewardItem;
            Assert.False(tile.node.timeLabel.EffectiveVisible);
            Assert.False(tile.node.timeGroup.EffectiveVisible);

            InnRewardNode gold = Prize(1);
            Assert.Equal("resource", gold.rewardType.SelectedPage);
            Assert.False(gold.timeLabel.EffectiveVisible);
        }
        finally
        {
            Close(activity, stage);
        }
    }

    /// <summary>
    /// A refused claim brings no reward and so no animation to end the draw. The window has to
    /// leave the drawing state by itself, or the button would stay dead and the window could not be
    /// closed.
    /// </summary>
    [Fact]
    public void ARefusedClaimGivesTheButtonBackAndLetsTheWindowClose()
    {
        // A free-looking step that carries a product: the game state refuses to take it without a purchase.
        var paidLooking = new InnExtractConfig
        {
            Type = "reward",
            ShopProductId = 701,
            RewardId = { 1 },
        };
        var (activity, stage, window) = Open(InnTests.Table(paidLooking));
        try
        {
            stage.Tap(window.viewNode.mainBtn);
            Assert.False(window.isDrawing);
            Assert.True(window.viewNode.mainBtn.Touchable);
            window.CloseBtnEvent();
            stage.Run(60);
            Assert.NotSame(window, PopupManager.Instance.getTopWindow());
        }
        finally
        {
            Close(activity, stage);
        }
    }

    [Fact]
    public void AStepWhoseDrawFoundNothingIsNeitherSoldNorTaken()
    {
        // No reward has quality 9, and the step names no other quality to fall back on, so it
        // draws nothing although rewards 1 to 3 are unclaimed. Product 701 is in the catalogue, so
        // a missing product cannot be what stops the sale.
        var rate = new InnExtractConfig
        {
            Type = "rate",
            ShopProductId = 701,
            ExtractRate =
            {
                new InnExtractRateConfig
                {
                    Id = 1,
                    Quality = { 9 },
                    Rate = 100,
                },
            },
        };
        var (activity, stage, window) = Open(InnTests.Table(rate));
        int asked = 0;
        PurchaseService purchases = PurchaseService.Instance;
        var confirm = purchases.confirm;
        // Counts purchase prompts instead of showing them. The service is shared, so the previous
        // handler is put back in the finally block even when an assertion fails.
        purchases.confirm = (_, _, _) => asked++;
        try
        {
            Assert.Null(activity.data.innDataRoot!.currData!.currRewardConfig);
            stage.Tap(window.viewNode.mainBtn);
            stage.Run(10);
            Assert.Equal(0, asked);
            Assert.False(window.isDrawing);
        }
        finally
        {
            purchases.confirm = confirm;
            Close(activity, stage);
        }
    }

    [Fact]
    public void AClaimWithNoPrizeLeftToLandOnEndsTheDraw()
    {
        var (activity, stage, window) = Open(
            InnTests.Table(Free(1, 2, 3), Free(1, 2, 3), Free(1, 2, 3))
        );
        try
        {
            // Three full rounds empty the board: tap, run until the reward window is up, close it,
            // then let the cell be ticked. Without that close the draw would not end and the next
            // tap would do nothing.
            for (int i = 0; i < 3; i++)
            {
                stage.Tap(window.viewNode.mainBtn);
                stage.Run(60 * 4);
                ((RewardWindow)PopupManager.Instance.getTopWindow()!).CloseBtnEvent();
                stage.Run(60);
            }
            Assert.Empty(window.unClaimedCellNodes);
            // A claim that lands while a draw runs and no cell is left to land on.
            window.startDrawing();
            // Calls the claim handler directly, since the state has no step left that could raise
            // it. With no cell to hop to, the handler must end the draw at once and show the board
            // as fully claimed.
            window.onClaimInnReward(1, new RewardResultDataRoot());
            Assert.False(window.isDrawing);
            Assert.Equal(1, window.viewNode.isAllClaimed.SelectedIndex);
            window.CloseBtnEvent();
            stage.Run(60);
            Assert.NotSame(window, PopupManager.Instance.getTopWindow());
        }
        finally
        {
            Close(activity, stage);
        }
    }

    // A paid step granted while the window waits (a purchase finished late): its hops hold the button and the
    // close like a pressed draw, so a tap meanwhile takes no second step over them.
    [Fact]
    public void AClaimGrantedWhileTheWindowWaitsPlaysAsADrawOfItsOwn()
    {
        var (activity, stage, window) = Open(InnTests.Table(Free(1, 2, 3), Free(1, 2, 3)));
        try
        {
            InnData period = stage.data.innDataRoot!.currData!;
            // Claims straight on the game state, as a finished purchase does, without touching the
            // button. The window must learn of it from the claim and enter the drawing state by
            // itself.
            Assert.True(stage.data.claimInnReward(true));
            Assert.True(window.isDrawing);
            stage.Run(10);
            stage.Tap(window.viewNode.mainBtn);
            window.CloseBtnEvent();
            stage.Run(1);
            Assert.Same(window, PopupManager.Instance.getTopWindow());
            // Two steps exist, so a tap that got through would have claimed the second one and
            // made this 2.
            Assert.Equal(1, period.extractList.Count(step => step.claimed));
            stage.Run(60 * 4);
            ((RewardWindow)PopupManager.Instance.getTopWindow()!).CloseBtnEvent();
            stage.Run(60);
            Assert.False(window.isDrawing);
            Assert.Equal(2, window.unClaimedCellNodes.Count);
        }
        finally
        {
            Close(activity, stage);
        }
    }

    // A new period starts while the inn is open: a draw under way finishes on the old prizes and then shows the new
    // period's, and the window stays until the schedule's next tick after it; a waiting window closes at once.
    [Fact]
    public void ANewPeriodClosesAWaitingWindowButADrawUnderWayFinishesFirst()
    {
        var (activity, stage, window) = Open(InnTests.Table(Free(1, 2, 3), Free(1, 2, 3)));
        try
        {
            stage.Tap(window.viewNode.mainBtn);
            stage.Run(10);
            // Moves to period 3 and closes the inn while the hops are still running. The two
            // schedule ticks that follow would close a waiting window but must leave this one
            // alone.
            activity.roll(OpenId.Inn, 3, isOpen: false);
            OpenData open = activity.data.openDataRoot.getData(OpenId.Inn)!;
            open.updateByNtpTime(100);
            open.updateByNtpTime(101);
            stage.Run(60 * 4);
            var reward = Assert.IsType<RewardWindow>(PopupManager.Instance.getTopWindow());
            reward.CloseBtnEvent();
            stage.Run(60);
            Assert.False(window.isDrawing);
            Assert.Equal(3, window.unClaimedCellNodes.Count); // the new period's prizes, none taken
            Assert.False(window.IsDisposed);
            // The draw is over by now, so the next tick closes the window.
            open.updateByNtpTime(102);
            stage.Run(60);
            Assert.True(window.IsDisposed);

            var again = new InnWindow(false);
            // Rolls to period 3 again, this time without closing the inn, so the second window has
            // an open period to show. It is not drawing when period 4 arrives, so it closes
            // without a schedule tick.
            activity.roll(OpenId.Inn, 3);
            PopupManager.Instance.showWindow(again);
            stage.Run(60);
            activity.roll(OpenId.Inn, 4);
            stage.Run(60);
            Assert.True(again.IsDisposed);
        }
        finally
        {
            Close(activity, stage);
        }
    }
}
