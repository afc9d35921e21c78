/*
 * Keeps a home page button visible in step with the choose-one offer. The owner calls reload with
 * its main node; from then on the offer's show and hide events drive reloadVisible, and its clock
 * event fills the time label. A tap opens the offer window. Destruction of the node and Dispose
 * both end in onDestroyAction, which drops the subscriptions.
 */
using System;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Net.Format;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.RedDot;
using Zenthra.UI.CardUI;

namespace Zenthra.UI.EducationUI;

/// <summary>The choose-one card offer on the home page, exactly while it is offered, with its time left.</summary>
public partial class CardChooseOneSideBtn : ISideBtn, IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public CardSeasonDataRoot? dataRoot { get; private set; }
    public ChooseOneCardPackData? packData { get; private set; }
    public Action? callback { get; set; }
    public RedDotObject? redDotObject => null;

    /// <summary>
    /// Read from the page selected in the view, which updateRedDot leaves alone.
    /// </summary>
    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        educationNode = node;
        // Removing first keeps a single subscription when reload runs again on the same node;
        // removing an absent handler does nothing.
        node.onDestroyAction -= onDestroyAction;
        node.onDestroyAction += onDestroyAction;
        // Works on the packData of the previous reload, so it has to run before the field is
        // replaced.
        unsubscribe();
        dataRoot = node.mainData.cardSeasonDataRoot;
        packData = dataRoot?.chooseOneCardPackData;
        if (packData != null)
        {
            packData.showAction += reloadVisible;
            packData.hideAction += reloadVisible;
            packData.updateByNtpAction += refreshTime;
        }
        iconLabel.Text = LocalizedUtils.StringForKey("精选卡牌");
        // The events tell only of later changes, so the present state is applied once here.
        reloadVisible();
    }

    public void reloadView() => reloadVisible();

    public void reloadVisible()
    {
        bool wanted = packData is { isShow: true };
        // Listeners hear only real changes: a shown button whose offer is still showing returns
        // here without raising visibleChangeEvent.
        if (wanted == Visible)
            return;
        Visible = wanted;
        visibleChangeEvent?.Invoke();
    }

    public void refreshTime(int remainTime) =>
        timeLabel.Text = DateTimeFormatter.Default2Unit.GetFormatString(remainTime);

    public void onClickAction() => PopupManager.Instance.showWindow(new CardChooseOnePackWindow());

    // The offer carries no dot.
    public void updateRedDot(RedDotObject o) { }

    private void unsubscribe()
    {
        if (packData == null)
            return;
        packData.showAction -= reloadVisible;
        packData.hideAction -= reloadVisible;
        packData.updateByNtpAction -= refreshTime;
    }

    /// <summary>
    /// May run twice, from the node and then from Dispose; the cleared fields make the second run
    /// do nothing.
    /// </summary>
    public void onDestroyAction()
    {
        if (educationNode != null)
        {
            educationNode.onDestroyAction -= onDestroyAction;
            educationNode = null;
        }
        unsubscribe();
        packData = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
