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

    public FriendWindow(string? page = null)
    {
        _page = page;
        FriendUIBinder.BindAll();
        // Its close cross is the top-up window's.
        Zenthra.UI.EnergyAddUI.EnergyAddUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = FriendInfoWindow.Package;
        ResourceName = "FriendMainNode";
        HadPopupAni = false;
        HadCloseAni = false;
    }

    // The page to open on; null keeps the page's own first tab.
    private readonly string? _page;

    public FriendNode viewNode { get; private set; } = null!;

    /// <summary>Shows the friend messages: the open friend window switches to them, otherwise one opens on them.</summary>
    public static void openMessages()
    {
        if (Zenthra.Shell.Popup.PopupManager.Instance.getTopWindow() is FriendWindow open)
            open.viewNode.tab.SelectedPage = MsgPage;
        else
            Zenthra.Shell.Popup.PopupManager.Instance.showWindow(new FriendWindow(MsgPage));
        EducationNode.Instance?.mainData.friendGet();
    }

    public const string MsgPage = "msg";

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode;
        if (EducationNode.Instance is { } main)
            viewNode.reload(main);
        if (_page != null)
            viewNode.tab.SelectedPage = _page;
    }

    public override void CloseBtnEvent() => HideImmediately();
}
