using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.ButtonUI;

/// <summary>The quick idle-reward button: its dot lights while a quick claim waits.</summary>
public partial class AdsButton : IRedDotNode
{
    public const string RedDotKey = "offlineQuick";

    public EducationNode? mainNode { get; private set; }
    public RedDotObject? redDotObject { get; private set; }

    public void reload(EducationNode node)
    {
        mainNode?.redDotUtils.unregisterNode(RedDotKey, this);
        mainNode = node;
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
    }

    public void updateRedDot(RedDotObject o) => hasNew.SelectedPage = o.isNew ? "YES" : "NO";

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
