/*
 * Carries the red dot of the reward button on a board page. `reload` supplies the node, then
 * `registerRedDot` ties the button to the key of the board shown; that order matters, since
 * registration goes through the node.
 */
using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.RankUI;

/// <summary>Opens the board's record rewards; lit while one of them can be claimed.</summary>
public partial class RankRewardButton : IRedDotNode
{
    public EducationNode? educationNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }
    public string redDotKey { get; private set; } = "";

    public void reload(EducationNode node) => educationNode = node;

    /// <summary>Moves the button's dot to another board's key.</summary>
    public void registerRedDot(string key)
    {
        // Runs before the key is overwritten, because the old registration can only be found by
        // the old key.
        unregister();
        redDotKey = key;
        if (educationNode == null)
            return;
        redDotObject = educationNode.redDotUtils.registerNode(key, this);
    }

    public void updateRedDot(RedDotObject o) => isRedDotShow.SelectedIndex = o.isNew ? 1 : 0;

    private void unregister()
    {
        if (educationNode != null && redDotKey.Length > 0)
            educationNode.redDotUtils.unregisterNode(redDotKey, this);
        redDotObject = null;
        // An empty key marks the button as unregistered, so a further call skips the node.
        redDotKey = "";
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        unregister();
        base.Dispose();
    }
}
