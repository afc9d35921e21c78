using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>The friends screen as a window; a running battle waits while it is open.</summary>
public sealed class FriendWindow : BattleWindow<FriendMainNode>
{
    private readonly BaseUISource _uiSource = new(
        FriendInfoWindow.Package,
        "EducationUI",
        "CommonUI",
        "EnergyAddUI"
    );

    public FriendWindow()
    {
        FriendUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = FriendInfoWindow.Package;
        ResourceName = "FriendMainNode";
        HadPopupAni = false;
        HadCloseAni = false;
    }

    public FriendNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        if (EducationNode.Instance is { } main)
            viewNode.reload(main);
    }

    public override void CloseBtnEvent() => HideImmediately();
}
