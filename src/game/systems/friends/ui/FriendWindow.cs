using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.FriendUI;

/// <summary>The friends screen as a window; a running battle waits while it is open.</summary>
public sealed class FriendWindow : BattleWindow<FriendMainNode>
{
    public const string Resource = "FriendMainNode";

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
        ResourceName = Resource;
        HadPopupAni = false;
        HadCloseAni = false;
    }

    public FriendNode? viewNode { get; private set; }

    /// <summary>Shows one tab of the screen, now or as soon as the screen is built.</summary>
    public void selectPage(string page)
    {
        _page = page;
        if (viewNode != null)
            viewNode.tab.SelectedPage = page;
    }

    private string? _page;

    protected override void OnInit()
    {
        base.OnInit();
        FriendNode node = mainNode!.adapterNode.mainNode;
        viewNode = node;
        if (EducationNode.Instance is { } main)
            node.reload(main);
        if (_page != null)
            node.tab.SelectedPage = _page;
    }

    public override void CloseBtnEvent() => HideImmediately();
}
