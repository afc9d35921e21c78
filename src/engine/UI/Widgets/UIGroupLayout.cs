namespace Zenthra.Engine.UI;

/// <summary>How a group places its members.</summary>
public enum UIGroupLayout
{
    /// <summary>Members keep their own positions; the group only shows, hides and moves them together.</summary>
    None,

    /// <summary>Left to right with a gap, centred across.</summary>
    Row,

    /// <summary>Top to bottom with a gap, centred across.</summary>
    Column,
}
