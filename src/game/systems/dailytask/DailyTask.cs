using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Data.Roots;

namespace Zenthra.Systems.DailyTask;

/// <summary>The daily tasks with their qualities and the level record; loaded and held, nothing reads it yet.</summary>
public sealed partial class DailyTaskConfigRoot
    : ISimpleProtobufConfigRoot<DailyTaskConfig>,
        IConfigRootReload
{
    public IReadOnlyDictionary<int, DailyTaskConfig> configs => Config;

    public DailyTaskConfig? getConfig(int id) =>
        Config.TryGetValue(id, out DailyTaskConfig? row) ? row : null;

    public void reload()
    {
        foreach (var pair in Config)
            pair.Value.Id = pair.Key;
    }
}

public sealed partial class DailyTaskConfig
{
    public int id => Id;
}

/// <summary>The daily task table, dailyTask.bytes; no player state.</summary>
public sealed class DailyTaskDataHandler
    : SimpleProtoBufConfigHandler<DailyTaskConfigRoot, DailyTaskDataHandler>
{
    public override string module => EduModule.DailyTask;
}
