/*
 * Runs the duel entry screen. OnInit hooks the buttons and the data events, and reloadView then
 * redraws from the league, the chest and the ticket count whenever one of those events comes. A
 * duel starts by ticket through startBtnAction or by ad through playAdsResult; both pass
 * refusesClosed before they reach enterChapter. Between redraws, updateAction follows the clock
 * and switches the start button as the period closes or a new one opens. Dispose takes back what
 * OnInit hooked.
 */
using System.Globalization;
using Zenthra.Account;
using Zenthra.Account.Ads;
using Zenthra.Data;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Modes.Chapters;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Duel;
using Zenthra.Systems.Duel.UI;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.RedDot;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>
/// The duel league's entry: this period's boss, the group's tier and its top three, the damage dealt so far, the
/// tries left and the chest earned by taking part. A duel starts here, for a ticket or after a short card.
/// </summary>
public sealed class DuelChapterWindow : PopupWindow<DuelChapterMainNode>, IRedDotNode, ITopNode
{
    public const string Package = "TrialUI";
    public const string AdsScene = "切磋副本";
    public const string AdsButtonName = "点击切磋副本";
    public const string RedDotKeyName = "duelChapter";
    public const string StartText = "挑战";
    public const string SettlingText = "结算中";
    public const string SettlingNotice = "本轮排名目前正在结算中，请稍后再来";
    public const string LateWarning =
        "距离本期切磋结算不足2分钟，本局的成绩可能无法上传，是否要继续挑战？";
    public const string TicketIcon = "ui://CommonUI/比武大会入场券";
    public const string NextChestFormat = "再参与{0}次可以获得";
    public const int TicketEnergy = 7;

    private readonly BaseUISource _uiSource = new(
        Package,
        "CommonUI",
        "EducationUI",
        "ButtonUI",
        "RewardUI"
    );
    /// <summary>
    /// Taken from the ads manager in OnInit and given back in Dispose.
    /// </summary>
    private AdsUtils? _utils;
    /// <summary>
    /// What the last entry returned; it is handed to the next one, which replaces it.
    /// </summary>
    private ResourceAniNode? resourceNode;

    public DuelChapterWindow(SimpleChapterRootObject rootObject)
    {
        this.rootObject = rootObject;
        TrialUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "DuelChapterMainNode";
    }

