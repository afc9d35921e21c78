using System;
using Zenthra.Systems.RedDot;

namespace Zenthra.Modes;

// A system's lock is the gate of its red dots.
public sealed partial class UnlockSystemData
{
    private Action<IRedDotUnlock>? _gateOpened;

    event Action<IRedDotUnlock>? IRedDotUnlock.unlockAction
    {
        add => _gateOpened += value;
        remove => _gateOpened -= value;
    }
}
