namespace Zenthra.UI.CommonUI;

/// <summary>The portrait content of an item widget.</summary>
public partial class AvatarItemNode : IItemContentNode
{
    public void reset() { }
}
