namespace Zenthra.UI.CommonUI;

/// <summary>The content kind for a title; it has no picture of its own yet, so a reuse has nothing to clear.</summary>
public sealed class TitleItemNode : IItemContentNode
{
    public void reset() { }
}
