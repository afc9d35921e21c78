/*
 * Wraps the no-ads card in a popup for use during a battle: OnInit fills the card node and hands
 * it CloseBtnEvent as its close action, so leaving by the close event and finishing a purchase run
 * the same path.
 */
using System;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.PrivilegeCardUI;

namespace Zenthra.Systems.PrivilegeCard.UI;

/// <summary>The no-ads offer from a battle window; closing the purchase's reward window closes it too.</summary>
public sealed class AdsCardInBattleWindow : PopupWindow<AdsCardInBattleMainNode>
{
    public const string Package = "EducationUI";

    private readonly BaseUISource _uiSource = new(Package, "PrivilegeCardUI", "RewardUI", "BpUI");

    public AdsCardInBattleWindow(Action? onCloseAction)
    {
        EducationUIBinder.BindAll();
        PrivilegeCardUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "AdsCardInBattleMainNode";
        this.onCloseAction = onCloseAction;
    }

    public AdsCardInBattleNode viewNode { get; private set; } = null!;
    public Action? onCloseAction { get; }

    private static EducationNode? node => EducationNode.Instance;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        // Without a game node or a no-ads card in the data the window still opens, with its card
        // node left unfilled.
        if (node?.mainData.privilegeCardDataRoot?.getData(PrivilegeCardId.NoAdsCard) is { } card)
            viewNode.cardNode.reload(node, card, CloseBtnEvent);
    }

    public override void CloseBtnEvent()
    {
        // Runs ahead of the base close, so the caller's action comes before the window's own
        // closing steps.
        onCloseAction?.Invoke();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
