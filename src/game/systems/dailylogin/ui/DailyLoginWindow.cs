/*
 * Shows the seven-day and thirty-day calendars side by side and claims ready rewards through
 * EducationData. OnInit looks up both calendars and sets the renderers, then reloadView sets the
 * row counts and each row is bound to its day by render. From there the cells follow their
 * calendar's events themselves, which is why claimAll does not redraw the window.
 */
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.DailyLoginUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.DailyLogin.UI;

/// <summary>
/// The two login calendars. Each day claims itself when touched; the button claims every day that is ready, and
/// so does closing the window, so nothing ready is ever left behind.
/// </summary>
public sealed class DailyLoginWindow : PopupWindow<DailyLoginMainNode>
{
    public const string Package = "DailyLoginUI";

    private readonly BaseUISource _uiSource = new(Package);

    public DailyLoginWindow()
    {
        DailyLoginUIBinder.BindAll();
        RewardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "DailyLoginMainNode";
    }

    public DailyLoginNode viewNode { get; private set; } = null!;
    public DailyLoginDataRoot? dailyLoginDataRoot { get; private set; }
    public DailyLoginData? dailyLoginDataOfSeven { get; private set; }
    public DailyLoginData? dailyLoginDataOfThirty { get; private set; }

    /// <summary>
    /// Looked up on each use; it is null while there is no main node, and claimAll then does
    /// nothing.
    /// </summary>
    private static EducationData? data => EducationNode.Instance?.mainData;

    protected override void OnInit()
    {
        base.OnInit();
        dailyLoginDataRoot = data?.dailyLoginDataRoot;
        // A calendar missing from the data stays null, and its list simply has no rows.
        dailyLoginDataOfSeven = dailyLoginDataRoot?.getData(DailyLoginType.SevenDay);
        dailyLoginDataOfThirty = dailyLoginDataRoot?.getData(DailyLoginType.ThirtyDay);
        viewNode = mainNode!.adapterNode.mainNode;
        // The renderers have to be in place before reloadView, because setting the row count is
        // what calls for rows.
        viewNode.sevenDaysList.ItemRenderer = sevenDaysItemRenderer;
        viewNode.thirtyDaysList.ItemRenderer = thirtyDaysItemRenderer;
        viewNode.okBtn.OnClick.Add(claimAll);
        reloadView();
    }

    public void reloadView()
    {
        int count = dailyLoginDataOfThirty?.loginCount ?? 0;
        viewNode.thirtyDaysCountLabel.Text = count.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        // Measures the counted days against the period length: 12 logins with a maxCount of 30
        // fill 12 of 30. A missing calendar gives 0 of 0.
        viewNode.thrityDaysPrograssBar.Max = dailyLoginDataOfThirty?.config.maxCount ?? 0;
        viewNode.thrityDaysPrograssBar.Value = count;
        viewNode.sevenDaysList.NumItems = 0;
        // A calendar whose current period is not in the table has no period config and gets 0
        // rows.
        viewNode.sevenDaysList.NumItems = dailyLoginDataOfSeven?.curPeriodConfig?.rewardsList.Count
            ?? 0;
        viewNode.thirtyDaysList.NumItems = 0;
        viewNode.thirtyDaysList.NumItems = dailyLoginDataOfThirty
            ?.curPeriodConfig
            ?.rewardsList
            .Count
            ?? 0;
    }

    public void sevenDaysItemRenderer(int index, UIObject cell) =>
        render(dailyLoginDataOfSeven, index, cell);

    public void thirtyDaysItemRenderer(int index, UIObject cell) =>
        render(dailyLoginDataOfThirty, index, cell);

    private static void render(DailyLoginData? calendar, int index, UIObject cell)
    {
        // The index is a place in rewardsList, which is sorted by day, and not the day number:
        // when days run from 1, index 0 is day 1. An index past the end leaves the cell as it is.
        if (
            calendar?.curPeriodConfig?.rewardsList is { } days
            && index < days.Count
            && cell is DailyLoginRewardCellNode node
            && EducationNode.Instance is { } main
        )
            node.reload(main, main.mainData, calendar, days[index]);
    }

    public void claimAll()
    {
        // Takes in each calendar of the data root. Every day claimed raises its event, so the
        // cells already show it as taken when the reward window opens; with nothing ready, no
        // window opens.
        if (data?.claimAllDailyLoginRewards() is { } result && result.reward.rewardShow.count > 0)
            PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));
    }

    public override void CloseBtnEvent()
    {
        // A second close request during the hide animation stops here, before it would claim and
        // save again.
        if (isClosing)
            return;
        claimAll();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        // The window itself puts no handlers on the data, and each cell releases its calendar in
        // its own Dispose, so the UI package is what remains to give back.
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
