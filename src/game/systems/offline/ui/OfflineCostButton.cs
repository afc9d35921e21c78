/*
 * Draws a price button from live game state and keeps it current. A call to reload drops the old
 * subscriptions, attaches to the use counter, its schedule, the buns and the privilege cards, then
 * draws. Later events end in reloadView, reloadEnough, onUpdateEnergyRemainTime or the free card
 * methods, each redrawing its own part. The page chosen in reloadView is shared state: it decides
 * which text remainLabel carries, and the quick window reads it before a purchase.
 */
using System;
using System.Globalization;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.Modes;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Systems.Offline;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OfflineUI;

/// <summary>The quick trip's price: buns, the trips left today or the wait for the next, and the free card's time.</summary>
public partial class OfflineCostButton
{
    public const string TripsLeftFormat = "剩余{0}次";
    public const string BackInFormat = "{0}后恢复次数";

    public EducationNode? mainNode { get; private set; }
    public OfflineQuickConfig? quickCon { get; private set; }
    public EnergyData? energyCostData { get; private set; }
    public PrivilegeCardData? freeOffflineCardData { get; private set; }

    public EducationData? mainData => mainNode?.mainData;
    public OfflineQuickCostConfig? energyCost => quickCon?.energy;
    public OfflineQuickCostConfig? adsCost => quickCon?.ads;

    /// <summary>
    /// Derived from energyCostData, so it turns null as soon as that field is cleared.
    /// </summary>
    private EnergyBasicData? counter => energyCostData?.basic;

    // The buns the price is paid in: the price turns red as soon as they fall short, and back as they return.
    private EnergyBasicData? buns;

    // The day's trips come back with the counter's schedule, not by a regeneration wait: its wait is the
    // time to the schedule's next period, ticking with the schedule.
    private OpenData? refillSchedule;

    public void reload(EducationNode node, OfflineQuickConfig quick)
    {
        // Must run before the fields below are overwritten, because it finds the objects to detach
        // from through the old mainNode and counter. Without it a second reload would leave each
        // handler attached twice.
        unbind();
        mainNode = node;
        quickCon = quick;
        freeOffflineCardData = node.mainData.privilegeCardDataRoot?.getData(
            PrivilegeCardId.FreeOfflineCard
        );
        energyCostData = node.mainData.energyData(quick.energy.energy);
        if (counter is { } c)
        {
            c.onChangeCountByTimeEvent += onEnergyChangeCountByTimeEvent;
            c.onChangeCountEvent += onEnergyChangeCountEvent;
            c.onRefreshUpdateEvent += onUpdateEnergyRemainTime;
            // For any other refresh type, or without open data, refillSchedule stays null and the
            // wait text falls back to the counter's own refreshRemainTime.
            if (c.config.refreshType == EnergyRefreshType.Period && c.openData is { } open)
            {
                refillSchedule = open;
                open.updateEvent += onRefillScheduleUpdate;
            }
        }
        buns = node.mainData.energyBasicData(Energy.NormalEnergy);
        if (buns != null)
        {
            buns.onChangeCountEvent += onBunsChangeCountEvent;
            buns.onChangeCountByTimeEvent += reloadEnough;
        }
        node.mainData.purchasePrivilegeCardAction += purchasePrivilegeCardAction;
        if (node.mainData.privilegeCardDataRoot is { } cards)
        {
            cards.onResetPurchaseAction += purchasePrivilegeCardAction;
            cards.onUpdateSecondAction += updateFreeOffline;
        }
        // Drawn last, since it reads the counter, schedule and node assigned above.
        reloadView();
        reloadFreeOfflineCard();
    }

    public void reloadView()
    {
        if (mainData is not { } data || quickCon is not { } quick)
            return;
        // With 2 uses left and no privilege the page is "energy" and the label shows 2; with 0
        // left it is "cooldown" and the label shows the wait. The privilege gives "energy" even at
        // 0, with the label hidden.
        bool privileged = data.isHasOffline;
        remainLabel.Visible = !privileged;
        int left = counter?.currentShowCount ?? 0;
        if (left > 0 || privileged)
        {
            page.SelectedPage = "energy";
            remainLabel.Text = LocalizedUtils.Format(TripsLeftFormat, left);
        }
        else
            page.SelectedPage = "cooldown";
        titleLabel.Text = quick.energy.cost.ToString(CultureInfo.InvariantCulture);
        reloadEnough();
        // Has to follow the page choice: it returns at once on "energy" and writes the wait only
        // on "cooldown".
        onUpdateEnergyRemainTime();
    }

