using System.Collections.Generic;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;

namespace Zenthra.Shell.UI;

/// <summary>
/// Panels a window hangs on the UI root, above itself, so that they are not clipped by it. The window drops
/// them as it goes, however it goes: a panel closed by its own touch is simply passed over.
/// </summary>
public sealed class RootPanels
{
    private readonly List<UIObject> _shown = new();

    /// <summary>Adds <paramref name="panel"/> to the root, centred; false (and nothing added) without a root.</summary>
    public bool add(UIObject panel)
    {
        if (UIRoot.Instance is not { } root)
            return false;
        // Panels that closed themselves are forgotten here, so a long visit does not hold them.
        _shown.RemoveAll(static shown => shown.IsDisposed);
        root.AddChild(panel);
        panel.SetPosition(root.Width / 2f - panel.Width / 2f, root.Height / 2f - panel.Height / 2f);
        _shown.Add(panel);
        return true;
    }

    public void dropAll()
    {
        UIObject[] shown = _shown.ToArray();
        _shown.Clear();
        foreach (UIObject panel in shown)
        {
            if (panel.IsDisposed)
                continue;
            // Its appearing tween may still be waiting on it.
            Tweens.Kill(panel);
            UITweens.Kill(panel);
            panel.RemoveFromParent();
            panel.Dispose();
        }
    }
}
