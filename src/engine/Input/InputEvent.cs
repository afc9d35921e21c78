using System.Numerics;

namespace Zenthra.Engine.Input;

/// <summary>
/// One input event. Positions are in design pixels (origin top-left, y down): the engine converts the window
/// pixels a host reports through <see cref="EngineRuntime.Screen"/> before handlers see them.
/// </summary>
public readonly record struct InputEvent
{
    public InputEventKind Kind { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>0 for the mouse; touch ids otherwise.</summary>
    public int PointerId { get; init; }

    /// <summary>Wheel steps; positive scrolls up.</summary>
    public Vector2 Wheel { get; init; }

    public Key Key { get; init; }

    public KeyModifiers Modifiers { get; init; }

    public bool Repeat { get; init; }

    /// <summary>Committed text, or the composition for <see cref="InputEventKind.TextEditing"/>.</summary>
    public string? Text { get; init; }

    /// <summary>Cursor inside the composition.</summary>
    public int Cursor { get; init; }
}
