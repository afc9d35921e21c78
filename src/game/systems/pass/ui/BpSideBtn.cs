/*
 * Shows or hides the pass's button by whether the current season is open, and keeps its countdown
 * and red dot up to date. reload attaches to the node, season root, unlock data and schedule
 * window, whose events lead back to reloadView or reloadVisible. Season changes move the countdown
 * subscription to the new season's open data. onDestroyAction undoes the bindings, whether the
 * node raises it or Dispose calls it.
 */
using System;
using Zenthra.Data;
using Zenthra.Data.Open;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.BattlePass;
using Zenthra.Systems.BattlePass.UI;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>The pass's side button: shown while a season runs and the pass is open, with its time left and dot.</summary>
public partial class BpSideBtn : ISideBtn, IRedDotNode
{
    public const string RedDotKey = "Bp";

    public EducationNode? educationNode { get; private set; }
    public BpData? bpData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }

    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    /// <summary>
    /// This lookup and the two below give null once educationNode is cleared, so cleanup has to use
    /// them before that.
    /// </summary>
    private BpDataRoot? root => educationNode?.mainData.bpDataRoot;
    private UnlockSystemData? unlock =>
        educationNode == null ? null : UnlockSystemDataHandler.Instance.dataRoot?.bpUnlockData;

    /// <summary>The pass's schedule window, whose new data may open or close the pass.</summary>
    private OpenData? passWindow =>
        educationNode == null ? null : OpenDataHandler.Instance.dataRoot?.getData(OpenId.Month);

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        educationNode = node;
        // Starts hidden so that reloadVisible, comparing against this, raises visibleChangeEvent
        // when the season turns out to be open.
        Visible = false;
        // Removing before adding keeps a single subscription when reload runs again on the same
        // node; removing a handler that isn't there does nothing. The bindings below follow the
        // same pattern.
        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
        if (root != null)
        {
            root.resetAction -= resetAction;
            root.resetAction += resetAction;
        }
        // Only a locked pass is watched, as an unlocked one has no unlocking left to wait for.
        if (unlock is { isUnlock: false } u)
        {
            u.unlockSystemAction -= reloadVisibleByUnlock;
            u.unlockSystemAction += reloadVisibleByUnlock;
        }
        if (passWindow is { } open)
        {
            open.changeOpenAction -= changeOpenAction;
            open.changeOpenAction += changeOpenAction;
        }
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
        reloadView();
    }

    public void reloadView()
    {
        // The old season's countdown is released before bpData is replaced, while its open data
        // can still be reached.
        if (bpData?.openData != null)
            bpData.openData.secondEvent -= openDataUpdateEvent;
        bpData = root?.currData;
        if (bpData?.openData is { } open)
        {
            open.secondEvent += openDataUpdateEvent;
            // Called once directly so the label has its time without waiting for the next
            // secondEvent.
            openDataUpdateEvent(open);
        }
        reloadVisible();
    }

    public void openDataUpdateEvent(OpenData open) =>
        timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(open.remainTime);

    public void reloadVisible()
    {
        // A missing season counts as closed, so the button hides.
        bool want = bpData is { isOpen: true };
        if (want == Visible)
            return;
        Visible = want;
        visibleChangeEvent?.Invoke();
    }

    private void reloadVisibleByUnlock(UnlockSystemData data)
    {
        if (data.isUnlock)
            reloadVisible();
    }

    private void changeOpenAction(OpenData open) => reloadVisible();

    private void resetAction(BpData season)
    {
        // A reset that hands over the season already shown needs no rebinding.
        if (season != bpData)
            reloadView();
    }

    public void updateRedDot(RedDotObject o)
    {
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";
        redDotChangeEvent?.Invoke();
    }

    public void onClickAction() => PopupManager.Instance.showWindow(new BpWindow());

    public void onDestroyAction()
    {
        if (educationNode is { } node)
        {
            if (passWindow is { } open)
                open.changeOpenAction -= changeOpenAction;
            node.redDotUtils.unregisterNode(RedDotKey, this);
            redDotObject = null;
            if (unlock != null)
                unlock.unlockSystemAction -= reloadVisibleByUnlock;
            if (root != null)
                root.resetAction -= resetAction;
            node.onDestroyAction -= onDestroyAction;
            // Cleared after the removals above, which reach their targets through it. A second
            // call then skips this block, so Dispose may follow the node's own destroy event.
            educationNode = null;
        }
        if (bpData?.openData != null)
            bpData.openData.secondEvent -= openDataUpdateEvent;
        bpData = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
