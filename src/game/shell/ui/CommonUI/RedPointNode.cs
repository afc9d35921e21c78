/*
 * Stops the red dot's animation when the EducationNode's destroy action fires or the dot itself is
 * disposed, both through onDestroy.
 */
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.CommonUI;

/// <summary>The animated red dot; its animation stops when the main screen goes.</summary>
public partial class RedPointNode
{
    protected override void OnConstruct()
    {
        base.OnConstruct();
        if (EducationNode.Instance is { } node)
        {
            // Removing first keeps one registration if this runs again; removing an absent handler
            // does nothing.
            node.onDestroyAction -= onDestroy;
            node.onDestroyAction += onDestroy;
        }
    }

    public void onDestroy()
    {
        if (EducationNode.Instance is { } node)
            node.onDestroyAction -= onDestroy;
        ani.Stop();
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        onDestroy();
        base.Dispose();
    }
}
