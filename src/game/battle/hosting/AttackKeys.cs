using System;
using Zenthra.Engine.Input;

namespace Zenthra.Battle.Hosting;

/// <summary>
/// The keyboard's two attack buttons: Left or A strikes to the left, Right or D to the right, as the overlay's
/// buttons do. Held keys do not repeat the strike.
/// </summary>
public sealed class AttackKeys : IInputHandler
{
    private readonly Action<int> strike;
    private readonly Action<int>? release;

    public AttackKeys(Action<int> strike, Action<int>? release = null)
    {
        this.strike = strike;
        this.release = release;
    }

    public static int directionOf(Key key) =>
        key switch
        {
            Key.Left or Key.A => -1,
            Key.Right or Key.D => 1,
            _ => 0,
        };

    // Looks only; the key still reaches the UI.
    public bool HandleInput(in InputEvent e)
    {
        int direction = directionOf(e.Key);
        if (direction == 0 || e.Repeat)
            return false;
        if (e.Kind == InputEventKind.KeyDown)
            strike(direction);
        else if (e.Kind == InputEventKind.KeyUp)
            release?.Invoke(direction);
        return false;
    }
}
