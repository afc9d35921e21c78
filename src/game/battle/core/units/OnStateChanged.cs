namespace Zenthra.Battle.Core.Units;

/// <summary>Raised after a state machine switched, with its new current state (possibly none).</summary>
public delegate void OnStateChanged(State? state);
