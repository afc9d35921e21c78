using System.Linq;
using Xunit;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Fund;
using Zenthra.Systems.Fund.UI;
using Zenthra.UI.FundUI;

namespace Zenthra.Game.Tests.Systems.Fund;

/// <summary>The fund window over a world with the small fund table of the state tests.</summary>
[Collection(EngineCollection.Name)]
public sealed class FundWindowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Fact]
    public void SwitchingFundsShowsAStageTheOtherFundHasATabFor()
    {
        using MainScreenStage stage = FundsStage();
        FundDataRoot funds = stage.data.fundDataRoot!;
        FundData normal = funds.getData(FundType.NormalChapter)!;
        FundData endless = funds.getData(FundType.EndlessChapter)!;
        normal.unlock();
        endless.unlock();
        normal.updateProgress(9); // both of its stages reached
        endless.updateProgress(0); // only its first
        normal.claimAllReward(1);
        normal.claimAllReward(2);
        endless.claimAllReward(1); // nothing left to take anywhere: the window keeps the stage it shows

        var window = new FundWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        try
        {
            FundNode view = window.viewNode;
            stage.Tap(view.tabList.GetChildAt(1)!);
            Assert.Equal(2, window.stageNo);

            stage.Tap(view.tab2);
            Assert.Same(endless, window.fundData);
            Assert.Equal(1, view.tabList.NumChildren);
            Assert.Equal(1, window.stageNo);
            Assert.True(((FundStageTabButton)view.tabList.GetChildAt(0)!).Selected);
            Assert.NotEmpty(window.cellConfigs);
            Assert.All(window.cellConfigs, cell => Assert.Equal(1, cell.stage));

            stage.Tap(view.tab1); // a stage the normal fund has is kept
            Assert.Equal(1, window.stageNo);
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    [Fact]
    public void AStagesPayButtonShowsItsMoneyPriceWithNoCurrencyIcon()
    {
        using MainScreenStage stage = FundsStage();
        stage.data.fundDataRoot!.getData(FundType.NormalChapter)!.unlock();

        var window = new FundPaymentWindow(null, "$4.99", FundType.NormalChapter, 1);
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        try
        {
            var pay = window.viewNode.payButton;
            Assert.Equal("$4.99", pay.iapCountLabel.Text);
            Assert.True(pay.iapCountLabel.EffectiveVisible);
            // a stage is bought for money: no gem or gold coin beside its price
            Assert.DoesNotContain(pay.Children, child =>
                child is Zenthra.Engine.UI.UIImage && child.EffectiveVisible
            );
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    // The paid column sits under a shade while its stage is not bought; once it is, its rewards show clear.
    [Fact]
    public void ThePaidColumnIsShadedUntilItsStageIsBought()
    {
        using MainScreenStage stage = FundsStage();
        FundData normal = stage.data.fundDataRoot!.getData(FundType.NormalChapter)!;
        normal.unlock();

        var window = new FundWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        try
        {
            FundRewardNode page = window.viewNode.rewardNode;
            System.Collections.Generic.List<bool> shaded() =>
                page
                    .list.Children.OfType<FundRewardCellNode>()
                    .Select(c => c.splitLineRight.Visible)
                    .ToList();
            Zenthra.Game.Tests.Systems.Pass.PaidColumn.ShadeLiftsOnPurchase(
                stage,
                shaded,
                () => normal.purchase(window.stageNo),
                page.reloadView
            );
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    /// <summary>The main screen over a world holding the fund table alone, logged in.</summary>
    private MainScreenStage FundsStage()
    {
        shared.engine.MakeCurrent();
        return MainScreenStage.OverOneTable("fund", FundStateTests.Table());
    }
}
