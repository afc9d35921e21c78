using System;

namespace Zenthra.Data;

// A main-chapter run handed back by the battle, after its progress, unlocks and daily activity are applied.
public sealed partial class EducationData
{
    public event Action? onBattleCompleteEvent;

    /// <summary>A developer switch: race tasks score a hundred times over, to try the race out quickly.</summary>
    public bool isTestingRace { get; set; }

    public void raiseBattleComplete() => onBattleCompleteEvent?.Invoke();
}
