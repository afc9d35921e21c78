using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OfflineUI;

/// <summary>The claim of the idle rewards, with the dot of rewards waiting.</summary>
public partial class OfflineRewardButton : IRedDotNode
{
    public const string RedDotKey = "offlineReward";

    public EducationNode? mainNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public void reload(EducationNode node)
    {
        mainNode?.redDotUtils.unregisterNode(RedDotKey, this);
        mainNode = node;
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
    }

    /// <summary>Shows the time left in place of the claim word while the rewards still gather.</summary>
    public void showWaiting(bool waiting)
    {
        status.SelectedPage = waiting ? "wait" : "ready";
        if (TitleObject is { } title)
            title.Visible = !waiting;
    }

    public void updateRedDot(RedDotObject o) =>
        redPointStatus.SelectedPage = o.isNew ? "redPoint" : "none";

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        base.Dispose();
        mainNode?.redDotUtils.unregisterNode(RedDotKey, this);
        redDotObject = null;
        mainNode = null;
    }
}
