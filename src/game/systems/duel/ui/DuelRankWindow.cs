using System;
using Zenthra.Account;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.TrialUI;

/// <summary>The duel group as a popup over the duel screen, which redraws when it closes.</summary>
public sealed class DuelRankWindow : PopupWindow<DuelRankMainNode>
{
    private readonly BaseUISource _uiSource = new(
        DuelChapterWindow.Package,
        "CommonUI",
        "EnergyAddUI",
        "FriendUI"
    );

    public DuelRankWindow(Action? closeWindowAction, PlayerModel? player)
    {
        this.closeWindowAction = closeWindowAction;
        this.player = player;
        TrialUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = DuelChapterWindow.Package;
        ResourceName = "DuelRankMainNode";
    }

    public Action? closeWindowAction { get; }
    public PlayerModel? player { get; }
    public DuelRankNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        viewNode.infoBtn.Visible = false;
        // The duel screen has asked for the board already; the answer redraws this.
        if (EducationNode.Instance is { } main)
            viewNode.bind(main, player);
        viewNode.reloadView();
    }

    protected override void DoShowAnimation() => viewNode.appearAni.Play(OnShown);

    public override void CloseBtnEvent()
    {
        closeWindowAction?.Invoke();
        base.CloseBtnEvent();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        viewNode?.unbind();
        base.Dispose();
    }
}
