namespace Zenthra.UI.CommonUI;

/// <summary>A content node an item widget draws one kind of reward with; reset each time it is used again.</summary>
public interface IItemContentNode
{
    void reset();
}
