/*
 * Keeps the home page's card button in step with the season: shown or hidden, its countdown and
 * its red dot. reload ties it to a node, the season root, the unlock data and the dot
 * registration, and then reloadView picks up the current season and its open data. A season reset
 * runs reloadView again, while unlock and dot events make smaller changes. Listeners hear of these
 * through visibleChangeEvent and redDotChangeEvent. onDestroyAction undoes the ties, whether
 * called by the node or by Dispose.
 */
using System;
using Zenthra.Data.Open;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.RedDot;
using Zenthra.UI.CardUI;

namespace Zenthra.UI.EducationUI;

/// <summary>The home page's way into the card collection: the season's time left, and a dot while new cards wait.</summary>
public partial class CardSideBtn : ISideBtn, IRedDotNode
{
    public const string RedDotKey = Zenthra.Systems.RedDot.RedDotKey.Card;

    public EducationNode? educationNode { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public CardSeasonDataRoot? dataRoot { get; private set; }
    public CardSeasonData? seasonData { get; private set; }
    public Action? callback { get; set; }
    public RedDotObject? redDotObject { get; private set; }
    public UnlockSystemData? unlockData { get; private set; }

    /// <summary>
    /// The open data whose secondEvent is subscribed to now, kept so that it can be unsubscribed
    /// after the root has moved on to another.
    /// </summary>
    private OpenData? _openData;

    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        educationNode = node;
        // Starting hidden means reloadVisible sees a change, and raises visibleChangeEvent,
        // whenever the button should be shown.
        Visible = false;
        // Removing a handler that is not there does nothing, so this pair leaves one subscription
        // even when the same node is loaded again.
        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
        if (dataRoot != null)
            dataRoot.resetAction -= resetAction;
        dataRoot = node.mainData.cardSeasonDataRoot;
        if (dataRoot != null)
            dataRoot.resetAction += resetAction;
        unlockData = node.mainData.cardUnlockData;
        // The unlock event matters just while the system is still locked.
        if (unlockData is { isUnlock: false })
        {
            unlockData.unlockAction -= reloadVisibleByUnlock;
            unlockData.unlockAction += reloadVisibleByUnlock;
        }
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
        iconLabel.Text = LocalizedUtils.StringForKey("集卡");
        reloadView();
    }

    public void reloadView()
    {
        // Leaves the old open data before the field is replaced; otherwise an earlier season would
        // go on writing its time to the label.
        if (_openData != null)
            _openData.secondEvent -= openDataUpdateEvent;
        seasonData = dataRoot?.currData;
        _openData = dataRoot?.openData;
        if (_openData != null)
        {
            _openData.secondEvent += openDataUpdateEvent;
            // Writes the time at once instead of leaving the label stale until the next
            // secondEvent.
            openDataUpdateEvent(_openData);
        }
        reloadVisible();
    }

    public void openDataUpdateEvent(OpenData openData) =>
        timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(openData.remainTime);

    public void reloadVisible()
    {
        // Needs a current season and a root that is both unlocked and open; a missing root counts
        // as no.
        bool wanted = seasonData != null && dataRoot is { isUnlock: true, isOpen: true };
        // Listeners are called on a real change, not on each check.
        if (wanted == Visible)
            return;
        Visible = wanted;
        visibleChangeEvent?.Invoke();
    }

    /// <summary>
    /// The unlock hides the button: the unlock announcement brings it in with its own pop once the icon has
    /// flown to its place.
    /// </summary>
    public void reloadVisibleByUnlock(IRedDotUnlock unlocked)
    {
        Visible = false;
        visibleChangeEvent?.Invoke();
    }

    public void resetAction(CardSeasonData? current, CardSeasonData? previous)
    {
        if (previous != null)
            reloadView();
    }

    public void updateRedDot(RedDotObject o)
    {
        // Set before the event is raised, because isRedPoint reads this page and a listener may
        // ask for it.
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";
        redDotChangeEvent?.Invoke();
    }

    public void onClickAction()
    {
        if (seasonData != null)
            PopupManager.Instance.showWindow(new CardSeasonWindow(seasonData));
    }

    public void onDestroyAction()
    {
        // The node's ties and the root's are guarded separately, and each part clears its own
        // field, so a second call finds nothing left to undo.
        if (educationNode != null)
        {
            // Needs the node, so it has to come before educationNode is cleared.
            educationNode.redDotUtils.unregisterNode(RedDotKey, this);
            redDotObject = null;
            if (unlockData != null)
                unlockData.unlockAction -= reloadVisibleByUnlock;
            educationNode.onDestroyAction -= onDestroyAction;
            educationNode = null;
        }
        if (dataRoot != null)
        {
            dataRoot.resetAction -= resetAction;
            if (_openData != null)
                _openData.secondEvent -= openDataUpdateEvent;
            _openData = null;
            dataRoot = null;
        }
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
