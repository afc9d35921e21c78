/*
 * Steps the stage once while being built, so tests start from a page that has had a pass, and
 * fails with the path itself when Find meets a missing child.
 */
using System;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

/// <summary>The gallery page on a fresh stage; unloads its package when done.</summary>
internal sealed class GalleryPage : IDisposable
{
    public GalleryPage()
    {
        Stage = new UIStage();
        UIPackage.AddPackage("Gallery");
        Page = (UIComponent)UIPackage.CreateObject("Gallery", "Gallery")!;
        Stage.Root.AddChild(Page);
        Stage.Step();
    }

    public UIStage Stage { get; }

    public UIComponent Page { get; }

    public T Find<T>(string path)
        where T : UIObject =>
        (T)(Page.GetChildByPath(path) ?? throw new InvalidOperationException("no " + path));

    public void Dispose()
    {
        // The tree goes before the package its objects came from.
        Stage.Root.Dispose();
        UIPackage.RemovePackage("Gallery");
    }
}
