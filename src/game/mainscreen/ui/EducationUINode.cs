using System.Collections.Generic;
using Zenthra.Data.Modes;
using Zenthra.Data.Names;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

/// <summary>The main screen's tab frame: the five pages, the bottom tabs and the top bar.</summary>
public partial class EducationUINode
{
    public const string TalentGuideNotification =
        GuideNotification.GuideTouchGameEntryTalentBtnNotification;
    public const string EquipmentGuideNotification =
        GuideNotification.GuideTouchGameEntryEquipmentBtnNotification;
    public const string ChapterTab = "tab3";

    private readonly List<BottomTabButtonObject> _tabObjs = new();

    public EducationNode? mainNode { get; private set; }

    /// <summary>The page shown now.</summary>
    public EduTab eduTab =>
        type.SelectedIndex switch
        {
            0 => EduTab.Travel,
            1 => EduTab.Talent,
            3 => EduTab.Weapon,
            4 => EduTab.Store,
            _ => EduTab.Chapter,
        };

    public EduTabButton tabBtn1 => tabNode.tabBtn1;
    public EduTabButton tabBtn2 => tabNode.tabBtn2;
    public EduTabButton tabBtn3 => tabNode.tabBtn3;
    public EduTabButton tabBtn4 => tabNode.tabBtn4;
    public EduTabButton tabBtn5 => tabNode.tabBtn5;

    public IReadOnlyList<BottomTabButtonObject> tabObjs => _tabObjs;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        type.OnChanged.Add(tabChangedEvent);
    }

    /// <summary>Binds the frame to the main screen: makes and starts the five tabs, then opens the third.</summary>
    public void reload(EducationNode node)
    {
        stopTabs();
        mainNode = node;
        node.onDestroyAction -= onDestroy;
        node.onDestroyAction += onDestroy;
        chapterNode.startBtn.OnClick.Add(startBtnEvent);
        // The trial page is a TrialNode once its package's classes are bound.
        (GetChild("trialNode") as Zenthra.UI.TrialUI.TrialNode)?.reload(node);
        UnlockSystemDataRoot? unlocks = UnlockSystemDataHandler.Instance.dataRoot;
        _tabObjs.Add(makeTab(node, 1, "Trial", unlocks?.trialUnlockData));
        _tabObjs.Add(makeTab(node, 2, "talent", null));
        _tabObjs.Add(makeTab(node, 3, "battle", null));
        _tabObjs.Add(makeTab(node, 4, "equipment", unlocks?.equipmentUnlockData));
        _tabObjs.Add(makeTab(node, 5, "Store", unlocks?.storeUnlockData));
        foreach (BottomTabButtonObject tab in _tabObjs)
            tab.start();
        storeNode.reload(node);
        talentNode.reload(node);
        chapterNode.reload(node);
        reloadSideLists(node);
        reloadChapterView();
        _tabObjs[2].tabBtnEvent();
    }

    private BottomTabButtonObject makeTab(
        EducationNode node,
        int i,
        string redPointKey,
        UnlockSystemData? unlock
    ) =>
        new(
            node,
            this,
            tabNode,
            (EduTabButton)tabNode.GetChild("tabBtn" + i)!,
            (LockedBtn)tabNode.GetChild("lockedBtn" + i)!,
            (Engine.UI.UIText)tabNode.GetChild("tabLabel" + i)!,
            (Engine.UI.UIImage)tabNode.GetChild("tabIcon" + i)!,
            "tab" + i,
            unlock,
            redPointKey
        );

    /// <summary>Redraws the home page's chapter once the login has settled the progress.</summary>
    public void reloadChapterView() =>
        chapterNode.reloadChapterView(mainNode?.mainData.getChapterRootObject(BattleMode.Chapter));

    /// <summary>
    /// The chapters as the login left them. A chapter the login itself opened (one added after the last was won, or
    /// let in by a raised limit) lifts its veil now: no results window will close to play it.
    /// </summary>
    public void reloadChapterViewAfterLogin()
    {
        reloadChapterView();
        chapterNode.playUnlockAnimation();
    }

    // The bottom bar follows the page, whoever chose it; its buttons hear the change and show which one is on.
    private void tabChangedEvent()
    {
        tabNode.tab.SelectedIndex = type.SelectedIndex;
        switch (eduTab)
        {
            case EduTab.Talent:
                mainNode?.noticeCenter.Post(TalentGuideNotification, null, null);
                break;
            case EduTab.Weapon:
                mainNode?.noticeCenter.Post(EquipmentGuideNotification, null, null);
                break;
            case EduTab.Store:
                storeNode.reloadTab();
                break;
        }
    }

    private void startBtnEvent() => chapterNode.startBtnEvent();

    private void stopTabs()
    {
        foreach (BottomTabButtonObject tab in _tabObjs)
            tab.stop();
        _tabObjs.Clear();
    }

    private void onDestroy()
    {
        stopSideLists();
        stopTabs();
        chapterNode.startBtn.OnClick.Remove(startBtnEvent);
        if (mainNode != null)
            mainNode.onDestroyAction -= onDestroy;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}
