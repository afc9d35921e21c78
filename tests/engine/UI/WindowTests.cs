/*
 * Follows windows from Show through loading, init, animation and hiding, and checks where the root
 * puts the modal layer and how disposal behaves. DialogWindow records each life-cycle override in
 * Steps, and PackageSource loads its package on demand. Show is given no root, yet the windows
 * land in the stage made at the start of the test, so the stage has to exist first. Each test
 * disposes its root at the end.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;

namespace Zenthra.Engine.Tests.UI;

[Collection("UI")]
public sealed class WindowTests
{
    private sealed class PackageSource : IUISource
    {
        public bool Loaded { get; private set; }

        public void Load(Action completed)
        {
            UIPackage.AddPackage("Gallery");
            Loaded = true;
            // Called before Load returns, and after Loaded is set. That lets the first Show run
            // init and start the animation within the same call.
            completed();
        }
    }

    private sealed class DialogWindow : UIWindow
    {
        public readonly List<string> Steps = new();

        public DialogWindow() => AddUISource(new PackageSource());

        /// <summary>
        /// Valid only after OnInit, as ContentPane is null until then.
        /// </summary>
        public UIComponent Main =>
            (UIComponent)ContentPane!.GetChildByPath("adapterNode.mainNode")!;

        protected override void OnInit()
        {
            Steps.Add("init");
            Modal = true;
            // The Gallery package must be registered by now; the source added in the constructor
            // sees to it before OnInit runs.
            ContentPane = (UIComponent)UIPackage.CreateObject("Gallery", "GalleryDialogMain")!;
            Main.GetChild("closeButton")!.OnClick.Add(Hide);
        }

        protected override void DoShowAnimation()
        {
            Steps.Add("show");
            // An override of this method has to bring about OnShown itself, here as the
            // transition's completion callback.
            Main.GetTransition("appearAni")!.Play(OnShown);
        }

        protected override void OnShown() => Steps.Add("shown");

        protected override void OnHide() => Steps.Add("hidden");
    }

    [Fact]
    public void ShowingLoadsInitsOnceAndAnimatesInsideTheCall_AndTheCloseButtonClosesTheModal()
    {
        var stage = new UIStage();
        var behind = new UIButton { Name = "behind" };
        // Large enough to lie under the point (20, 20), so a tap there reaches it unless something
        // above takes the touch.
        behind.SetSize(1500, 2668);
        stage.Root.AddChild(behind);
        int behindClicks = 0;
        behind.OnClick.Add(() => behindClicks++);
        var window = new DialogWindow();

        window.Show();
        // Checked without stepping a frame; "shown" comes only once the animation has played.
        Assert.Equal(new[] { "init", "show" }, window.Steps);
        Assert.Equal(
            stage.Root.GetChildIndex(window) - 1,
            stage.Root.GetChildIndex(stage.Root.ModalLayer)
        );
        stage.Step(30);
        Assert.Equal("shown", window.Steps[^1]);

        // The window and its modal layer cover what lies under them.
        stage.Root.Tap(20, 20);
        Assert.Equal(0, behindClicks);
        window.Opaque = false;
        // A window that is not opaque lets the touch through, and the modal layer directly below
        // catches it, so the button behind stays out of reach.
        Assert.Same(stage.Root.ModalLayer, stage.Root.HitTestAt(20, 20));

        stage.Tap(window.Main.GetChild("closeButton")!);
        Assert.False(window.IsShowing);
        Assert.Null(stage.Root.ModalLayer.Parent);
        Assert.Equal("hidden", window.Steps[^1]);
        stage.Root.Tap(20, 20);
        Assert.Equal(1, behindClicks);

        window.Show();
        // The second Show adds "show" but no "init": content is built once and reused.
        Assert.Equal(new[] { "init", "show", "shown", "hidden", "show" }, window.Steps);
        // The window is hidden and disposed before its package is removed, and the root goes last.
        stage.Root.HideWindowImmediately(window, dispose: true);
        UIPackage.RemovePackage("Gallery");
        stage.Root.Dispose();
    }

    [Fact]
    public void TheModalLayerLiesUnderTheTopmostModalWindowAndSortedChildrenStayOnTop()
    {
        var stage = new UIStage();
        var guide = new UIComponent { Name = "guide", SortingOrder = 1000 };
        stage.Root.AddChild(guide);
        var first = new UIWindow { Name = "first", Modal = true };
        var second = new UIWindow { Name = "second", Modal = true };
        var plain = new UIWindow { Name = "plain" };
        first.Show();
        second.Show();
        plain.Show();
        // The guide was added first, yet its sorting order keeps it above windows shown later. The
        // modal layer sits below "second", the topmost modal window, and not below "plain", which
        // is not modal.
        Assert.Equal(
            new[] { "first", "modalLayer", "second", "plain", "guide" },
            Names(stage.Root)
        );
        // With "second" gone, the layer drops beneath the next modal window.
        second.HideImmediately();
        Assert.Equal(new[] { "modalLayer", "first", "plain", "guide" }, Names(stage.Root));
        Assert.Same(plain, stage.Root.TopWindow);
        stage.Root.Dispose();
    }

    [Fact]
    public void RemovedFromStageFiresBeforeDisposalAndDisposedObjectsAreHarmless()
    {
        var stage = new UIStage();
        var panel = new UIComponent { Name = "panel" };
        var child = new UIText { Name = "child" };
        panel.AddChild(child);
        stage.Root.AddChild(panel);
        var seen = new List<string>();
        child.OnRemovedFromStage.Add(() => seen.Add("child removed, disposed " + child.IsDisposed));
        panel.OnRemovedFromStage.Add(() => seen.Add("panel removed, disposed " + panel.IsDisposed));
        // Listeners run child first and while both objects are still undisposed, so a handler can
        // still use them.
        panel.Dispose();
        Assert.Equal(
            new[] { "child removed, disposed False", "panel removed, disposed False" },
            seen
        );

        // From here on the calls touch disposed objects: none may throw, and the panel must end up
        // with no children.
        panel.AddChild(new UIText());
        panel.Dispose();
        child.Text = "late";
        child.SetPosition(3, 4);
        panel.RemoveChildren();
        Assert.Equal(0, panel.NumChildren);
        Assert.Null(stage.Root.HitTestAt(1, 1));
        stage.Root.Dispose();
    }

    /// <summary>
    /// Lists names in child order, from the bottom to the top.
    /// </summary>
    private static string[] Names(UIComponent c)
    {
        var names = new string[c.NumChildren];
        for (int i = 0; i < names.Length; i++)
            names[i] = c.GetChildAt(i)!.Name;
        return names;
    }
}
