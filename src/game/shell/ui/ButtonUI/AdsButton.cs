using Zenthra.Systems.RedDot;
using Zenthra.UI.EducationUI;

namespace Zenthra.UI.ButtonUI;

/// <summary>The ad button of the quick idle reward; its dot says a free quick reward waits.</summary>
public partial class AdsButton : IRedDotNode
{
    public const string RedDotKey = "offlineQuick";

    private EducationNode? _mainNode;

    public RedDotObject? redDotObject { get; private set; }

    public void reload(EducationNode node)
    {
        unregister();
        _mainNode = node;
        redDotObject = node.redDotUtils.registerNode(RedDotKey, this);
    }

    public void updateRedDot(RedDotObject o) => hasNew.SelectedPage = o.isNew ? "YES" : "NO";

    private void unregister()
    {
        _mainNode?.redDotUtils.unregisterNode(RedDotKey, this);
        _mainNode = null;
        redDotObject = null;
    }

    public override void Dispose()
    {
        if (IsDisposed)
            return;
        base.Dispose();
        unregister();
    }
}
