/*
 * Checks that the privilege card window and its rows follow the card data while they are on
 * screen. The tests buy a card or open the window, then move server time or the day's period on
 * the data side, and read the controls without reloading them. PaidCardRow supplies a row already
 * showing a bought card, and CardsStage a logged-in stage holding the card table. Each row is
 * disposed by the test that asked for it.
 */
using Xunit;
using Zenthra.Data.Open;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Data;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Game.Tests.Modes;
using Zenthra.Modes;
using Zenthra.Shell.Popup;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.PrivilegeCard.UI;
using Zenthra.UI.PrivilegeCardUI;

namespace Zenthra.Game.Tests.Systems.Privilege;

/// <summary>A card's row in the privilege card window, over a world with the cards.</summary>
[Collection(EngineCollection.Name)]
public sealed class PrivilegeCardRowTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    [Theory]
    [InlineData(PrivilegeCardId.MonthCard)]
    [InlineData(PrivilegeCardId.OfflineCard)]
    public void ACardThatRunsOutWhileItsRowShowsIsOfferedAgainAtOnce(int id)
    {
        // The engine fixture is shared by the tests of this class, so it is made current before a
        // world is built on it.
        shared.engine.MakeCurrent();
        var world = new GameWorld(
            files =>
            {
                // The energy table is loaded beside the cards because the offline privilege raises
                // the energy limit when its card is bought.
                files.bytes("privilegeCard.bytes", PrivilegeCardTests.Table());
                files.bytes(
                    "energy.bytes",
                    new EnergyConfigRoot { Config = { [1] = EnergyCounterTests.Kind(0, 30, 300) } }
                );
            },
            "energy",
            "privilegeCard"
        );
        world.login();
        using var stage = new MainScreenStage(world);
        (PrivilegeCardCellNode2 row, PrivilegeCardData card) = PaidCardRow(stage, id);
        PrivilegeCardDataRoot cards = stage.data.privilegeCardDataRoot!;
        Assert.Equal(PrivilegeCardStatus.activated, row.isBuy.SelectedIndex);

        // A card still holds at targetTime itself, so one second more is the first moment it can
        // lapse. The row is not reloaded here; the new page has to arrive through the update.
        cards.updateByNtpTime(card.targetTime + 1);
        Assert.Equal(PrivilegeCardStatus.inActivated, card.status);
        Assert.Equal(PrivilegeCardStatus.inActivated, row.isBuy.SelectedIndex); // for sale again, not shown as held
        row.Dispose();
    }

    [Fact]
    public void ACardThatRanOutWithDaysDueOffersTheirClaimBeforeItsPurchase()
    {
        using MainScreenStage stage = CardsStage();
        // the day of the purchase is due at once
        (PrivilegeCardCellNode2 row, PrivilegeCardData card) = PaidCardRow(
            stage,
            PrivilegeCardId.MonthCard
        );
        PrivilegeCardDataRoot cards = stage.data.privilegeCardDataRoot!;
        try
        {
            cards.updateByNtpTime(card.targetTime + 1);
            // Lapsing ends the card but keeps the days already earned, so it can be claimed while
            // inactive.
            Assert.True(card.canClaim);
            Assert.Equal(PrivilegeCardStatus.inActivated, row.isBuy.SelectedIndex);
            // the claim and the purchase share their place on the row: one of them at a time
            Assert.True(row.claimBtn.EffectiveVisible);
            Assert.False(row.buyBtn.EffectiveVisible);

            // One claim takes everything due, after which the purchase button gets the shared
            // place.
            row.claim();
            Assert.False(card.canClaim);
            Assert.False(row.claimBtn.EffectiveVisible);
            Assert.True(row.buyBtn.EffectiveVisible);
        }
        finally
        {
            // The popup manager outlives the test, so windows left open would reach the next one.
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
            row.Dispose();
        }
    }

    [Fact]
    public void ANewDayWhileTheWindowIsOpenBringsTheClaimAllButtonBack()
    {
        using MainScreenStage stage = CardsStage();
        OpenData day = stage.data.openDataRoot.getData(OpenId.Day)!;
        PrivilegeCardData gift = stage.data.privilegeCardDataRoot!.getData(
            PrivilegeCardId.DailyReward
        )!;
        Assert.False(gift.canClaim); // nothing is due on the day it was first seen

        var window = new PrivilegeCardWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        try
        {
            Assert.False(window.viewNode.claimBtn.Visible);
            // The claim count is worked out from the live period, so raising it makes the gift
            // due; updateDay then announces the new day to the open window.
            day.period += 1;
            stage.data.updateDay(day);
            Assert.True(gift.canClaim);
            Assert.True(window.viewNode.claimBtn.Visible);
        }
        finally
        {
            PopupManager.Instance.hideAllWindow(null);
            stage.Run(30);
        }
    }

    /// <summary>The main screen over a world holding the cards' table alone, logged in.</summary>
    private MainScreenStage CardsStage()
    {
        shared.engine.MakeCurrent();
        return MainScreenStage.OverOneTable("privilegeCard", PrivilegeCardTests.Table());
    }

    /// <summary>A row of the card's own layout on the stage, showing the card just bought.</summary>
    private static (PrivilegeCardCellNode2 row, PrivilegeCardData card) PaidCardRow(
        MainScreenStage stage,
        int id
    )
    {
        PrivilegeCardUIBinder.BindAll();
        // Packages are registered globally and an earlier test may have loaded this one, so it is
        // added when missing.
        if (UIPackage.GetByName("PrivilegeCardUI") == null)
            UIPackage.AddPackage("PrivilegeCardUI");
        var row = (PrivilegeCardCellNode2)
            UIPackage.CreateObject("PrivilegeCardUI", "PrivilegeCardCellNode2")!;
        stage.Root.AddChild(row);
        PrivilegeCardData card = stage.data.privilegeCardDataRoot!.getData(id)!;
        // Bought before the reload, so the row's first state is that of a held card.
        stage.data.paidPrivilegeCard(card);
        row.reload(stage.Node, card, null);
        return (row, card);
    }
}
