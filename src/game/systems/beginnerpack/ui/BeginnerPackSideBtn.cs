/*
 * Puts the packs' entry on the home page and opens their window when pressed. reload binds it to a
 * node, subscribes to each pack's status events and registers the shared red dot; the events lead
 * to reloadView, which works out visibility afresh. onDestroyAction undoes all of this and is
 * reached from reload, from the node's own destruction and from Dispose.
 */
using System;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Shell.Popup;
using Zenthra.Systems.RedDot;
using Zenthra.Systems.Store;

namespace Zenthra.UI.EducationUI;

/// <summary>The beginner packs on the home page while one is on offer or bought, with a dot while a day's bundle waits.</summary>
public partial class BeginnerPackSideBtn : ISideBtn, IRedDotNode
{
    public const string RedDotKey = Zenthra.Systems.RedDot.RedDotKey.BeginnerPack;

    public EducationNode? educationNode { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public RedDotObject? redDotObject { get; private set; }

    /// <summary>
    /// Compares the page's name while updateRedDot sets its index, so page 1 of the controller has
    /// to be named "redPoint" for the two to agree.
    /// </summary>
    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        // Drops the earlier binding first; without this, a second reload would subscribe twice to
        // the same packs.
        onDestroyAction();
        educationNode = node;
        node.onDestroyAction += onDestroyAction;
        foreach (BeginnerPackData pack in packs(node))
        {
            pack.showAction += reloadView;
            pack.hideAction += reloadView;
            pack.completeAcion += reloadView;
            // A purchase can come back after its offer ran out and hid the button.
            pack.onPurchasedSuccAction += reloadView;
        }
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
        reloadView();
    }

    /// <summary>
    /// Gives an empty sequence when there is no root, so both loops over the packs need no null
    /// check.
    /// </summary>
    private static System.Collections.Generic.IEnumerable<BeginnerPackData> packs(
        EducationNode node
    ) =>
        node.mainData.beginnerPackRoot?.packDataDic.Values
        ?? (System.Collections.Generic.IEnumerable<BeginnerPackData>)[];

    private void reloadView(BeginnerPackData pack) => reloadView();

    public void reloadView()
    {
        iconLabel.Text = LocalizedUtils.StringForKey("新手礼包");
        Visible = educationNode?.mainData.isBeginnerPackSideBtnShow() == true;
        visibleChangeEvent?.Invoke();
    }

    public void onClickAction() => PopupManager.Instance.showWindow(new BeginnerPackWindow(false));

    public void updateRedDot(RedDotObject o)
    {
        // Set before the event, so a listener that reads isRedPoint sees the new state.
        redPointStatus.SelectedIndex = o.isNew ? 1 : 0;
        redDotChangeEvent?.Invoke();
    }

    public void onDestroyAction()
    {
        // A cleared educationNode means nothing is bound, which makes a repeated call harmless,
        // such as Dispose after the node's destruction.
        if (educationNode is not { } node)
            return;
        node.redDotUtils.unregisterNode(RedDotKey, this);
        redDotObject = null;
        foreach (BeginnerPackData pack in packs(node))
        {
            pack.showAction -= reloadView;
            pack.hideAction -= reloadView;
            pack.completeAcion -= reloadView;
            pack.onPurchasedSuccAction -= reloadView;
        }
        node.onDestroyAction -= onDestroyAction;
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
