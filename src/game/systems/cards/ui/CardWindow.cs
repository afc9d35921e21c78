/*
 * Gives card windows their common base: the constructor binds the UI classes and names the package
 * and resource, OnInit exposes the main node as a typed view, and Dispose gives the package back.
 * Derived windows must call base.OnInit before they touch viewNode, which is null until then.
 */
using Zenthra.Data;
using Zenthra.Engine.UI;
using Zenthra.Shell.UI;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;
using Zenthra.UI.RewardUI;

namespace Zenthra.UI.CardUI;

/// <summary>The frame every card window shares: the card package held for the window's life, and its view.</summary>
public abstract class CardWindow<TView> : PopupWindow<UIComponent>
    where TView : UIComponent
{
    public const string Package = "CardUI";

    protected readonly BaseUISource _uiSource = new(Package);

    protected CardWindow(string resourceName)
    {
        CardUIBinder.BindAll();
        RewardUIBinder.BindAll();
        Zenthra.UI.ButtonUI.ButtonUIBinder.BindAll();
        AddUISource(_uiSource);
        PackageName = Package;
        ResourceName = resourceName;
    }

    public TView viewNode { get; private set; } = null!;

    protected override void OnInit()
    {
        base.OnInit();
        // The resource name passed to the constructor must build a TView, or this cast throws. A
        // closeButton is optional, and windows without one simply get no handler.
        viewNode = (TView)mainNode1!;
        if (viewNode.GetChild("closeButton") is UIButton close)
            close.OnClick.Add(CloseBtnEvent);
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        _uiSource.RemovePackage();
        base.Dispose();
    }
}
