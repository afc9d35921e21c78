using System.Collections.Generic;

namespace Zenthra.Battle.Core.World;

/// <summary>The saved run of one chapter that a battle keeps writing while it lasts and can be continued from.</summary>
public interface IBattleRecord
{
    /// <summary>The record's own saved dictionary; the battle writes its keys beside the record's.</summary>
    Dictionary<string, object?> cacheData { get; }

    /// <summary>Set while the record belongs to a running battle, so that saving the record asks the battle.</summary>
    BattleObject? battleObject { get; set; }

    /// <summary>The record's hero part; null until the battle makes one.</summary>
    IRecordHeroData? recordHeroData { get; set; }

    /// <summary>The record's book-offer part; null until the battle makes one.</summary>
    IRecordBookData? recordBookData { get; set; }
}
