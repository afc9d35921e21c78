/*
 * Draws one vault floor and starts runs on it, paid with tickets or free after an ad. OnInit
 * registers the ad handle, the red dot and the privilege card event, then takes the current floor
 * from the root. The arrows move currentChapterData along its prev and next links, and reloadView
 * redraws the window from that field. Both kinds of start meet in enterChapter, which leaves the
 * ticket check and the launch to ChapterEntry. Dispose gives back the ad handle, the red dot and
 * the event.
 */
using System.Globalization;
using SkiaSharp;
using Zenthra.Account;
using Zenthra.Account.Ads;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.RedDot;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>
/// The treasure vaults, one floor at a time: its progress, what its chests carry and the pass it costs. Out of
/// passes, a short card lets the player in a few times more.
/// </summary>
public sealed class CoinChapterWindow : PopupWindow<CoinChapterMainNode>, IRedDotNode
{
    public const string Package = "TrialUI";
    public const string AdsScene = "金币副本";
    public const string AdsButtonName = "点击金币副本";
    public const string RedDotKey = "coinChapter";
    public const string SpendIcon = "ui://EducationUI/EnergyIcon";

    private static readonly SKColor Short = new(255, 0, 0, 255);
    private static readonly SKColor Enough = new(0, 0, 0, 255);

    private readonly BaseUISource _uiSource = new(
        Package,
        "CommonUI",
        "EducationUI",
        "EnergyAddUI"
    );
    private AdsUtils? _utils;
    /// <summary>
    /// Null until the first paid start creates the label; keeping what ChapterEntry.enter returns
    /// lets a later start reuse it instead of adding another child.
    /// </summary>
    private ResourceAniNode? resourceNode;

    public CoinChapterWindow(SimpleChapterRootObject rootObject)
    {
        this.rootObject = rootObject;
        TrialUIBinder.BindAll();
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "CoinChapterMainNode";
    }

    public SimpleChapterRootObject rootObject { get; }
    public CoinChapterNode viewNode { get; private set; } = null!;
    public ISimpleChapterData? currentChapterData { get; private set; }
    public SimpleRewardListConfig rewards { get; private set; } = new();
    public RedDotObject? redDotObject { get; private set; }

    private static EducationNode? main => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        // playAdsResult is given here for the ad that plays and again in adsBtnEvent for the card
        // offer, so either route reports to the same method.
        _utils = AdsManager.Instance.addUtils(AdsScene, AdsButtonName, playAdsResult);
        _utils.adShow();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.prevBtn.OnClick.Add(prevBtnAction);
        viewNode.nextBtn.OnClick.Add(nextBtnAction);
        viewNode.startBtn.OnClick.Add(startBtnAction);
        viewNode.closeBtn.OnClick.Add(CloseBtnEvent);
        viewNode.adsBtn.OnClick.Add(adsBtnEvent);
        if (main != null)
        {
            viewNode.infoBtn.reload(main, rootObject.energyId, true);
            redDotObject = main.redDotUtils.registerNode(RedDotKey, this);
            main.mainData.purchasePrivilegeCardAction += onPrivilegeCard;
        }
        // The renderer has to be set before reloadView fills the list, because the tiles get their
        // content through it.
        viewNode.getNode.rewardList.ItemRenderer = itemRenderer;
        currentChapterData = rootObject.currentChapterData;
        reloadView();
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    private int cost => rootObject.configRoot.energy;

    /// <summary>
    /// Counts as 0 when there is no main node or no record for this energy id, so the window then
    /// shows as out of passes.
    /// </summary>
    private int tickets => main?.mainData.energyBasicData(rootObject.energyId)?.currentCount ?? 0;

