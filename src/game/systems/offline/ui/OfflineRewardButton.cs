using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.OfflineUI;

/// <summary>The claim of the idle rewards, with the dot of rewards waiting.</summary>
public partial class OfflineRewardButton : IRedDotNode
{
    public const string RedDotKey = "offlineReward";

    private readonly RedDotHold _dot = new(RedDotKey);

    public EducationNode? mainNode => _dot.mainNode;
    public RedDotObject? redDotObject => _dot.redDotObject;

    public void reload(EducationNode node) => _dot.hold(node, this);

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
        _dot.release(this);
    }
}
