using System;
using Zenthra.Battle.Rules.Catalogue;

namespace Zenthra.Data;

// The daily activity as a battle sees it.
public sealed partial class EducationData
{
    /// <summary>The current daily activity; null while there is none.</summary>
    public IDailyActInBattle? dailyActInBattle { get; set; }

    /// <summary>Raised with the run's activity experience so far, and whether coins fly with the gain.</summary>
    public event Action<int, bool>? onDailyActGetExpInBattleEvent;

    public void raiseDailyActGetExpInBattle(int exp, bool withCoins) =>
        onDailyActGetExpInBattleEvent?.Invoke(exp, withCoins);
}
