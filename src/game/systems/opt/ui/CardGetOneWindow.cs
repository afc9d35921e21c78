/*
 * Shows a single drawn card on its own and hands control back to the caller when the player
 * continues. The constructor keeps the card and the action, and OnInit fills the view, with null
 * season data if there is no EducationNode. The continue click then runs the action and closes the
 * window.
 */
using System;
using Zenthra.Shell.Windows;
using Zenthra.Systems.Cards;
using Zenthra.UI.CardUI;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OptUI;

/// <summary>The card the brush drew; going on opens its group.</summary>
public sealed class CardGetOneWindow : PopupWindow<CardGetOneMainNode>
{
    public CardGetOneWindow(CardConfig cardConfig, Action? onCloseAction)
    {
        this.cardConfig = cardConfig;
        this.onCloseAction = onCloseAction;
        OptUIBinder.BindAll();
        CardUIBinder.BindAll();
        PackageName = OptCardWindow.Package;
        ResourceName = "CardGetOneMainNode";
    }

    public CardGetOneNode viewNode { get; private set; } = null!;
    public Action? onCloseAction { get; private set; }
    public CardConfig cardConfig { get; }

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.continueButton.OnClick.Add(onContinueBtnClick);
        EducationNode? node = EducationNode.Instance;
        viewNode.cardNode.reload(node, node?.mainData.cardSeasonDataRoot?.currData, cardConfig);
        viewNode.cardNode.status.SelectedPage = "one";
    }

    public void onContinueBtnClick()
    {
        // Taken out and cleared before the call, so a second click finds null and cannot run the
        // action twice.
        Action? done = onCloseAction;
        onCloseAction = null;
        done?.Invoke();
        CloseBtnEvent();
    }
}
