/*
 * Ties a tab to one board mode and one red-dot key. `reload` replaces the earlier binding, and a
 * click passes the tab itself to the stored callback, which reads `battleMode` to tell which board
 * was chosen.
 */
using System;
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RankUI;

/// <summary>A board's tab: it hands its click to the window and lights while a record reward of its board waits.</summary>
public partial class RankTabBtn : IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public string redDotKey { get; private set; } = "";
    public RedDotObject? redDotObject { get; private set; }
    public int battleMode { get; private set; }

    /// <summary>
    /// Null until the first `reload`; a click before that does nothing.
    /// </summary>
    private Action<RankTabBtn>? _clickAction;

    protected override void OnConstruct()
    {
        base.OnConstruct();
        // Looks the callback up at click time, so `reload` can replace it without adding a second
        // handler.
        OnClick.Add(() => _clickAction?.Invoke(this));
    }

    public void reload(Action<RankTabBtn> clickAction, int mode, EducationNode node, string key)
    {
        // Needs the old node and key, so it precedes their replacement below.
        unregister();
        educationNode = node;
        battleMode = mode;
        _clickAction = clickAction;
        redDotKey = key;
        redDotObject = node.redDotUtils.registerNode(key, this);
    }

    public void updateRedDot(RedDotObject o) => isRedDotShow.SelectedIndex = o.isNew ? 1 : 0;

    private void unregister()
    {
        // Skipped on a tab that was never loaded, whose key is still empty.
        if (educationNode != null && redDotKey.Length > 0)
            educationNode.redDotUtils.unregisterNode(redDotKey, this);
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        // Takes the tab out of the red-dot registry before its view is disposed, so no later
        // update reaches it.
        unregister();
        base.Dispose();
    }
}