    public SimpleChapterRootObject rootObject { get; }
    public DuelChapterNode viewNode { get; private set; } = null!;
    public ISimpleChapterData? currentChapterData { get; private set; }
    public PlayerModel? player { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    private static EducationNode? main => EducationNode.Instance;
    private static DuelRankDataRoot? dataRoot => main?.mainData.duelRankDataRoot;
    /// <summary>
    /// Null when the chapter root holds another kind of data; the chest parts of the screen are
    /// then skipped.
    /// </summary>
    private DuelEnterRewardData? enterReward =>
        (rootObject.dataRoot as DuelChapterDataRoot)?.duelEnterRewardData;

    protected override void OnInit()
    {
        base.OnInit();
        _utils = AdsManager.Instance.addUtils(AdsScene, AdsButtonName, playAdsResult);
        _utils.adShow();
        viewNode = mainNode!.adapterNode.mainNode;
        if (main == null)
            return;
        EducationData data = main.mainData;
        // Asks for the board first. The reloadView below draws what is already held, and
        // duelRankGetSuccAction draws again once the board has come.
        data.duelRankGet();
        viewNode.startBtn.OnClick.Add(startBtnAction);
        viewNode.adsBtn.OnClick.Add(adsBtnEvent);
        viewNode.duelChestBtn.OnClick.Add(relicChestAction);
        viewNode.recordBtn.OnClick.Add(showRecord);
        viewNode.rankBtn.OnClick.Add(showRankAction);
        viewNode.goldBtn.reload(main, Resource.Gold);
        viewNode.gemBtn.reload(main, Resource.Gem);
        if (enterReward is { } chest)
        {
            chest.changeCountAction += reloadView;
            chest.changeStatusAction += reloadView;
        }
        if (dataRoot is { } root)
        {
            root.updateAction += updateAction;
            root.tierChangeAction += tierChangeAction;
        }
        data.duelRankGetSuccAction += reloadView;
        data.purchasePrivilegeCardAction += onPrivilegeCard;
        redDotObject = main.redDotUtils.registerNode(RedDotKeyName, this);
        currentChapterData = rootObject.currentChapterData;
        // Must come before reloadView, which passes this card to the leader node at the player's
        // place.
        reloadCurrentPlayer();
        reloadView();
        viewNode.duelChestBtn.reload(main, rootObject);
        viewNode.infoBtn.OnClick.Add(showRule);
        // Catches a period that rolled while this window was not open; a roll during its life
        // comes through tierChangeAction.
        showResultWindow();
    }

    /// <summary>The player's own card for the board's own row.</summary>
    public void reloadCurrentPlayer()
    {
        if (main != null)
            player = ownCard(main.mainData);
    }

    /// <summary>The player as the board shows them: the ranking pages' card, at the chapter being played.</summary>
    public static PlayerModel ownCard(EducationData data)
    {
        PlayerModel card = data.getRankPlayerModel();
        // Without a chapter being played, the card keeps the chapter it came with.
        if (data.chapterObj?.currentChapterData is { } chapter)
            card.ChapterId = chapter.id;
        return card;
    }

    private int cost => rootObject.configRoot.energy;

    /// <summary>
    /// Counts as 0 when the main node or the energy entry is missing, so the button then shows its
    /// empty page.
    /// </summary>
    private int tickets => main?.mainData.energyBasicData(rootObject.energyId)?.currentCount ?? 0;

    public void reloadView()
    {
        if (main == null)
            return;
        int count = tickets;
        // Holds only until reloadStartBtn, at the end of this method, which puts the settling text
        // here if the period is closed.
        viewNode.startBtn.Title = LocalizedUtils.StringForKey(StartText);
        viewNode.startBtn.remainTimeLabel.Text = LocalizedUtils.Format(
            "今日剩余{0}次",
            count.ToString(CultureInfo.InvariantCulture)
        );
        viewNode.startBtn.energyStatus.SelectedPage = count > 0 ? "fill" : "empty";
        reloadAdsBtn();
        if (enterReward is { } chest)
        {
            bool ready = chest.hasRemainStackCount;
            // This page is also read back by relicChestAction, which opens the preview only on
            // "normal".
            viewNode.duelChestBtn.page.SelectedPage = ready ? "claim" : "normal";
            viewNode.duelChestBtn.redPointStatus.SelectedPage = ready ? "redPoint" : "none";
            viewNode.duelChestBtn.Title = ready
                ? ""
                : LocalizedUtils.Format(
                    NextChestFormat,
                    chest.remainCount.ToString(CultureInfo.InvariantCulture)
                );
        }
        reloadTierTitle();
        DuelPeriodData? curr = dataRoot?.curr;
        viewNode.totalDamageNode.recordLabel.Text = ObjectConvert.toMPLString(
            curr?.totalDamage ?? 0
        );
        // With a league but no period yet, the lookup falls back to FallbackBossId, so a boss can
        // be drawn even then. If the foe table lacks the boss, the old name and icon stay.
        if (dataRoot?.getCurrFoeConfig() is { } boss)
        {
            viewNode.nameLabel.Text = LocalizedUtils.StringForKey(boss.basic.name ?? "");
            viewNode.bossIconLoader.Url = boss.basic.bossIconUrl;
        }
        reloadRankNode();
        reloadStartBtn();
    }

    private void reloadTierTitle()
    {
        // Tiers count from 1 and the pages from 0. An unplaced player has tier 0, which clamps to
        // 1 and shows page 0; tier 3 shows page 2.
        int tier = DuelRank.clamp(dataRoot?.curr?.tier ?? DuelRank.Tier1);
        viewNode.groupTitle.type.SelectedIndex = tier - 1;
        viewNode.groupTitle.titleLabel.Text = dataRoot?.getCurrRankConfig()?.localizedName ?? "";
    }

    public void reloadAdsBtn()
    {
        // Starts from the page without the ad button, so each early return below leaves the ad
        // hidden; only a granted offer switches it on.
        viewNode.status.SelectedPage = "normal";
        if (main == null)
            return;
        EducationData data = main.mainData;
        int watched = data.statisticData.getChapterAdsCount(BattleMode.Duel);
        int limit = StatisticDataHandler.Instance.configRoot?.coinChapterAdsCount ?? 0;
        if (
            !ChapterEntry.offersAds(
                tickets,
                cost,
                watched,
                limit,
                dataRoot?.curr?.isClosed ?? false
            )
        )
            return;
        viewNode.status.SelectedPage = "ads";
        viewNode.adsBtn.isNoAds.SelectedIndex = data.isNoAds ? 1 : 0;
    }

    /// <summary>The index of the player's row on the board, or -1.</summary>
    public static int ownIndex(DuelRankModel? model, int orderId)
    {
        if (model == null)
            return -1;
        for (int i = 0; i < model.Users.Count; i++)
        {
            // A row without a player yields null here, which equals no order id, so the row is
            // passed over.
            if (model.Users[i].Player?.OrderId == orderId)
                return i;
        }
        return -1;
    }

    private void reloadRankNode()
    {
        if (main == null)
            return;
        // Both own and place count from 0: own 1 puts the player's card on the second node, while
        // -1, or 3 and above, matches none of the three leaders.
        int own = ownIndex(dataRoot?.model, AccountDataHandler.Instance.dataRoot?.orderId ?? 0);
        DuelRankLeaderNode[] leaders =
        [
            viewNode.rankOneNode,
            viewNode.rankTwoNode,
            viewNode.rankThreeNode,
        ];
        string[] pages = ["One", "Two", "Three"];
        for (int place = 0; place < leaders.Length; place++)
        {
            leaders[place].reload(main, place, own == place ? player : null);
            leaders[place].rank.SelectedPage = pages[place];
        }
    }

    private void reloadStartBtn()
    {
        // A missing period counts as open for the button's look; startBtnAction checks for a
        // period itself and does nothing without one.
        bool settling = dataRoot?.curr?.isClosed ?? false;
        viewNode.startBtn.status.SelectedPage = settling ? "forceClose" : "normal";
        viewNode.startBtn.Title = LocalizedUtils.StringForKey(settling ? SettlingText : StartText);
    }

    public void startBtnAction()
    {
        if (dataRoot?.curr is not { } curr || main == null || refusesClosed())
            return;
        // Reached only while the period is still open. Near its end the player is asked first, and
        // the duel starts from the confirm callback alone, so this call must return without
        // entering.
        if (curr.willInSvrSettlement)
        {
            PopupManager.Instance.showWindow(
                new SimpleAlertWindow(
                    LocalizedUtils.StringForKey("提示"),
                    LocalizedUtils.StringForKey(LateWarning),
                    () =>
                    {
                        if (!refusesClosed())
                            enterByTickets();
                    }
                )
            );
            return;
        }
        enterByTickets();
    }

    // The late warning can be answered, and an ad can end, after the lock has begun: the duel then stays unstarted,
    // no ticket is spent and the ad is not counted, and the player is told why.
    private bool refusesClosed()
    {
        if (dataRoot?.curr is not { isClosed: true })
            return false;
        main?.showNotice(LocalizedUtils.StringForKey(SettlingNotice));
        return true;
    }

    private void enterByTickets() =>
        enterChapter(viewNode.startBtn, rootObject, currentChapterData, true);

    /// <summary>
    /// Shared by both ways in: byEnergy is true for a ticket and false for a watched ad, and node
    /// is the button that was pressed.
    /// </summary>
    public void enterChapter(
        UIObject node,
        SimpleChapterRootObject root,
        ISimpleChapterData? chapter,
        bool byEnergy
    ) =>
        resourceNode = ChapterEntry.enter(
            this,
            resourceNode,
            TicketIcon,
            node,
            root,
            chapter,
            byEnergy
        );

    /// <summary>A free duel on an ad; the day's first may be offered as the no-ads card instead.</summary>
    public void adsBtnEvent() =>
        ChapterEntry.playAd(
            _utils,
            playAdsResult,
            AdsScene,
            AdsButtonName,
            LocalizedUtils.StringForKey(StartText)
        );

    public void playAdsResult(bool result)
    {
        // An ad that did not succeed changes nothing. The closed check comes before the count, so
        // a refused duel does not use up one of the watched ads that reloadAdsBtn compares with
        // the limit.
        if (!result || main == null || refusesClosed())
            return;
        main.mainData.addStatisticDuelChapterAdsCount();
        enterChapter(viewNode.adsBtn, rootObject, currentChapterData, false);
    }

    public void relicChestAction()
    {
        if (main == null || enterReward is not { } chest)
            return;
        if (chest.hasRemainStackCount)
        {
            // A claim that returns null opens no reward window, but the chest button is redrawn
            // either way.
            if (main.mainData.claimDuelEnterReward(rootObject) is { } result)
                PopupManager.Instance.showWindow(
                    new RewardWindow(result.reward, null, null, true, false)
                );
            // Once no chest is left waiting, this stops the shaking, closes the preview and lays
            // out the next rewards.
            viewNode.duelChestBtn.reloadView();
            return;
        }
        // With nothing to claim, each tap flips the preview between page 0 and page 1.
        if (viewNode.duelChestBtn.page.SelectedPage == "normal")
            viewNode.duelChestBtn.infoPage.SelectedIndex =
                viewNode.duelChestBtn.infoPage.SelectedIndex == 0 ? 1 : 0;
    }

    private void showRecord() => PopupManager.Instance.showWindow(new DuelRecordWindow());

    private void showRule() =>
        PopupManager.Instance.showWindow(new DuelRuleWindow(BattleMode.Duel));

    /// <summary>
    /// The board window is given reloadView, so it can have this screen redrawn, and the player's
    /// card built in OnInit.
    /// </summary>
    public void showRankAction() =>
        PopupManager.Instance.showWindow(new DuelRankWindow(reloadView, player));

    /// <summary>
    /// Each server-time report: the two countdowns, and the lock that begins ten minutes before the period's end and
    /// holds until the next period arrives, for a duel fought after the end would count nowhere.
    /// </summary>
    public void updateAction(int now)
    {
        if (dataRoot?.curr is not { } curr)
            return;
        // The season's end comes from setPeriod: in the second period of four it lies two period
        // lengths after endTime. Both countdowns stop at 0, so an endTime of 1000 at now 1005
        // shows 0 and not -5 while the next period is awaited.
        viewNode.seasonRefreshTimeLabel.Text = LocalizedUtils.Format(
            "赛季刷新倒计时:{0}",
            DateTimeFormatter.Default2Unit.GetFormatString(
                System.Math.Max(0, curr.seasonEndTime - now)
            )
        );
        viewNode.bossRereshTimeLabel.Text = LocalizedUtils.Format(
            "头目刷新倒计时:{0}",
            DateTimeFormatter.Default2Unit.GetFormatString(System.Math.Max(0, curr.endTime - now))
        );
        // Formatted as it stands, without subtracting now, unlike the two end times above.
        viewNode.startBtn.svrSettlementTimeLabel.Text =
            DateTimeFormatter.Default2Unit.GetFormatString(
                System.Math.Max(0, curr.svrSettlementTime)
            );
        bool settling = curr.isClosed;
        // The button's page serves as the memory of the last state, so titles and the ad offer are
        // touched only when the lock begins or ends, not on each report.
        if (settling && viewNode.startBtn.status.SelectedPage != "forceClose")
        {
            viewNode.startBtn.status.SelectedPage = "forceClose";
            viewNode.startBtn.Title = LocalizedUtils.StringForKey(SettlingText);
            // Hides the ad as well, since it would start a duel too. When the lock ends the offer
            // is worked out afresh by reloadAdsBtn, as tickets or the ad count may have changed.
            viewNode.status.SelectedPage = "normal";
        }
        else if (!settling && viewNode.startBtn.status.SelectedPage != "normal")
        {
            viewNode.startBtn.status.SelectedPage = "normal";
            viewNode.startBtn.Title = LocalizedUtils.StringForKey(StartText);
            reloadAdsBtn();
        }
    }

    /// <summary>
    /// The league raises this from rollTo after the new period is in place, so the title and the
    /// result check both see the new one.
    /// </summary>
    public void tierChangeAction()
    {
        reloadTierTitle();
        showResultWindow();
    }

    /// <summary>The last period's outcome, once a period.</summary>
    public void showResultWindow()
    {
        // popupInfo marks a period whose result was already shown. A missing period fails the
        // pattern too, so nothing opens before the league has one.
        if (dataRoot?.curr is not { popupInfo: false } || main == null)
            return;
        PopupManager.Instance.showWindow(new DuelResultWindow());
        main.mainData.setCurrPopupInfo();
    }

    public void updateRedDot(RedDotObject o)
    {
        string page = o.isNew ? "redPoint" : "none";
        // Both buttons carry the dot, since either can start a duel and only one may be in view.
        viewNode.startBtn.redPointStatus.SelectedPage = page;
        viewNode.adsBtn.redPointStatus.SelectedIndex = o.isNew ? 1 : 0;
    }

    /// <summary>
    /// A named method rather than a lambda, so that Dispose can unhook the same handler.
    /// </summary>
    private void onPrivilegeCard(PrivilegeCardData card) => reloadView();

    /// <summary>Gold and gems gained over the duel screen, from its chest, fly to its own counters.</summary>
    public UIObject? getResourceTargetNode(int rewardType, int rewardId) =>
        rewardType switch
        {
            _ when viewNode == null => null, // not built yet
            SimpleRewardType.Resource when rewardId == Resource.Gold => viewNode.goldBtn,
            SimpleRewardType.Resource when rewardId == Resource.Gem => viewNode.gemBtn,
            _ => null,
        };

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // These objects can outlive the window, and a handler left on them would call into
        // disposed nodes. Removing a handler that was never added does nothing in C#, so the event
        // part also holds when OnInit returned early.
        if (enterReward is { } chest)
        {
            chest.changeCountAction -= reloadView;
            chest.changeStatusAction -= reloadView;
        }
        if (dataRoot is { } root)
        {
            root.updateAction -= updateAction;
            root.tierChangeAction -= tierChangeAction;
        }
        if (main != null)
        {
            main.mainData.duelRankGetSuccAction -= reloadView;
            main.mainData.purchasePrivilegeCardAction -= onPrivilegeCard;
            main.redDotUtils.unregisterNode(RedDotKeyName, this);
        }
        redDotObject = null;
        // Outside the check on main, because OnInit takes the ad handle before its own check.
        AdsManager.Instance.removeUtils(_utils);
        _utils = null;
        base.Dispose();
    }
}
