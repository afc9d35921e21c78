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
    public void AKeepsakePricedInGoldSaysGoldIsShortAndAsksNothing()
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
        if (Zenthra.Engine.UI.UIPackage.GetByName("CommonUI") == null)
            Zenthra.Engine.UI.UIPackage.AddPackage("CommonUI");
        gold.onClickBtn();
        Assert.Same(window, PopupManager.Instance.getTopWindow()); // no confirmation
        string notice = Global.Instance.noticeInfoNode!.infoNode.titleLabel.Text;
        Assert.Equal(EducationNode.resourceNotEnoughText(Resource.Gold, false), notice);
        Assert.NotEqual(EducationNode.resourceNotEnoughText(Resource.Gem, false), notice);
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
        int before = AdsManager.Instance.utils.Count;
        var window = new NPCFriendshipStoreWindow();
        PopupManager.Instance.showWindow(window);
        stage.Run(60);
        Assert.Equal(before + 1, AdsManager.Instance.utils.Count);
        window.reloadView(); // every cell is drawn again, as after a purchase
        window.reloadView();
        Assert.Equal(before + 1, AdsManager.Instance.utils.Count);
        PopupManager.Instance.hideAllWindow(null);
        stage.Run(60);
        window.Dispose();
        Assert.Equal(before, AdsManager.Instance.utils.Count);
    }
}
