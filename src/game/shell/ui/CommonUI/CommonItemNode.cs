namespace Zenthra.UI.CommonUI;

/// <summary>The picture-and-amount content of an item widget.</summary>
public partial class CommonItemNode : IItemContentNode
{
    public void reset() { }
}