    public void reloadEnough()
    {
        if (mainData is not { } data || quickCon is not { } quick)
            return;
        isEnough.SelectedIndex = data.checkEnergyEnough(Energy.NormalEnergy, (int)quick.energy.cost)
            ? 1
            : 0;
    }

    private void onBunsChangeCountEvent(int delta) => reloadEnough();

    public void onUpdateEnergyRemainTime()
    {
        // Both texts share remainLabel, so without this guard a tick would overwrite the number of
        // uses left.
        if (page.SelectedPage == "energy")
            return;
        remainLabel.Text = LocalizedUtils.Format(
            BackInFormat,
            DateTimeFormatter.ClockHour.GetFormatString(
                refillSchedule?.nextBeginRemainTime ?? counter?.refreshRemainTime ?? 0
            )
        );
    }

    private void onRefillScheduleUpdate(OpenData open) => onUpdateEnergyRemainTime();

    private void onEnergyChangeCountByTimeEvent() => reloadView();

    private void onEnergyChangeCountEvent(int delta) => reloadView();

    public void purchasePrivilegeCardAction(PrivilegeCardData card)
    {
        // The first card affects only the price view; the free card, matched by the instance
        // cached in reload, also switches its own page. Other cards change nothing here.
        if (card.id == PrivilegeCardId.OfflineCard)
            reloadView();
        else if (card == freeOffflineCardData)
        {
            reloadView();
            reloadFreeOfflineCard();
        }
    }

    public void reloadFreeOfflineCard()
    {
        // The pattern is false for a missing card too, which makes the later non-null access
        // valid.
        bool active = freeOffflineCardData is { status: 1 };
        freeOfflinePage.SelectedIndex = active ? 1 : 0;
        if (active)
            updaetTimeLabel(freeOffflineCardData!.targetTime - NTPManager.currentTime);
    }

    /// <summary>
    /// Clamped at zero: a target of 100 read at time 103 shows 0, not -3.
    /// </summary>
    public void updaetTimeLabel(int remain) =>
        cardTimeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(Math.Max(0, remain));

    /// <summary>
    /// Moves only the countdown text; the page index is set in reloadFreeOfflineCard.
    /// </summary>
    public void updateFreeOffline(int serverTime)
    {
        if (freeOffflineCardData is { status: 1 } card)
            updaetTimeLabel(card.targetTime - serverTime);
    }

    /// <summary>
    /// Mirror of the subscriptions in reload; a handler added there needs its removal here. Before
    /// the first reload the fields are null and nothing is detached.
    /// </summary>
    private void unbind()
    {
        if (mainNode is { } node)
        {
            node.mainData.purchasePrivilegeCardAction -= purchasePrivilegeCardAction;
            if (node.mainData.privilegeCardDataRoot is { } cards)
            {
                cards.onResetPurchaseAction -= purchasePrivilegeCardAction;
                cards.onUpdateSecondAction -= updateFreeOffline;
            }
        }
        if (counter is { } c)
        {
            c.onChangeCountByTimeEvent -= onEnergyChangeCountByTimeEvent;
            c.onChangeCountEvent -= onEnergyChangeCountEvent;
            c.onRefreshUpdateEvent -= onUpdateEnergyRemainTime;
        }
        if (buns != null)
        {
            buns.onChangeCountEvent -= onBunsChangeCountEvent;
            buns.onChangeCountByTimeEvent -= reloadEnough;
        }
        buns = null;
        if (refillSchedule != null)
            refillSchedule.updateEvent -= onRefillScheduleUpdate;
        refillSchedule = null;
        // Cleared only after the counter's handlers are removed, as counter is read through this
        // field.
        energyCostData = null;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Detached before the base disposal, so later game events no longer reach this button's
        // labels.
        unbind();
        base.Dispose();
    }
}
