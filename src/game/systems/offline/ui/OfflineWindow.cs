/*
 * Shows the idle rewards waiting, their hourly rates, the claim countdown and a privilege card's
 * time left, and carries out the claim. OnInit reads the state through EducationNode, draws
 * everything once and subscribes to the offline and card events; from then on those events drive
 * the redraws, updateEvent for the clock and changeRewardEvent for the waiting list. The lists
 * call the private renderers back by index when NumItems is set, so the data behind a list has to
 * be in place before its count. Dispose has to mirror the subscriptions, because the data objects
 * live outside the window.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Names;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.DailyAct.UI;
using Zenthra.Systems.Guide;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.UI.EducationUI;
using Zenthra.UI.OfflineUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Offline.UI;

/// <summary>
/// The idle rewards: how long they have gathered against the cap, what is waiting, each resource's rate an hour,
/// the claim with its countdown, the quick travel and the free travel card's time left.
/// </summary>
public sealed class OfflineWindow : BattleWindow<OfflineMainNode>
{
    public const string Package = "OfflineUI";
    public const string CapFormat = "(上限{0})";
    public const string WaitFormat = "{0}后\n可领取";
    public const string NothingYetFormat = "{0}后可领取";
    public const string Guide3Check = GuideNotification.Guide3CheckNotification;
    public const string BackBtnNotification =
        GuideNotification.GuideTouchGameResultsBackBtnNotification;
    public const string QuickTitle = "快速游历";
    public const int RandomScrollId = 112;
    public const int SecondsAnHour = 3600;

    private readonly BaseUISource _uiSource = new(Package);

    public OfflineWindow()
    {
        // Binding comes before the window's content is created: the renderers test for
        // RewardItemNode and OfflineRewardNode, and a component that was not bound to its class
        // would fail those tests and stay unfilled.
        OfflineUIBinder.BindAll();
        RewardUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "OfflineMainNode";
    }

    /// <summary>
    /// Null until OnInit has run, despite the declared type, so the public methods that draw must
    /// not be called earlier.
    /// </summary>
    public OfflineNode viewNode { get; private set; } = null!;
    /// <summary>
    /// Taken once in OnInit and dropped in Dispose; it is also null when the game state has no idle
    /// data, which the methods below allow for.
    /// </summary>
    public OfflineData? offlineData { get; private set; }
    public SimpleRewardListConfig reward { get; private set; } = new();
    public SimpleRewardListConfig resourceReward { get; private set; } = new();
    public PrivilegeCardData? freeOffflineCardData { get; private set; }

    private static EducationNode? node => EducationNode.Instance;
    private static EducationData? data => node?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        offlineData = data?.offlineData;
        freeOffflineCardData = data?.privilegeCardDataRoot?.getData(
            PrivilegeCardId.FreeOfflineCard
        );
        // Without a chapter record chapter 1 stands in, and without idle data the reward is an
        // empty list, so the window still opens but with no rates.
        int chapter = data?.chapterObj?.currentChapter ?? 1;
        reward = offlineData?.getChapterReward(chapter) ?? new SimpleRewardListConfig();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.rewardList.ItemRenderer = rewardListItemRenderer;
        viewNode.rewardList1.ItemRenderer = rewardList1ItemRenderer;
        viewNode.claimBtn.OnClick.Add(claimBtnEvent);
        viewNode.closeButton.OnClick.Add(CloseBtnEvent);
        if (offlineData != null)
            viewNode.maxLabel.Text = LocalizedUtils.Format(
                CapFormat,
                DateTimeFormatter.DefaultHour1Unit.GetFormatString(offlineData.config.maxTime)
            );
        // Worked out only here, from the chapter at opening; no event refreshes it, so the rates
        // stay as they are while the window is open.
        resourceReward = hourlyRates(
            reward,
            offlineData?.config.rate ?? 0,
            offlineData?.config.maxTime ?? 0
        );
        viewNode.rewardList1.NumItems = 0;
        // Setting the count makes the list call rewardList1ItemRenderer for the cells, which read
        // resourceReward; that is why it is assigned first.
        viewNode.rewardList1.NumItems = resourceReward.count;
        viewNode.quickPage.SelectedIndex = data?.isOfflineQuickUnlock == true ? 1 : 0;
        viewNode.quickBtn.titleLabel.Text = LocalizedUtils.StringForKey(QuickTitle);
        viewNode.quickBtn.OnClick.Add(quickBtnEvent);
        // Both are called by hand once, because the events subscribed below only report later
        // changes.
        changeRewardEvent();
        updateEvent();
        if (offlineData != null)
        {
            // Each subscription from here on has its removal in Dispose; a new one has to be added
            // in both places.
            offlineData.updateEvent += updateEvent;
            offlineData.changeRewardEvent += changeRewardEvent;
        }
        if (data is { } game)
        {
            if (game.privilegeCardDataRoot is { } cards)
            {
                cards.onUpdateSecondAction += updateFreeOffline;
                cards.onResetPurchaseAction += onResetPurchase;
            }
            game.purchasePrivilegeCardAction += puchaseCardAction;
        }
        reloadFreeOfflineCard();
        if (node != null)
        {
            viewNode.quickBtn.reload(node);
            // The claim button starts holding its red dot here and releases it in its own Dispose,
            // not in this window's.
            viewNode.claimBtn.reload(node);
        }
        // Level rewards of the daily activity earned here are shown by the activity's own animation.
        if (data?.dailyActDataRoot is { isUnlock: true } activity)
            activity.reward = null;
    }

    /// <summary>
    /// Each resource of the chapter's reward, the random scroll aside, as the amount an hour of gathering brings:
    /// a full gathering up to the cap pays the reward times the rate, cut to a whole number, and an hour pays its
    /// share of that, cut again. With a day-long cap this is a 24th.
    /// </summary>
    public static SimpleRewardListConfig hourlyRates(
        SimpleRewardListConfig chapterReward,
        double rate,
        int maxTime
    )
    {
        var rates = new SimpleRewardListConfig();
        foreach (SimpleRewardConfig entry in chapterReward.rewardList)
        {
            if (entry.rewardType != SimpleRewardType.Resource || entry.rewardId == RandomScrollId)
                continue;
            // The hourly count is written to a copy, so the chapter's own entry keeps its full
            // amount.
            SimpleRewardConfig hourly = entry.copy();
            long full = (long)(entry.count * rate);
            // Multiplying before dividing matters in whole numbers. A count of 100 at a rate of
            // 1.5 makes full 150; with a cap of 28800 seconds the hour brings 150 * 3600 / 28800 =
            // 18.75, stored as 18, whereas dividing first would give 0. A resource with a full
            // amount of 5 shows 0 an hour under the same cap. A cap of zero or less gives 0
            // instead of a division by zero.
            hourly.count = maxTime <= 0 ? 0 : full * SecondsAnHour / maxTime;
            rates.rewardList.Add(hourly);
        }
        return rates;
    }

    private void rewardListItemRenderer(int index, UIObject obj)
    {
        // The index is good only while the list's count matches actualReward, which is what
        // changeRewardEvent restores after a change.
        if (obj is RewardItemNode tile && offlineData != null)
            tile.reload(node, offlineData.actualReward[index]);
    }

    private void rewardList1ItemRenderer(int index, UIObject obj)
    {
        if (obj is OfflineRewardNode cell && node != null)
            cell.reload(node, resourceReward[index]);
    }

    public void changeRewardEvent()
    {
        // Setting the count again redraws the tiles, also when the new reward has as many entries
        // as the old one; without idle data the list stays empty.
        viewNode.rewardList.NumItems = 0;
        viewNode.rewardList.NumItems = offlineData?.actualReward.count ?? 0;
    }

    /// <summary>The time gathered, capped; the claim turns ready once a whole step has passed.</summary>
    public void updateEvent()
    {
        if (offlineData is not { } idle)
            return;
        int max = idle.config.maxTime;
        // Held at the cap from above here and at zero from below on the next line, for a claimTime
        // ahead of the server clock. With a cap of 28800, 30000 seconds since the claim show as
        // 28800, and -5 shows as 0.
        int elapsed = Math.Min(OfflineData.serverNow() - idle.claimTime, max);
        viewNode.timeLabel.Text = DateTimeFormatter.ClockHour.GetFormatString(Math.Max(0, elapsed));
        // Readiness is decided by remainTime alone; elapsed only picks between the "normal" page
        // and the "max" page shown once the cap is reached.
        if (idle.remainTime < 1)
        {
            viewNode.status.SelectedPage = elapsed < max ? "normal" : "max";
            viewNode.claimBtn.showWaiting(false);
            return;
        }
        viewNode.status.SelectedPage = "none";
        viewNode.claimBtn.showWaiting(true);
        viewNode.claimBtn.timeLabel.Text = LocalizedUtils.Format(
            WaitFormat,
            DateTimeFormatter.Default2Unit.GetFormatString(idle.remainTime)
        );
    }

    public void claimBtnEvent()
    {
        if (data is not { } game)
            return;
        // A null result means there is no reward to show, and the method then ends in the notice
        // with the time still to wait.
        RewardResultDataRoot? result = game.claimOfflineReward();
        // The claim empties what was waiting and starts the clock again: the window shows it at once.
        changeRewardEvent();
        updateEvent();
        if (result != null)
        {
            RewardResultData granted = result.reward;
            // The granted reward is captured for the callback, so closeRewardWindow can look
            // through these gains once the player has dismissed the reward window.
            PopupManager.Instance.showWindow(
                new RewardWindow(granted, () => closeRewardWindow(granted), null, true)
            );
            game.statLQYL();
            return;
        }
        node?.showNotice(
            LocalizedUtils.Format(
                NothingYetFormat,
                DateTimeFormatter.Default2Unit.GetFormatString(offlineData?.remainTime ?? 0)
            )
        );
    }

    /// <summary>A first piece of equipment among the gains leads the guide on.</summary>
    public void closeRewardWindow(RewardResultData granted)
    {
        foreach (SimpleRewardConfig r in granted.rewardActual)
        {
            if (r.rewardType != SimpleRewardType.Equipment)
                continue;
            GuideDataHandler.postNotification(Guide3Check);
            // Leaving at the first match keeps it to one notification a claim, however many pieces
            // of equipment were granted.
            return;
        }
    }

    public void quickBtnEvent() => PopupManager.Instance.showWindow(new OfflineQuickWindow());

    public void reloadFreeOfflineCard()
    {
        // A missing card fails this pattern just as a status other than 1 does, so the card is
        // known to exist where its targetTime is read below.
        bool active = freeOffflineCardData is { status: 1 };
        viewNode.freeOfflinePage.SelectedIndex = active ? 1 : 0;
        if (active)
            updaetTimeLabel(freeOffflineCardData!.targetTime - NTPManager.currentTime);
    }

    /// <summary>
    /// A target time already past shows as zero, not as a negative time.
    /// </summary>
    public void updaetTimeLabel(int remain) =>
        viewNode.cardTimeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
            Math.Max(0, remain)
        );

    /// <summary>
    /// Only refreshes the label; the page is switched in reloadFreeOfflineCard, which the reset and
    /// purchase events reach through onResetPurchase.
    /// </summary>
    public void updateFreeOffline(int serverTime)
    {
        if (freeOffflineCardData is { status: 1 } card)
            updaetTimeLabel(card.targetTime - serverTime);
    }

    public void onResetPurchase(PrivilegeCardData card)
    {
        // The event carries whichever card changed, and only the one fetched in OnInit is drawn
        // here.
        if (card == freeOffflineCardData)
            reloadFreeOfflineCard();
    }

    public void puchaseCardAction(PrivilegeCardData card) => onResetPurchase(card);

    public override void CloseBtnEvent()
    {
        GuideDataHandler.postNotification(BackBtnNotification);
        // A quick trip earned daily-activity exp: its bar rolls (and its level rewards show) as this closes.
        if (data?.dailyActDataRoot is { isUnlock: true, currData.isOfflineReward: true } activity)
        {
            PopupManager.Instance.showWindow(new DailyActAnimationWindow(true));
            // Cleared once the animation window is up, so a later close without a new quick trip
            // does not play it again.
            activity.currData.isOfflineReward = false;
            HadCloseAni = false;
        }
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (offlineData != null)
        {
            // Removing a handler that was never added does nothing, so this also holds when the
            // window is disposed before OnInit subscribed.
            offlineData.updateEvent -= updateEvent;
            offlineData.changeRewardEvent -= changeRewardEvent;
        }
        if (data is { } game)
        {
            if (game.privilegeCardDataRoot is { } cards)
            {
                cards.onUpdateSecondAction -= updateFreeOffline;
                cards.onResetPurchaseAction -= onResetPurchase;
            }
            game.purchasePrivilegeCardAction -= puchaseCardAction;
        }
        // Cleared only after the unsubscribing above, which needs the reference; a repeated
        // Dispose then skips that block.
        offlineData = null;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
