/*
 * Ties one tab's button, icon and padlock cover to the unlock state of its system. The constructor
 * wires the clicks and draws the first view; start then listens for the unlock event, which
 * redraws through reloadView. Both click handlers check the lock again before acting, and stop
 * undoes the listening and the clicks.
 */
using Zenthra.Engine.UI;
using Zenthra.Modes;
using Zenthra.Shell.Popup;
using Zenthra.UI.EducationUI;

namespace Zenthra.MainScreen;

/// <summary>
/// One bottom tab: its button selects its page, and while its system is locked a padlock cover stands in its place
/// and only explains how to open it.
/// </summary>
public sealed class BottomTabButtonObject
{
    public BottomTabButtonObject(
        EducationNode mainNode,
        EducationUINode uiNode,
        BottomTabNode tabNode,
        EduTabButton tabBtn,
        LockedBtn lockedBtn,
        UIText tabLabel,
        UIImage tabIcon,
        string tabString,
        UnlockSystemData? unlockData,
        string redPointKey
    )
    {
        this.mainNode = mainNode;
        this.uiNode = uiNode;
        this.tabNode = tabNode;
        this.tabBtn = tabBtn;
        this.lockedBtn = lockedBtn;
        this.tabLabel = tabLabel;
        this.tabIcon = tabIcon;
        this.tabString = tabString;
        this.unlockData = unlockData;
        // Reads isUnlock, so unlockData has to be assigned first.
        tabBtn.reload(mainNode, redPointKey, isUnlock);
        tabBtn.OnClick.Add(tabBtnEvent);
        lockedBtn.OnClick.Add(lockedBtnEvent);
        reloadView();
    }

    public EducationNode mainNode { get; }
    public EducationUINode uiNode { get; }
    public BottomTabNode tabNode { get; }
    public EduTabButton tabBtn { get; }
    public LockedBtn lockedBtn { get; }
    public UIText tabLabel { get; }
    public string tabString { get; }
    public UIImage tabIcon { get; }
    public UnlockSystemData? unlockData { get; }

    /// <summary>
    /// A tab without unlock data counts as open; locked is the exact opposite.
    /// </summary>
    public bool isUnlock => unlockData == null || unlockData.isUnlock;

    private bool locked => unlockData is { isUnlock: false };

    public void start()
    {
        if (unlockData != null)
            unlockData.unlockSystemAction += unlockSystemAction;
    }

    /// <summary>
    /// Also removes the click handlers added by the constructor, which start does not add back, so
    /// a stopped tab no longer answers clicks.
    /// </summary>
    public void stop()
    {
        if (unlockData != null)
            unlockData.unlockSystemAction -= unlockSystemAction;
        tabBtn.OnClick.Remove(tabBtnEvent);
        lockedBtn.OnClick.Remove(lockedBtnEvent);
    }

    /// <summary>
    /// The argument is ignored, since reloadView reads the state from unlockData.
    /// </summary>
    public void unlockSystemAction(UnlockSystemData data) => reloadView();

    public void reloadView()
    {
        lockedBtn.Visible = locked;
        tabBtn.Visible = !locked;
        tabIcon.Visible = !locked;
        tabBtn.isUnlocked = isUnlock;
    }

    public void tabBtnEvent()
    {
        if (locked)
            return;
        // The page is chosen by name, so tabString must match a page name of the type controller.
        uiNode.type.SelectedPage = tabString;
        if (tabString == EducationUINode.ChapterTab)
            PopupManager.Instance.triggerPopupOption();
    }

    public void lockedBtnEvent()
    {
        if (!locked)
            return;
        // locked is true only when unlockData is set, hence the null-forgiving access.
        mainNode.showNotice(unlockData!.getLockDesc(true));
    }
}
