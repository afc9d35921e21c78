/*
 * Opens the fund window from the main screen and keeps its own visibility and red dot in step with
 * the fund data. reload ties the button to an EducationNode, registers the dot and, while the
 * funds are still locked, listens for the unlock. Changes are passed on through visibleChangeEvent
 * and redDotChangeEvent. onDestroyAction undoes these ties, whether the main screen or the button
 * itself goes first.
 */
using System;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Fund.UI;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>The funds' side button: shown once a fund is open, lit while any stage has something to take.</summary>
public partial class FundSideBtn : ISideBtn, IRedDotNode
{
    public const string RedDotKey = "Fund";

    public EducationNode? educationNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }

    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        educationNode = node;
        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
        // The unlock event matters only while the funds exist but are locked; once they are open,
        // reloadVisible below is enough.
        if (
            node.mainData.fundDataRoot is { isUnlock: false }
            && node.mainData.fundUnlockData is { } unlock
        )
        {
            unlock.unlockSystemAction -= reloadVisibleByUnlock;
            unlock.unlockSystemAction += reloadVisibleByUnlock;
        }
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
        reloadVisible();
    }

    public void reloadView() => reloadVisible();

    public void reloadVisible()
    {
        // A missing node, data root or fund root compares as not true, so the button hides.
        Visible = educationNode?.mainData.fundDataRoot?.isUnlock == true;
        visibleChangeEvent?.Invoke();
    }

    public void reloadVisibleByUnlock(UnlockSystemData data)
    {
        if (data.isUnlock)
            reloadVisible();
    }

    public void updateRedDot(RedDotObject o)
    {
        // The page is set before the event is raised because isRedPoint reads it, and a listener
        // may ask for it at once.
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";
        redDotChangeEvent?.Invoke();
    }

    public void onClickAction() => PopupManager.Instance.showWindow(new FundWindow());

    public void onDestroyAction()
    {
        // Clearing educationNode at the end makes a second call stop here, so the call from
        // Dispose does no harm after the main screen's own.
        if (educationNode is not { } node)
            return;
        node.redDotUtils.unregisterNode(RedDotKey, this);
        if (node.mainData.fundUnlockData is { } unlock)
            unlock.unlockSystemAction -= reloadVisibleByUnlock;
        node.onDestroyAction -= onDestroyAction;
        redDotObject = null;
        educationNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
