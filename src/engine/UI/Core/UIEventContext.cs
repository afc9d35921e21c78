namespace Zenthra.Engine.UI;

/// <summary>What a handler learns about one dispatched event, and how it stops it.</summary>
public sealed class UIEventContext
{
    /// <summary>The object whose listeners run now.</summary>
    public UIObject Sender { get; internal set; } = null!;

    /// <summary>The object the event started on (the deepest hit).</summary>
    public UIObject Initiator { get; internal set; } = null!;

    /// <summary>Touch id; 0 for the mouse.</summary>
    public int TouchId { get; internal set; }

    /// <summary>Touch position in root coordinates.</summary>
    public float X { get; internal set; }

    public float Y { get; internal set; }

    /// <summary>2 for the second click of a double click, else 1.</summary>
    public int ClickCount { get; internal set; } = 1;

    /// <summary>Payload: the link of a clicked rich-text link, the clicked list item, the wheel delta.</summary>
    public object? Data { get; internal set; }

    /// <summary>True once a handler stopped the bubbling.</summary>
    public bool IsPropagationStopped { get; private set; }

    /// <summary>Set by a handler to skip the toolkit's own reaction (a list's item selection).</summary>
    public bool IsDefaultPrevented { get; private set; }

    public void StopPropagation() => IsPropagationStopped = true;

    public void PreventDefault() => IsDefaultPrevented = true;

    internal UIEventContext Reset(UIObject initiator)
    {
        Initiator = initiator;
        Sender = initiator;
        IsPropagationStopped = false;
        IsDefaultPrevented = false;
        ClickCount = 1;
        Data = null;
        return this;
    }
}
