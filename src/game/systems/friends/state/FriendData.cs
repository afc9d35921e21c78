using System;
using System.Collections.Generic;
using Zenthra.Account;
using Zenthra.Data.Records;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Systems.RedDot;

namespace Zenthra.Systems.Friends;

/// <summary>
/// The friend system's state: the invite tasks and the lines handed to recommended players are saved; the friend
/// model is the server's and lives in memory only, replaced by every reply and push.
/// </summary>
public sealed class FriendData : UnitSimpleData<FriendConfig>, IRedDotSource
{
    public UnlockSystemData? unlockData { get; private set; }
    public FriendAllModel? model { get; private set; }
    public Dictionary<int, PlayerModel> playerModels { get; private set; } = null!;
    public Dictionary<int, FriendTaskData> tasks { get; private set; } = null!;
    public List<FriendTaskData> taskList { get; private set; } = new();

    /// <summary>Recommended player's order id to the index of the line of the description list shown for them.</summary>
    public Dictionary<int, int> recommendDescIds { get; private set; } = null!;
    public int giveTreasureCount { get; private set; }

    /// <summary>The friend red dot follows the friend events, not this source, so it never fires.</summary>
    public event Action? setDirtyAction
    {
        add { }
        remove { }
    }

    public bool isUnlock => unlockData?.isUnlock == true;
    public bool reachMaxGiveLimit => giveTreasureCount > Friend.MaxGiveTreasureCountByDay - 1;
    public bool isNew => true;
    public string? redDotType => null;

    public override void initialize()
    {
        base.initialize();
        if (tasks != null)
        {
            foreach (FriendTaskData task in tasks.Values)
                task.clean();
        }
        tasks = new Dictionary<int, FriendTaskData>();
        playerModels = new Dictionary<int, PlayerModel>();
        recommendDescIds = new Dictionary<int, int>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loadUserDataByProtobufByDict<FriendTaskConfig, FriendTaskData>(
            null,
            "task",
            tasks,
            config.tasks
        );
        giveTreasureCount = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadUserDataByProtobufByDict<FriendTaskConfig, FriendTaskData>(
            parameters,
            "task",
            tasks,
            config.tasks
        );
        giveTreasureCount = DictionaryConvert.intValue(parameters, "gc", 0);
        if (DictionaryConvert.dictionaryValue(parameters, "rdis", null) is { } descs)
        {
            foreach (var pair in descs)
                recommendDescIds[ObjectConvert.toInt(pair.Key, 0)] = ObjectConvert.toInt(
                    pair.Value,
                    0
                );
        }
    }

    protected override void updateValue()
    {
        base.updateValue();
        unlockData = UnlockSystemDataHandler.Instance.dataRoot?.getData(config.unlockId);
        taskList = new List<FriendTaskData>(tasks.Values);
        taskList.Sort(static (a, b) => a.id.CompareTo(b.id));
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheUserDataByDict<FriendTaskConfig, FriendTaskData>("task", tasks);
        DictionaryConvert.setInt(cacheData, "gc", giveTreasureCount, 0);
        var descs = new Dictionary<string, object?>(recommendDescIds.Count);
        foreach (var pair in recommendDescIds)
            descs[IdText.of(pair.Key)] = pair.Value;
        cacheData["rdis"] = descs;
        return base.toCacheData();
    }

    public void addGiveCount() => giveTreasureCount++;

    public void resetGiveCount() => giveTreasureCount = 0;

    /// <summary>Takes the server's model and indexes its friends by order id.</summary>
    public void setModel(FriendAllModel? model)
    {
        this.model = model;
        playerModels.Clear();
        if (model == null)
            return;
        foreach (PlayerModel player in model.List)
            playerModels[player.OrderId] = player;
    }

    /// <summary>Counts one statistic event on every task; the tasks whose counters moved, by id.</summary>
    public Dictionary<int, FriendTaskData> statCount(
        TaskParameters ps,
        Action<string, int, bool>? onComplete,
        string module
    )
    {
        var changed = new Dictionary<int, FriendTaskData>();
        foreach (FriendTaskData task in taskList)
        {
            if (task.statCount(ps, onComplete, module).changed)
                changed[task.id] = task;
        }
        return changed;
    }

    /// <summary>A line of the description list not yet shown for another player, at random; -1 when all are taken.</summary>
    public int getRecommendDesc()
    {
        var free = new List<string>(config.descList);
        foreach (int taken in recommendDescIds.Values)
        {
            if (taken >= 0 && taken < config.descList.Count)
                free.Remove(config.descList[taken]);
        }
        if (free.Count == 0)
            return -1;
        string line = ListConvert.getRandomOne(free, false)!;
        for (int i = 0; i < config.descList.Count; i++)
        {
            if (config.descList[i] == line)
                return i;
        }
        return -1;
    }
}
