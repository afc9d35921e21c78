namespace Zenthra.Engine.UI;

/// <summary>Which way a component scrolls.</summary>
public enum UIScrollDirection
{
    Vertical,
    Horizontal,
    Both,
}
