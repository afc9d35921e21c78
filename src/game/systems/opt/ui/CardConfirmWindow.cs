/*
 * Asks the player to confirm drawing one card, then grants a copy, shows it and runs the caller's
 * onConfirmAction. The window also listens to the offer's removeSideObjAction and closes when the
 * side entry with its own key goes, be it used up or expired. More than one path can therefore
 * reach CloseBtnEvent, and _closed lets only the first through.
 */
using System;
using Zenthra.Data;
using Zenthra.Shell.Popup;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Opt;
using Zenthra.UI.CardUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OptUI;

/// <summary>Draw this card? Confirming gives one copy and uses the brush up, which closes every window of it.</summary>
public sealed class CardConfirmWindow : PopupWindow<CardConfirmMainNode>
{
    public CardConfirmWindow(
        OptData optData,
        int key,
        CardCellObj cardCellObj,
        Action onConfirmAction
    )
    {
        this.optData = optData;
        this.key = key;
        this.cardCellObj = cardCellObj;
        this.onConfirmAction = onConfirmAction;
        OptUIBinder.BindAll();
        CardUIBinder.BindAll();
        PackageName = OptCardWindow.Package;
        ResourceName = "CardConfirmMainNode";
    }

    private bool _closed;

    public CardConfirmNode viewNode { get; private set; } = null!;
    public CardCellObj cardCellObj { get; }
    public Action onConfirmAction { get; }
    public OptData optData { get; }
    public int key { get; }

    protected override void OnInit()
    {
        base.OnInit();
        optData.removeSideObjAction += onRemoveSideObjAction;
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.confirmBtn.OnClick.Add(onClickConfirmButton);
        EducationNode? node = EducationNode.Instance;
        viewNode.cardNode.reload(
            node,
            node?.mainData.cardSeasonDataRoot?.currData,
            cardCellObj.cardConfig
        );
        viewNode.cardNode.status.SelectedPage = "one";
    }

    public void onClickConfirmButton()
    {
        if (EducationNode.Instance?.mainData is not { } game)
            return;
        CardConfig card = cardCellObj.cardConfig;
        CardGroupConfig group = cardCellObj.cardGroupConfig;
        // The card is granted before any window opens or closes, so the gain does not hang on what
        // the player does next.
        game.addCardCount(card.id, 1);
        PopupManager.Instance.showWindow(
            new CardGetOneWindow(card, () => onCardGetOneWindowCloseAction(game, group))
        );
        onConfirmAction();
        CloseBtnEvent();
    }

    public static void onCardGetOneWindowCloseAction(EducationData data, CardGroupConfig group)
    {
        // Without a current season the chain ends with the card window, and no group is shown.
        if (data.cardSeasonDataRoot?.currData is { } season)
            PopupManager.Instance.showWindow(new CardGroupWindow(season, group));
    }

    public void onRemoveSideObjAction(int k)
    {
        // An offer can have several live entries, each with its own key; the removal of another
        // one leaves this window open.
        if (k == key)
            CloseBtnEvent();
    }

    // Using the brush closes this window through its removal; the confirm's own close comes after.
    public override void CloseBtnEvent()
    {
        if (_closed)
            return;
        // Set before the base call, so a close that comes back in during it returns at once.
        _closed = true;
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // The offer outlives the window; left subscribed, it would keep this window reachable and
        // call it on later removals.
        optData.removeSideObjAction -= onRemoveSideObjAction;
        base.Dispose();
    }
}
