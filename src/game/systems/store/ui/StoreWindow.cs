/*
 * Hosts the shop panel in a popup: the constructor names the package and resource, and OnInit
 * finds the StoreNode inside the layout and loads it from the current EducationNode, if there is
 * one. Showing and hiding hand their final step to an animation as its callback. Dispose removes
 * the UI package.
 */
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.StoreUI;

/// <summary>The shop's panel in a window of its own, over whatever screen opened it.</summary>
public sealed class StoreWindow : PopupWindow<StoreWindowMainNode>
{
    public const string Package = "StoreUI";

    private readonly BaseUISource _uiSource = new(Package);

    public StoreWindow()
    {
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = "StoreWindowMainNode";
    }

    public StoreNode viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        viewNode = mainNode!.adapterNode.mainNode.mainNode;
        if (EducationNode.Instance is { } node)
            viewNode.reload(node);
    }

    protected override void DoShowAnimation()
    {
        if (!HadPopupAni)
        {
            // Without the popup animation nothing here would call OnShown later, so it is called
            // at once.
            OnShown();
            return;
        }
        mainNode!.adapterNode.mainNode.showAni.Play(OnShown);
    }

    protected override void DoHideAnimation() =>
        mainNode!.adapterNode.mainNode.hideAni.Play(HideImmediately);

    public override void Dispose()
    {
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
