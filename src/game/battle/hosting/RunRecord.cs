using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;

namespace Zenthra.Battle.Hosting;

/// <summary>
/// The record of the run under way, kept in memory: the battle writes its keys here while it lasts. Nothing reads
/// it back after a restart yet, so an interrupted run starts afresh.
/// </summary>
public sealed class RunRecord : IBattleRecord
{
    public RunRecord(int chapterId) => this.chapterId = chapterId;

    public int chapterId { get; }

    public Dictionary<string, object?> cacheData { get; } = new();

    public BattleObject? battleObject { get; set; }

    public IRecordHeroData? recordHeroData { get; set; }

    public IRecordBookData? recordBookData { get; set; }
}
