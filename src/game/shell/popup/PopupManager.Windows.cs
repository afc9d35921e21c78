using System.Collections.Generic;
using Zenthra.Engine.UI;

namespace Zenthra.Shell.Popup;

/// <summary>The window stack: the root's children, the bottom one first and the last one on top.</summary>
public sealed partial class PopupManager
{
    // Reused by hideAllWindow: hiding runs game code, so the walk needs its own copy.
    private readonly List<UIWindow> windowScratch = new();

    public void showWindow(UIWindow window) => window.Show();

    public T showWindow<T>()
        where T : UIWindow, new()
    {
        T window = new();
        window.Show();
        return window;
    }

    /// <summary>Puts the window directly beneath <paramref name="cover"/>.</summary>
    public void showWindowAfter(UIWindow window, UIWindow cover)
    {
        UIRoot? root = UIRoot.Instance;
        if (root == null)
            return;
        int index = root.GetChildIndex(cover);
        if (index < 0)
        {
            window.Show();
            return;
        }
        root.ShowWindow(window);
        root.SetChildIndex(window, root.GetChildIndex(cover));
        root.AdjustModalLayer();
    }

    public void hideAllWindow(UIWindow? exclude)
    {
        UIRoot? root = UIRoot.Instance;
        if (root == null)
            return;
        windowScratch.Clear();
        foreach (UIWindow w in root.Windows)
        {
            if (w != exclude)
                windowScratch.Add(w);
        }
        UIWindow[] all = windowScratch.ToArray();
        windowScratch.Clear();
        foreach (UIWindow w in all)
            w.HideImmediately();
    }

    public IPopupWindow? getTopWindow() => UIRoot.Instance?.TopWindow as IPopupWindow;

    public IPopupWindow? getSecondWindow()
    {
        UIRoot? root = UIRoot.Instance;
        if (root == null)
            return null;
        bool seenTop = false;
        for (int i = root.NumChildren - 1; i >= 0; i--)
        {
            if (root.GetChildAt(i) is not UIWindow w)
                continue;
            if (seenTop)
                return w as IPopupWindow;
            seenTop = true;
        }
        return null;
    }

    public bool checkTopWindow(string resourceName) =>
        getTopWindow() is { } top && top.ResourceName == resourceName;

    public IPopupWindow? getWindow(string resourceName)
    {
        UIRoot? root = UIRoot.Instance;
        if (root == null)
            return null;
        for (int i = 0; i < root.NumChildren; i++)
        {
            if (root.GetChildAt(i) is IPopupWindow p && p.ResourceName == resourceName)
                return p;
        }
        return null;
    }

    /// <summary>Below the topmost live window, a window's content shows only when it and every window above let it.</summary>
    public void checkWindowOcclusionCulling(IPopupWindow? exclude)
    {
        UIRoot? root = UIRoot.Instance;
        if (root == null)
            return;
        bool foundTop = false;
        bool seeThrough = false;
        for (int i = root.NumChildren - 1; i >= 0; i--)
        {
            if (root.GetChildAt(i) is not IPopupWindow p || p == exclude)
                continue;
            UIComponent? main = p.MainNode;
            bool live = main != null && !main.IsDisposed;
            if (!foundTop)
            {
                if (!live)
                    continue;
                foundTop = true;
                main!.Visible = true;
                seeThrough = p.HasBackgroundAlphaChannel;
                continue;
            }
            if (seeThrough)
                seeThrough = p.HasBackgroundAlphaChannel;
            if (live)
                main!.Visible = seeThrough;
        }
    }

    /// <summary>Covers the way back to a scene with a transition window.</summary>
    public void reloadTransitionScene(int sceneName, int type) =>
        showWindow(new Scenes.TransitionWindow(sceneName, type));

    /// <summary>Back to the main scene through the transition scene, remembering which screen to show.</summary>
    public void reloadEducationScene(string scene)
    {
        if (Account.SettingManager.Instance is { } settings)
            settings.currentSceneName = scene;
        reloadTransitionScene(SceneName.Education, Scenes.TransitionType.Scene);
    }

    /// <summary>
    /// The app's restart. The queue is emptied before the windows go: hiding the last window hands the screen
    /// back to the queue, which must find nothing to show during the restart. A run may stand frozen (a fallen
    /// hero's revive offer or a lesson holds it, and those holds are no windows); the game's clock runs again, or
    /// the scene change, which waits on it, would never come, and the next screens would start frozen.
    /// </summary>
    public void reloadLoadingScene()
    {
        clearOption();
        hideAllWindow(null);
        Zenthra.Engine.Time.TimeScale = 1f;
        Global.Instance.LoadNewScene(SceneName.Loading);
    }
}
