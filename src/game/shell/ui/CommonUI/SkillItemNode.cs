namespace Zenthra.UI.CommonUI;

/// <summary>The content kind for a skill; it has no picture of its own yet, so a reuse has nothing to clear.</summary>
public sealed class SkillItemNode : IItemContentNode
{
    public void reset() { }
}
