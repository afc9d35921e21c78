using System;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>A skill's effect that is on or off: a change calls on or off, and setting what it already is does nothing.</summary>
public sealed class EffectSwitch(Action on, Action off)
{
    public bool isOn { get; private set; }

    public void set(bool value)
    {
        if (value == isOn)
            return;
        isOn = value;
        if (value)
            on();
        else
            off();
    }
}
