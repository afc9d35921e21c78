using Zenthra.Rewards;

namespace Zenthra.UI.CommonUI;

/// <summary>An item's picture flying to its counter.</summary>
public partial class ObjectNode
{
    public ObjectConfig? objectData { get; set; }
}