    public void reloadView()
    {
        if (main == null || currentChapterData is not { } floor)
            return;
        EducationData data = main.mainData;
        // Read once so that the label colour, the ads offer and the cooldown page judge the same
        // number.
        int n = tickets;
        viewNode.startBtn.countLabel.Text = cost.ToString(CultureInfo.InvariantCulture);
        viewNode.startBtn.countLabel.Color = n < cost ? Short : Enough;
        // Reset first, so an "ads" page from an earlier reload does not stay when the offer no
        // longer holds.
        viewNode.status.SelectedPage = "normal";
        int adsWatched = data.statisticData.getChapterAdsCount(BattleMode.Coin);
        int adsLimit = StatisticDataHandler.Instance.configRoot?.coinChapterAdsCount ?? 0;
        // With a cost of 1, no tickets and 1 of 2 ads watched, 0 < 1 and 1 < 2 give the "ads"
        // page; at 2 watched the page stays "normal". A missing config makes the limit 0, which
        // rules the offer out. The fixed false means settling never blocks it here.
        if (ChapterEntry.offersAds(n, cost, adsWatched, adsLimit, false))
        {
            viewNode.status.SelectedPage = "ads";
            viewNode.adsBtn.isNoAds.SelectedIndex = data.isNoAds ? 1 : 0;
        }
        viewNode.type.SelectedPage = n == 0 ? "cooldown" : "normal";
        viewNode.prevBtn.Visible = floor.prev != null;
        // The pattern fails on null as well, so the arrow hides at the last floor and before a
        // locked one.
        viewNode.nextBtn.Visible = floor.next is { lockStatus: false };
        rewards = rewardsOf(rootObject.configRoot, floor.con);
        // rewards must be assigned before this, since itemRenderer reads it by index. Passing
        // through zero drops the previous floor's tiles first.
        viewNode.getNode.rewardList.NumItems = 0;
        viewNode.getNode.rewardList.NumItems = rewards.count;
        viewNode.coinLevelLabel.levelLabel.Text = LocalizedUtils.Format(
            "{0}/{1}关",
            floor.maxStageOfCurRun.ToString(CultureInfo.InvariantCulture),
            floor.con.max.ToString(CultureInfo.InvariantCulture)
        );
        viewNode.coinLevelLabel.titleLabel.Text = LocalizedUtils.Format(
            "第 {0} 层",
            "[size=155]" + floor.id.ToString(CultureInfo.InvariantCulture) + "[/size]"
        );
    }

    /// <summary>What a floor's chests carry, each rated key multiplied by its first rate; none without chests.</summary>
    public static SimpleRewardListConfig rewardsOf(
        ChapterConfigRoot table,
        ISimpleChapterConfig con
    )
    {
        var shown = new SimpleRewardListConfig();
        // A row of another type, or one without a chest rule or reward, leaves the list empty.
        if (con is not ChapterConfig { chestRewardRule.reward: { } chest })
            return shown;
        SimpleRewardListConfig list = chest;
        // Each call works on the result of the one before, so with two rated keys both rates end
        // up in the list. A key with no rates is skipped because rates[0] would throw.
        foreach (var (key, rate) in table.chestReward.rate)
            if (rate.rates.Count > 0)
                list = list.copyByRateAndKey(rate.rates[0], key);
        // Without any rates, list is still what the config row returned, so merge is called on the
        // fresh list and not on that one.
        shown.addList(list);
        shown.merge(true);
        return shown;
    }

    private void itemRenderer(int index, UIObject item)
    {
        if (item is CoinChapterRewardItemNode tile && index < rewards.count)
            tile.itemNode.reload(rewards[index]);
    }

    public void prevBtnAction()
    {
        if (currentChapterData?.prev is not { } prev)
            return;
        currentChapterData = prev;
        reloadView();
    }

    public void nextBtnAction()
    {
        // Repeats the lock test that hides the arrow, so a direct call cannot step onto a locked
        // floor either.
        if (currentChapterData?.next is not { lockStatus: false } next)
            return;
        currentChapterData = next;
        reloadView();
    }

    public void startBtnAction() =>
        enterChapter(viewNode.startBtn, rootObject, currentChapterData, true);

    /// <summary>A paid start spends the pass, plays the label, then starts; an ad start starts at once.</summary>
    public void enterChapter(
        UIObject node,
        SimpleChapterRootObject root,
        ISimpleChapterData? chapter,
        bool byEnergy
    )
    {
        // A null chapter gets past this pattern and is turned away in ChapterEntry.enter, which
        // then returns the label unchanged.
        if (chapter is { lockStatus: true })
            return;
        resourceNode = ChapterEntry.enter(
            this,
            resourceNode,
            SpendIcon,
            node,
            root,
            chapter,
            byEnergy
        );
    }

    public void adsBtnEvent() =>
        ChapterEntry.playAd(_utils, playAdsResult, AdsScene, AdsButtonName);

    public void playAdsResult(bool result)
    {
        // A failed ad changes neither the count nor the run; a successful one is counted first and
        // then enters with byEnergy false, so no ticket is spent.
        if (!result || main == null)
            return;
        main.mainData.addStatisticCoinChapterAdsCount();
        enterChapter(viewNode.adsBtn, rootObject, currentChapterData, false);
    }

    public void updateRedDot(RedDotObject o)
    {
        string page = o.isNew ? "redPoint" : "none";
        viewNode.startBtn.redPointStatus.SelectedPage = page;
        viewNode.adsBtn.redPointStatus.SelectedPage = page;
    }

    /// <summary>
    /// The card itself is not looked at; the redraw reads values such as isNoAds again.
    /// </summary>
    private void onPrivilegeCard(PrivilegeCardData card) => reloadView();

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Without this the main data would keep a reference to the closed window and call
        // reloadView on it at the next card purchase.
        if (main != null)
        {
            main.redDotUtils.unregisterNode(RedDotKey, this);
            main.mainData.purchasePrivilegeCardAction -= onPrivilegeCard;
        }
        redDotObject = null;
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        base.Dispose();
    }
}
