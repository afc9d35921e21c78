/*
 * Keeps the side button in step with the privilege cards and opens their window on a click. reload
 * attaches it to a game node and caches that node's card root; from then on unlocking drives
 * reloadVisible, card changes drive reloadFreeCard, and the second's event drives countdown. Its
 * owner learns of changes through visibleChangeEvent and redDotChangeEvent. cleanUp undoes the
 * bindings and may be reached from a new reload, the node's destruction or Dispose.
 */
using System;
using Zenthra.MainScreen;
using Zenthra.Modes;
using Zenthra.Net.Clock;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.PrivilegeCard;
using Zenthra.Systems.PrivilegeCard.UI;
using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

/// <summary>The privilege cards' side button: shown once they open, with the free travel card's time left.</summary>
public partial class PrivilegeCardSideBtn : ISideBtn, IRedDotNode
{
    public const string RedDotKey = "PrivilegeCards";

    public EducationNode? educationNode { get; private set; }
    public PrivilegeCardDataRoot? cardsDataRoot { get; private set; }
    public PrivilegeCardData? freeOffflineCardData { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }

    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    /// <summary>
    /// Null whenever educationNode is null, so the unlock handler can only be added or removed
    /// while the node is set.
    /// </summary>
    private UnlockSystemData? unlock =>
        educationNode == null
            ? null
            : UnlockSystemDataHandler.Instance.dataRoot?.privilegeCardUnlockData;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(() => PopupManager.Instance.showWindow(new PrivilegeCardWindow()));
    }

    public void reload(EducationNode node)
    {
        cleanUp();
        educationNode = node;
        // The root is cached so that cleanUp removes its handlers from the very object they were
        // added to.
        cardsDataRoot ??= node.mainData.privilegeCardDataRoot;
        freeOffflineCardData = cardsDataRoot?.getData(PrivilegeCardId.FreeOfflineCard);
        // Starts from hidden so that reloadVisible below sees a change when the cards are already
        // open and raises visibleChangeEvent; while they are locked no event is raised.
        Visible = false;
        node.onDestroyAction += cleanUp;
        if (cardsDataRoot != null)
        {
            cardsDataRoot.onUpdateSecondAction += countdown;
            cardsDataRoot.onResetPurchaseAction += cardChanged;
        }
        node.mainData.purchasePrivilegeCardAction += cardChanged;
        // Needed only while the system is still locked; an open one is shown by reloadVisible
        // further down.
        if (unlock is { isUnlock: false } u)
            u.unlockSystemAction += unlockAction;
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
        reloadVisible();
        reloadFreeCard();
    }

    public void reloadVisible()
    {
        bool want = cardsDataRoot?.isUnlock == true;
        if (want == Visible)
            return;
        // Set before the event, so that a listener reading Visible gets the new value.
        Visible = want;
        visibleChangeEvent?.Invoke();
    }

    private void unlockAction(UnlockSystemData data) => reloadVisible();

    private void cardChanged(PrivilegeCardData card)
    {
        if (card == freeOffflineCardData)
            reloadFreeCard();
    }

    public void reloadFreeCard()
    {
        bool active = freeOffflineCardData is { status: PrivilegeCardStatus.activated };
        freeOfflinePage.SelectedIndex = active ? 1 : 0;
        // Fills in the time together with the page switch, so the label does not show old text
        // until the next second.
        if (active)
            countdown(NTPManager.currentTime);
    }

    public void countdown(int serverTime)
    {
        if (freeOffflineCardData is { status: PrivilegeCardStatus.activated } card)
            timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(
                Math.Max(0, card.targetTime - serverTime)
            );
    }

    public void updateRedDot(RedDotObject o)
    {
        // isRedPoint reads this page back, so the page has to change before redDotChangeEvent is
        // raised.
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";
        redDotChangeEvent?.Invoke();
    }

    private void cleanUp()
    {
        // A repeat call finds no node and skips the removals, so destruction of the node followed
        // by Dispose does the work once.
        if (educationNode is { } node)
        {
            node.redDotUtils.unregisterNode(RedDotKey, this);
            // Must come before educationNode is cleared below: unlock would then return null and
            // the handler would stay attached.
            if (unlock != null)
                unlock.unlockSystemAction -= unlockAction;
            if (cardsDataRoot != null)
            {
                cardsDataRoot.onUpdateSecondAction -= countdown;
                cardsDataRoot.onResetPurchaseAction -= cardChanged;
            }
            node.mainData.purchasePrivilegeCardAction -= cardChanged;
            node.onDestroyAction -= cleanUp;
            redDotObject = null;
            educationNode = null;
        }
        // Cleared so that the next reload takes the root from its own node instead of keeping this
        // one.
        cardsDataRoot = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        cleanUp();
        base.Dispose();
    }
}
