/*
 * Runs the race window from opening to disposal. OnInit asks for the ranking, keeps the current
 * period in raceData, subscribes to the reward and ranking events and draws the view; a ranking
 * reply then redraws just the ranking page through reloadRankList. The period stays the one picked
 * in OnInit, while main and root are looked up again at each use and may be null. Popovers sit
 * outside the window, so both CloseBtnEvent and Dispose drop them, and Dispose also releases the
 * watch, the events and the UI package.
 */
using System.Collections.Generic;
using System.Linq;
using SkiaSharp;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Net.Format;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.CommonUI;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RaceUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.Systems.Race.UI;

/// <summary>
/// The current race period: its weapon, the three weapons' tasks, the level bar, the time left and, once the
/// ranking is reached, the ranking. It closes by itself when the period ends, unless a level was just gained.
/// </summary>
public sealed class RaceWindow : PopupWindow<RaceMainNode>
{
    public const string Package = "RaceUI";
    /// <summary>
    /// The order here is the order of the groups on screen. The strings are compared with the
    /// weapon types in the task queries and theme configs, so they must match those exactly.
    /// </summary>
    public static readonly string[] WeaponTypes = ["jian", "qt", "gj"];

    private readonly BaseUISource _uiSource = new(Package, "CommonUI", "RewardUI", "RankUI");
    private readonly OpenWatch _open;

    // The level list hangs on the root above the window; it goes with the window, however that closes.
    private readonly RootPanels _panels = new();

    public RaceWindow()
    {
        RaceUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "RaceMainNode";
        _open = new(onOpenChangeAction, refreshRemainTime);
    }

    public RaceNode viewNode { get; private set; } = null!;
    public RaceData raceData { get; private set; } = new();

    private static EducationNode? main => EducationNode.Instance;
    private static RaceDataRoot? root => main?.mainData.raceDataRoot;

    protected override void OnInit()
    {
        base.OnInit();
        // Leaving here keeps viewNode null, which is why dropPanels reaches it with a null check.
        if (main is not { } node || root is not { } race)
            return;
        node.mainData.raceRankGet();
        viewNode = mainNode!.adapterNode.mainNode;
        raceData = race.currData;
        // The watch's callbacks write to viewNode and read raceData, so both are set before it
        // starts.
        _open.watch(race.openData);
        node.mainData.onRaceClaimRewardEvent += showRewardWindow;
        node.mainData.raceRankGetSuccAction += reloadRankList;
        viewNode.progressBar.reload(node, false);
        viewNode.infoButton.OnClick.Add(onClickInfoBtn);
        fillTaskGroups(viewNode.taskList, node, raceData);
        reloadView();
    }

    /// <summary>Three groups, sword, fist and bow, each with the period's tasks of that weapon.</summary>
    public static void fillTaskGroups(UIList list, EducationNode node, RaceData data)
    {
        // The groups are fetched with GetChildAt straight after the count is set, so this relies
        // on the list creating its children at once.
        list.NumItems = 0;
        list.NumItems = WeaponTypes.Length;
        string scoreUrl = RaceProgressBar.scoreIconOf(data);
        for (int i = 0; i < WeaponTypes.Length; i++)
        {
            if (list.GetChildAt(i) is not RaceTaskNode group)
                continue;
            string weapon = WeaponTypes[i];
            // The group's own theme follows its weapon, while its background follows the period;
            // isMain marks the group whose weapon is the period's own.
            group.theme.SelectedIndex = data.config.getThemeIdByWeaponType(weapon);
            group.bgTheme.SelectedIndex = data.themeId;
            group.isMain.SelectedIndex = data.currThemeConfig?.weaponType == weapon ? 1 : 0;
            var tasks = new List<RaceTaskData>();
            // A task without a query, or with a weapon type outside WeaponTypes, appears in no
            // group.
            foreach (RaceTaskData task in data.taskDatas.Values)
                if (task.config.query?.WeaponType == weapon)
                    tasks.Add(task);
            group.reload(node, tasks, scoreUrl);
        }
    }

    public void reloadView()
    {
        if (root is not { } race || main is not { } node)
            return;
        viewNode.isRank.SelectedIndex = race.isUnlockRank ? 1 : 0;
        viewNode.theme.SelectedIndex = race.currData.themeId;
        viewNode.progressBar.reloadView();
        // The ranking page is filled only once it is unlocked; before that its node has had no
        // reload and its buttons do nothing.
        if (race.isUnlockRank)
            viewNode.rankNode.reload(node, raceData);
        viewNode.taskDescLabel.Text = RaceTexts.taskDesc(race);
        viewNode.descLabel.Text = LocalizedUtils.Format("收集{0}个", raceData.unlockScore);
    }

    /// <summary>
    /// The replied data is not used: any ranking reply redraws the page from this window's own
    /// raceData.
    /// </summary>
    public void reloadRankList(RaceData data)
    {
        if (root is { isUnlockRank: true } && main is { } node)
            viewNode.rankNode.reload(node, raceData);
    }

    public void refreshRemainTime(OpenData openData) =>
        viewNode.remainTimeNode.remainTimeLabel.Text = LocalizedUtils.Format(
            "{0}",
            DateTimeFormatter.Default2Unit.GetFormatString(openData.remainTime)
        );

    public void onOpenChangeAction(OpenData openData)
    {
        // A level change still marked on the period keeps the window open past the end, so the
        // player can see the gain.
        if (!openData.isOpen && !raceData.lvlChanged)
            CloseBtnEvent();
    }

    public void showRewardWindow(RewardResultDataRoot result) =>
        PopupManager.Instance.showWindow(new RewardWindow(result.reward, null, null, true));

    public void onClickInfoBtn()
    {
        if (main is not { } node || UIRoot.Instance == null)
            return;
        // Dropping first means repeated taps replace the level list instead of stacking copies.
        _panels.dropAll();
        var info = RaceInfoNode.CreateInstance();
        _panels.add(info);
        info.node.Visible = false;
        info.reload(node, viewNode.infoButton, false, raceData.config, raceData.currLvl, 0f);
    }

    /// <summary>The window shrinks into the race's side button as it closes.</summary>
    public override void NormalDoHideAnimation(System.Action completion) =>
        shrinkIntoSideButton<RaceSideBtn>(completion);

    public override void CloseBtnEvent()
    {
        // The popovers go before the base close starts, so none is left hanging over the window
        // while it shrinks.
        dropPanels();
        base.CloseBtnEvent();
    }

    private void dropPanels()
    {
        _panels.dropAll();
        viewNode?.rankNode.panels.dropAll();
    }

    /// <summary>
    /// Disposal can come without CloseBtnEvent, so the popovers are dropped here as well.
    /// </summary>
    public override void Dispose()
    {
        dropPanels();
        _open.release();
        // Removing a handler that was never added does nothing in C#, so this also holds when
        // OnInit returned early.
        if (main?.mainData is { } data)
        {
            data.onRaceClaimRewardEvent -= showRewardWindow;
            data.raceRankGetSuccAction -= reloadRankList;
        }
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
