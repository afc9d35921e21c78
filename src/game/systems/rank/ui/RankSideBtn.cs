/*
 * Shows the home page's button to the boards, with its visibility and red dot. `reload` binds it
 * to the main node, watches the unlock data while that is still locked, and sets the first
 * visibility through `reloadVisible`. The host learns of changes through the two events.
 * `onDestroyAction` releases the bindings, whether the main node goes first or the button itself
 * is disposed.
 */
using System;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Rank;
using Zenthra.Systems.Rank.UI;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>
/// The home page's way to the boards. It shows once the boards' button is open; when that happens during play it
/// stays hidden until the unlock announcement has flown to it.
/// </summary>
public partial class RankSideBtn : ISideBtn, ISideAniBtn, IRedDotNode
{
    public const string TitleText = "排行榜";

    public EducationNode? educationNode { get; private set; }
    public EducationData? educationData { get; private set; }
    public RankDataRoot? dataRoot { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }

    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    /// <summary>
    /// The unlock data this button may be subscribed to, kept so that the handler can be removed
    /// from the same object later.
    /// </summary>
    private UnlockSystemData? _unlock;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode mainNode)
    {
        educationNode = mainNode;
        educationData = mainNode.mainData;
        // Starts hidden so that `reloadVisible` at the end compares against a known state: an open
        // button then raises the event, a locked one stays silent.
        Visible = false;
        // Removing before adding leaves a single handler when the button is reloaded on the same
        // node.
        mainNode.onDestroyAction -= onDestroyAction;
        mainNode.onDestroyAction += onDestroyAction;
        dataRoot = educationData.rankDataRoot;
        if (_unlock != null)
            _unlock.unlockSystemAction -= reloadVisibleByUnlock;
        _unlock = educationData.rankBtnUnlockData;
        // Only a locked button waits for the unlock; one already open is shown directly by
        // `reloadVisible`.
        if (_unlock is { isUnlock: false })
            _unlock.unlockSystemAction += reloadVisibleByUnlock;
        // Drops the registration of an earlier `reload` before making a new one under the same
        // key.
        mainNode.redDotUtils.unregisterNode(RedDotKey.RankSideBtn, this);
        redDotObject = mainNode.redDotUtils.registerNode(RedDotKey.RankSideBtn, this);
        iconLabel.Text = LocalizedUtils.Format(TitleText);
        reloadVisible();
    }

    public void reloadVisible()
    {
        // Missing board data counts as locked.
        bool unlocked = dataRoot?.isBtnUnlock == true;
        // Keeps the event to real changes, so the host is not told of a state it already has.
        if (unlocked == Visible)
            return;
        Visible = unlocked;
        visibleChangeEvent?.Invoke();
    }

    public void reloadView() => reloadVisible();

    // The boards' state has set its flag already; the announcement reveals the button when it lands.
    public void reloadVisibleByUnlock(UnlockSystemData unlockSystemData)
    {
        Visible = false;
        // Raised even if the button was hidden already, unlike in `reloadVisible`.
        visibleChangeEvent?.Invoke();
    }

    public void onClickAction() => PopupManager.Instance.showWindow(new RankWindow());

    public void updateRedDot(RedDotObject redPointObj)
    {
        // Set before the event, so that a listener reading `isRedPoint` gets the new state.
        redPointStatus.SelectedPage = redPointObj.isNew ? "redPoint" : "none";
        redDotChangeEvent?.Invoke();
    }

    public void onDestroyAction()
    {
        // The node is cleared at the end of this block, so when `Dispose` follows the node's own
        // destruction, nothing is released twice.
        if (educationNode is { } node)
        {
            node.redDotUtils.unregisterNode(RedDotKey.RankSideBtn, this);
            redDotObject = null;
            if (_unlock != null)
                _unlock.unlockSystemAction -= reloadVisibleByUnlock;
            _unlock = null;
            node.onDestroyAction -= onDestroyAction;
            educationNode = null;
            educationData = null;
        }
        dataRoot = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
