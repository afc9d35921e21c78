/*
 * Drives the friendship store window on a main screen stage, pressing its cells as a player would.
 * The tests cover a keepsake priced in gold, the ad registration held by an ad cell, and the offer
 * that comes up in place of an ad. Each one builds a world on Table, unlocks system 29 before the
 * stage is created, opens the window and lets the stage run before reading cells. Popups and ads
 * are shared singletons, so the tests hide their windows at the end.
 */
using Xunit;
using Zenthra.Account.Ads;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.MainScreen;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.Shell.Popup;
using Zenthra.Systems.NpcFriendship;
using Zenthra.Systems.NpcFriendship.UI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.NPCFriendshipUI;

namespace Zenthra.Game.Tests.Systems.Npc;

[Collection(EngineCollection.Name)]
public sealed class NpcFriendshipStoreTests
{
    /// <summary>
    /// Adds a fourth row to the shared friendship table: one gem for a billion gold, to be bought
    /// once. The tests reach cells by position, so row 4 is the cell at index 3.
    /// </summary>
    private static NPCFriendshipConfigRoot Table()
    {
        NPCFriendshipConfigRoot table = NpcFriendshipTests.Table();
        table.Buy[4] = new NPCFriendshipBuyConfig
        {
            CostType = "normal",
            ResourceType = "gold",
            Count = 1_000_000_000,
            BuyCount = 1,
            Reward = { ["gem"] = 1 },
        };
        table.reload();
        return table;
    }

    [Fact]
    public void AKeepsakePricedInGoldAsksForGoldAndShowsTheGoldCounter()
    {
        var activity = new ActivityWorld(
            [],
            ("npcFriendship", nameof(NPCFriendshipDataHandler), Table())
        );
        activity.unlock(29);
        using var stage = new MainScreenStage(activity.world);
        var window = new NPCFriendshipStoreWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        var gold = (NPCFriendshipStoreItemNode)window.viewNode.list.GetChildAt(3)!;
        Assert.Equal(Resource.Gold, NPCFriendshipStoreItemNode.costResource(gold.itemData!));
        Zenthra.UI.CommonUI.CommonUIBinder.BindAll(); // the toast's own package
        MainScreenStage.LoadCommonUI();
        activity.data.addResource(Resource.Gem, 5000, null, false); // gems are no help here
        // Counted after the grant, so the later check sees only the gem that the keepsake brings.
        double gems = activity.count(Resource.Gem);
        gold.onClickBtn();
        Assert.Same(window, PopupManager.Instance.getTopWindow()); // no confirmation
        string notice = Global.Instance.noticeInfoNode!.infoNode.titleLabel.Text;
        Assert.Equal(EducationNode.resourceNotEnoughText(Resource.Gold, false), notice);
        // Shows that the two texts differ; if they were equal, the check above would not prove
        // which resource was asked for.
        Assert.NotEqual(EducationNode.resourceNotEnoughText(Resource.Gem, false), notice);

        // With the gold in hand the confirmation shows the gold counter; only a confirm spends it.
        double held = activity.count(Resource.Gold);
        // Adds exactly the price on top of what was held, so a purchase must bring the count back
        // to held.
        activity.data.addResource(Resource.Gold, 1_000_000_000, null, false);
        gold.onClickBtn();
        stage.Run(30);
        var payment = Assert.IsType<NPCFriendshipPaymentWindow>(
            PopupManager.Instance.getTopWindow()
        );
        Assert.Equal([Resource.Gold], payment.showRewardIds);
        // Closing the payment window without confirming must leave the whole billion in place.
        payment.CloseBtnEvent();
        stage.Run(30);
        Assert.Equal(held + 1_000_000_000, activity.count(Resource.Gold));
        // The first payment window is gone, so the cell is pressed again. The stage has to run
        // before the new window can be taken from the top and confirmed.
        gold.onClickBtn();
        stage.Run(30);
        ((NPCFriendshipPaymentWindow)PopupManager.Instance.getTopWindow()!).onClickConfirmAction();
        stage.Run(30);
        Assert.Equal(held, activity.count(Resource.Gold));
        Assert.Equal(gems + 1, activity.count(Resource.Gem)); // the keepsake itself
        // Only the last character is read, since the label holds more than the number; the single
        // allowed purchase is now used up.
        Assert.Equal("0", gold.numCountLabel.Text[^1..]);
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
    }

    [Fact]
    public void AnAdKeepsakeShownAgainHoldsOneAdRegistrationAndGivesItBackWhenItGoes()
    {
        var activity = new ActivityWorld(
            [],
            ("npcFriendship", nameof(NPCFriendshipDataHandler), Table())
        );
        activity.unlock(29);
        using var stage = new MainScreenStage(activity.world);
        // The manager is shared with other tests, so the checks compare with this starting count
        // instead of a fixed number.
        int before = AdsManager.Instance.utils.Count;
        var window = new NPCFriendshipStoreWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        Assert.Equal(before + 1, AdsManager.Instance.utils.Count);
        // If each redraw registered again, two reloads would raise the count to before + 3.
        window.reloadView(); // every cell is drawn again, as after a purchase
        window.reloadView();
        Assert.Equal(before + 1, AdsManager.Instance.utils.Count);
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(60);
        // The registration is checked only after the window is hidden and disposed, when its cells
        // are gone.
        window.Dispose();
        Assert.Equal(before, AdsManager.Instance.utils.Count);
    }

    [Fact]
    public void TheFirstAdKeepsakeTapOfTheDayOffersTheNoAdsCardInsteadOfAnAd()
    {
        // The privilege card table is loaded as well, because the offer and its flag belong to
        // that system.
        var activity = new ActivityWorld(
            [],
            ("npcFriendship", nameof(NPCFriendshipDataHandler), Table()),
            (
                "privilegeCard",
                nameof(Zenthra.Systems.PrivilegeCard.PrivilegeCardDataHandler),
                Privilege.PrivilegeCardTests.Table()
            )
        );
        activity.unlock(29);
        using var stage = new MainScreenStage(activity.world);
        var window = new NPCFriendshipStoreWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        // The ad keepsake is the second cell; the next check guards this position against a change
        // in the table.
        var ad = (NPCFriendshipStoreItemNode)window.viewNode.list.GetChildAt(1)!;
        Assert.Equal(NPCFriendshipBuyConfig.CostAds, ad.itemData!.config.costType);
        // The flag must start out false, as it records that the offer was made; the tap below
        // turns it to true.
        Assert.False(activity.data.privilegeCardDataRoot!.hasTriggeredAdsCardWindow);
        // Has to run before the tap, because the binder registers the classes from which the new
        // window's components are created.
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll(); // the offer's ad button
        ad.onClickBtn();
        stage.Run(30);
        Assert.IsType<Zenthra.Systems.PrivilegeCard.UI.AdsCardWindow>(
            PopupManager.Instance.getTopWindow()
        );
        Assert.True(activity.data.privilegeCardDataRoot.hasTriggeredAdsCardWindow);
        // The tap went to the offer, so no purchase was counted for the keepsake.
        Assert.Equal(0, ad.itemData.buyCount);
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(30);
    }
}
