namespace Zenthra.Engine.UI;

/// <summary>How a list places its items.</summary>
public enum UIListLayout
{
    /// <summary>One item a row, scrolling vertically.</summary>
    SingleColumn,

    /// <summary>One item a column, scrolling horizontally.</summary>
    SingleRow,

    /// <summary>Rows filled left to right, scrolling vertically.</summary>
    FlowHorizontal,

    /// <summary>Columns filled top to bottom, scrolling horizontally.</summary>
    FlowVertical,
}
