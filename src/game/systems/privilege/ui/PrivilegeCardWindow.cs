using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.PrivilegeCardUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.PrivilegeCard.UI;

/// <summary>Every privilege card, highest order first, with a claim-all while any card has days due.</summary>
public sealed class PrivilegeCardWindow : PopupWindow<PrivilegeCardMainNode>, ITopNode
{
    public const string Package = "PrivilegeCardUI";

    // Design pixels kept free under the card list when the claim row is hidden: the frame's own rim.
    private const float ListFootWithoutClaim = 50f;

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "RewardUI", "BpUI");

    public PrivilegeCardWindow()
    {
        PrivilegeCardUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "PrivilegeCardMainNode";
    }

    // The cards pay out energy, gems and gold: their counters stand bright over the dimmed top bar's own.
    public override IReadOnlyList<int> showRewardTypes { get; } =
    [SimpleRewardType.Energy, SimpleRewardType.Resource, SimpleRewardType.Resource];

    public override IReadOnlyList<int> showRewardIds { get; } =
    [Energy.NormalEnergy, Resource.Gem, Resource.Gold];

    public PrivilegeCardNode viewNode { get; private set; } = null!;
    public PrivilegeCardDataRoot? cardsDataRoot { get; private set; }
    public EducationUITopNode? topNode { get; private set; }
    public List<PrivilegeCardData> datas { get; private set; } = new();

    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        cardsDataRoot = data?.privilegeCardDataRoot;
        if (data != null)
        {
            data.onPrivilegeCardPaidSuccAction += paidAction;
            data.claimPrivilegeCardAction += claimAction;
            // A new day brings the day's claims to every card, the rows and the claim-all button alike.
            data.onPrivilegeCardDailyResetAction += reloadClaimButton;
        }
        viewNode.claimBtn.OnClick.Add(claimAll);
        topNode = viewNode.topNode as EducationUITopNode;
        viewNode.list.ItemProvider = itemProvider;
        viewNode.list.ItemRenderer = itemRenderer;
        datas = displayOrder(cardsDataRoot?.dataList ?? new List<PrivilegeCardData>());
        reloadView();
    }

    /// <summary>Highest order first; the sort is stable, so cards of one order keep their id order.</summary>
    public static List<PrivilegeCardData> displayOrder(IEnumerable<PrivilegeCardData> cards)
    {
        var list = new List<PrivilegeCardData>(cards);
        list.Sort((a, b) => a.id.CompareTo(b.id));
        var ordered = new List<PrivilegeCardData>();
        foreach (PrivilegeCardData card in list)
        {
            int at = ordered.FindIndex(c => c.config.Order < card.config.Order);
            ordered.Insert(at < 0 ? ordered.Count : at, card);
        }
        return ordered;
    }

    public void reloadView()
    {
        if (node != null)
            topNode?.reload(node);
        reloadClaimButton();
        viewNode.list.NumItems = 0;
        viewNode.list.NumItems = datas.Count + 1;
    }

    private string itemProvider(int index) =>
        index >= datas.Count
            ? PrivilegeCardPaddingNode.URL
            : datas[index].id switch
            {
                PrivilegeCardId.DailyReward => PrivilegeCardCellNode1.URL,
                PrivilegeCardId.FreeOfflineCard => PrivilegeCardCellNode3.URL,
                _ => PrivilegeCardCellNode2.URL,
            };

    private void itemRenderer(int index, UIObject obj)
    {
        if (index >= datas.Count || node == null)
            return;
        PrivilegeCardData card = datas[index];
        obj.Name = "card" + Zenthra.Data.Records.IdText.of(card.id);
        switch (obj)
        {
            case PrivilegeCardCellNode3 row:
                row.reload(node, card);
                break;
            case PrivilegeCardCellNode1 row:
                row.reload(node, card);
                break;
            case PrivilegeCardCellNode2 row:
                row.reload(node, card, null);
                break;
        }
    }

    private void paidAction(RewardResultDataRoot result, int productId) => reloadClaimButton();

    private void claimAction(PrivilegeCardData card) => reloadClaimButton();

    public void reloadClaimButton()
    {
        bool any = datas.Exists(card => card.canClaim);
        viewNode.claimBtn.Visible = any;
        (any ? viewNode.maskFadeInAni : viewNode.maskFadeOutAni).Play();
        // With nothing to claim the claim row is gone, and the cards run on into its room.
        UIList list = viewNode.list;
        float height = any
            ? list.InitialSize.Height
            : viewNode.Height - list.Y - ListFootWithoutClaim;
        list.SetSize(list.Width, height);
    }

    /// <summary>Claims every card with days due, in display order, and shows all that came in one window.</summary>
    public void claimAll()
    {
        if (data is not { } game)
            return;
        var all = new SimpleRewardListConfig();
        foreach (PrivilegeCardData card in datas)
        {
            if (!card.canClaim)
                continue;
            if (game.claimPrivilegeCard(card) is { } result)
                all.rewardList.AddRange(result.reward.rewardActual.rewardList);
        }
        all.merge(true);
        cardsDataRoot?.onClaimAllAction?.Invoke();
        PopupManager.Instance.showWindow(new RewardWindow(all, null, null, null, null));
    }

    /// <summary>Rewards claimed in a window above fly to this window's own counters.</summary>
    public UIObject? getResourceTargetNode(int rewardType, int rewardId)
    {
        foreach (UIObject counter in resourceNodes)
        {
            switch (counter)
            {
                case EnergyBtn energy
                    when rewardType == SimpleRewardType.Energy && energy.energyId == rewardId:
                    return energy;
                case ResourceBtn resource
                    when rewardType == SimpleRewardType.Resource
                        && resource.resourceType == rewardId:
                    return resource;
            }
        }
        return null;
    }

    public override void Dispose()
    {
        if (data != null)
        {
            data.onPrivilegeCardPaidSuccAction -= paidAction;
            data.claimPrivilegeCardAction -= claimAction;
            data.onPrivilegeCardDailyResetAction -= reloadClaimButton;
        }
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
