/*
 * Keeps a home-page button's visibility in step with the card season of the node it is bound to.
 * reload attaches handlers to the node, its data, the season root and the pack, and
 * onDestroyAction removes the same set and clears the fields. That release runs on a rebind, on
 * the node's own destroy event and on Dispose. The season and pack handlers all lead to
 * reloadVisible, which reads the offer again from the season root.
 */
using System;
using Zenthra.Data;
using Zenthra.Foundation.Locale;
using Zenthra.MainScreen;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Cards.Popups;
using Zenthra.Systems.RedDot;
using Zenthra.UI.CardUI;

namespace Zenthra.UI.EducationUI;

/// <summary>The brush pack on the home page while the season's last stretch offers it.</summary>
public partial class OptCardPackSideBtn : ISideBtn, ISideAniBtn, IRedDotNode
{
    public EducationNode? mainNode { get; private set; }
    public CardOptCardPackData? optCardPackData { get; private set; }
    public Action? visibleChangeEvent { get; set; }
    public Action? redDotChangeEvent { get; set; }
    public RedDotObject? redDotObject => null;

    private CardSeasonDataRoot? _root;

    public EducationData? mainData => mainNode?.mainData;

    public bool isRedPoint => redPointStatus.SelectedPage == "redPoint";

    protected override void OnConstruct()
    {
        base.OnConstruct();
        OnClick.Add(onClickAction);
    }

    public void reload(EducationNode node)
    {
        // Releases the former node first, so a rebind neither leaves handlers behind on it nor
        // subscribes twice.
        onDestroyAction();
        mainNode = node;
        node.onDestroyAction += onDestroyAction;
        // The root and pack are kept in fields so that the later removal reaches the very objects
        // subscribed to here.
        _root = node.mainData.cardSeasonDataRoot;
        optCardPackData = _root?.optCardPackData;
        if (optCardPackData != null)
        {
            optCardPackData.appearAction += appearAction;
            optCardPackData.getAction += reloadVisible;
        }
        node.mainData.completeCardSeasonAction += reloadVisible;
        if (_root != null)
            _root.resetAction += resetCardSeasonAction;
        timeLabel.Visible = false;
        reloadVisible();
    }

    public void reloadVisible()
    {
        iconLabel.Text = LocalizedUtils.StringForKey("神笔礼包");
        // A missing season root compares as not true, so the button hides.
        Visible = _root?.canShowOptCardPack == true;
        visibleChangeEvent?.Invoke();
    }

    /// <summary>The pack is on offer again: the button shows, and its window is queued for when the screen is free.</summary>
    public void appearAction()
    {
        reloadVisible();
        PopupManager.Instance.addPopupObj<CardOptCardPackWindowPopupObject>(false, true);
    }

    public void resetCardSeasonAction(CardSeasonData? current, CardSeasonData? previous) =>
        reloadVisible();

    public void onClickAction() => PopupManager.Instance.showWindow(new CardOptCardPackWindow());

    public void updateRedDot(RedDotObject o) { }

    public void onDestroyAction()
    {
        // A null mainNode means nothing is bound, so a repeated release ends here.
        if (mainNode == null)
            return;
        mainNode.onDestroyAction -= onDestroyAction;
        mainNode.mainData.completeCardSeasonAction -= reloadVisible;
        if (optCardPackData != null)
        {
            optCardPackData.appearAction -= appearAction;
            optCardPackData.getAction -= reloadVisible;
        }
        if (_root != null)
            _root.resetAction -= resetCardSeasonAction;
        // Cleared last, because the removals above still read these fields.
        _root = null;
        optCardPackData = null;
        mainNode = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroyAction();
        base.Dispose();
    }
}
