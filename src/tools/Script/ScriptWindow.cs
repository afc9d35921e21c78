/*
 * Keeps just the names until the window initialises; OnInit then loads the package, builds the
 * component as the content pane and hooks its close button to Hide.
 */
using Zenthra.Engine.UI;

namespace Zenthra.Tools.Script;

/// <summary>A window showing one component, as a script opens it; a button named "closeButton" in it closes it.</summary>
public sealed class ScriptWindow : UIWindow
{
    public const string CloseButton = "closeButton";

    readonly string package;
    readonly string component;

    public ScriptWindow(string package, string component, bool modal)
    {
        this.package = package;
        this.component = component;
        Name = component;
        Modal = modal;
    }

    protected override void OnInit()
    {
        UIPackage.AddPackage(package);
        ContentPane =
            UIPackage.CreateObject(package, component) as UIComponent
            ?? throw new ScriptFailure($"{package} has no component \"{component}\"");
        // The button is optional: content without one simply gets no click handler.
        if (Find(ContentPane, CloseButton) is { } close)
            close.OnClick.Add(Hide);
    }

    /// <summary>
    /// Depth first: a child's whole subtree is searched before its next sibling, so the first match
    /// in that order wins.
    /// </summary>
    static UIObject? Find(UIComponent parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name == name)
                return child;
            if (child is UIComponent inner && Find(inner, name) is { } found)
                return found;
        }
        return null;
    }
}
