/*
 * Binds one cell to a calendar and a day, and keeps no status of its own: each redraw asks the
 * calendar. A touch claims through EducationData, the calendar marks the day and raises
 * claimRewardEvent, and that event redraws the cell before the reward window opens. A cell may be
 * bound repeatedly, so reload and Dispose both release the calendar held so far.
 */
using System.Globalization;
using Zenthra.Data;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.DailyLogin;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.DailyLoginUI;

/// <summary>One day of a login calendar: its reward and number, locked, ready or taken; a touch claims a ready day.</summary>
public partial class DailyLoginRewardCellNode
{
    public EducationNode? educationNode { get; private set; }
    public EducationData? educationData { get; private set; }
    public DailyLoginData? dailyLoginData { get; private set; }
    public SimpleRewardConfigByProtobuf? loginRewardConfig { get; private set; }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Added once at construction, not in reload, where each new binding would add another
        // handler and one touch would claim several times.
        OnClick.Add(clickAction);
    }

    public void reload(
        EducationNode node,
        EducationData data,
        DailyLoginData calendar,
        SimpleRewardConfigByProtobuf day
    )
    {
        // Must run before dailyLoginData is replaced, since it works on the stored calendar.
        // Without it the old calendar would keep calling this cell, and binding the same calendar
        // again would double the handlers.
        unsubscribe();
        educationNode = node;
        educationData = data;
        dailyLoginData = calendar;
        loginRewardConfig = day;
        calendar.unlockRewardEvent += unlockRewardAction;
        calendar.claimRewardEvent += claimRewardAction;
        reloadView();
    }

    public void reloadView()
    {
        if (dailyLoginData is not { } calendar || loginRewardConfig is not { } day)
            return;
        // Kinds count from 1 and pages from 0: SevenDay (1) shows page 0, ThirtyDay (2) page 1.
        type.SelectedIndex = calendar.config.typeId - 1;
        var item = (RewardItemNode)rewardNode;
        item.reloadRewardOne(educationNode, day.reward);
        countLabel.Text = day.id.ToString(CultureInfo.InvariantCulture);
        // A day with no entry in the calendar reads as 0, which is Locked, so days not yet reached
        // need no record.
        int s = calendar.getStatus(day.id);
        item.isLocked.SelectedIndex = s == DailyLoginRewardStatus.Locked ? 1 : 0;
        item.isClaimed.SelectedIndex = s == DailyLoginRewardStatus.Claimed ? 1 : 0;
        // A ready day lets the touch through to the cell, which claims it; any other day explains its reward.
        item.Touchable = s != DailyLoginRewardStatus.Unlocked;
    }

    public void clickAction()
    {
        if (
            educationData is not { } data
            || dailyLoginData is not { } calendar
            || loginRewardConfig is not { } day
        )
            return;
        // The status is checked in the calendar, not here: a day that is not ready yields an empty
        // reward list, and the count check below then keeps an empty window from opening. Null
        // means the calendar was not found.
        RewardResultDataRoot? result = data.claimDailyLoginReward(calendar.config.typeId, day.id);
        if (result != null && result.reward.rewardShow.count > 0)
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
    }

    /// <summary>
    /// The calendar tells all its bound cells; the one whose day matches redraws.
    /// </summary>
    public void unlockRewardAction(int loginDay)
    {
        if (loginDay == loginRewardConfig?.id)
            reloadView();
    }

    public void claimRewardAction(int loginDay)
    {
        if (loginDay == loginRewardConfig?.id)
            reloadView();
    }

    private void unsubscribe()
    {
        if (dailyLoginData is not { } calendar)
            return;
        calendar.unlockRewardEvent -= unlockRewardAction;
        calendar.claimRewardEvent -= claimRewardAction;
        // Clearing the calendar makes a repeated call do nothing and lets reloadView return early.
        dailyLoginData = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unsubscribe();
        base.Dispose();
    }
}
