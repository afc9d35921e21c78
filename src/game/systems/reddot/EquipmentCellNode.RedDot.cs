using Zenthra.Systems.RedDot;

namespace Zenthra.UI.EducationUI;

// A spare piece's badge comes from its record's key in the red-dot tree: lit while the piece could fill an empty slot.
public partial class EquipmentCellNode : IRedDotNode
{
    private string? _redDotKey;

    public RedDotObject? redDotObject { get; private set; }

    private void registerRedDot(string key)
    {
        unregisterRedDot();
        _redDotKey = key;
        redDotObject = mainNode?.redDotUtils.registerNode(key, this);
    }

    private void unregisterRedDot()
    {
        if (_redDotKey != null)
            mainNode?.redDotUtils.unregisterNode(_redDotKey, this);
        _redDotKey = null;
        redDotObject = null;
    }

    public void updateRedDot(RedDotObject o) => updateRedDot();
}
