namespace Zenthra.Engine.UI;

/// <summary>What a click does to a button's selection.</summary>
public enum UIButtonMode
{
    /// <summary>A plain button.</summary>
    Common,

    /// <summary>Toggles its selection on each click.</summary>
    Check,

    /// <summary>Becomes selected on a click and stays so (tabs).</summary>
    Radio,
}
