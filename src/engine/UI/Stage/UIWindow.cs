using System.Collections.Generic;

namespace Zenthra.Engine.UI;

/// <summary>
/// A window on the root: loads its sources and sets itself up once on the first show, then plays its show
/// animation, all inside the show call. A modal window has the modal layer under it. Disposing the window releases
/// its sources.
/// </summary>
public class UIWindow : UIComponent
{
    private readonly List<IUISource> sources = new();
    private UIComponent? contentPane;
    private bool inited;
    private bool loading;

    public bool Modal { get; set; }

    /// <summary>True while the window is on the root.</summary>
    public bool IsShowing => Parent != null;

    public bool IsTop => Parent is UIRoot root && root.TopWindow == this;

    public UIComponent? ContentPane
    {
        get => contentPane;
        set
        {
            if (contentPane == value)
                return;
            if (contentPane != null)
                RemoveChild(contentPane);
            contentPane = value;
            if (contentPane == null)
                return;
            AddChildAt(contentPane, 0);
            SetSize(contentPane.Width, contentPane.Height);
        }
    }

    public void AddUISource(IUISource source) => sources.Add(source);

    public void Show() => UIRoot.Instance?.ShowWindow(this);

    public void Hide()
    {
        if (IsShowing)
            DoHideAnimation();
    }

    /// <summary>Takes the window off the root at once, without animation.</summary>
    public virtual void HideImmediately() => (Parent as UIRoot)?.HideWindowImmediately(this);

    internal void ShownByRoot()
    {
        if (inited)
        {
            DoShowAnimation();
            return;
        }
        if (loading)
            return;
        loading = true;
        LoadNext(0);
    }

    private void LoadNext(int index)
    {
        while (index < sources.Count && sources[index].Loaded)
            index++;
        if (index < sources.Count)
        {
            sources[index].Load(() => LoadNext(index + 1));
            return;
        }
        loading = false;
        if (inited || !IsShowing)
            return;
        inited = true;
        OnInit();
        (Parent as UIRoot)?.AdjustModalLayer();
        if (IsShowing)
            DoShowAnimation();
    }

    internal void HiddenByRoot() => OnHide();

    /// <summary>The one-time set-up, after the sources loaded.</summary>
    protected virtual void OnInit() { }

    /// <summary>Starts the show animation; the default shows at once.</summary>
    protected virtual void DoShowAnimation() => OnShown();

    /// <summary>The window is up and usable.</summary>
    protected virtual void OnShown() { }

    /// <summary>Starts the hide animation; the default hides at once.</summary>
    protected virtual void DoHideAnimation() => HideImmediately();

    /// <summary>The window has left the root.</summary>
    protected virtual void OnHide() { }

    // A disposed window gives its sources back, whichever way it went.
    protected override void DisposeContent()
    {
        foreach (IUISource source in sources)
            source.Release();
        base.DisposeContent();
    }
}
