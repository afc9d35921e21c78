using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Records;
using Zenthra.Rewards;

namespace Zenthra.Systems.Friends;

/// <summary>The friend table: the invite tasks, the lines shown for recommended players and the friend system's unlock.</summary>
public sealed partial class FriendConfig : IConfigRootReload
{
    public IReadOnlyDictionary<int, FriendTaskConfig> tasks => Task;

    public IReadOnlyList<string> descList => DescList;

    public int unlockId => UnlockId;

    /// <summary>The tasks by ascending id.</summary>
    public List<FriendTaskConfig> taskList { get; private set; } = new();

    public void reload()
    {
        taskList = new List<FriendTaskConfig>(Task.Count);
        foreach (var pair in Task)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
            taskList.Add(pair.Value);
        }
        taskList.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }
}

public sealed partial class FriendTaskConfig : IConfigRow
{
    public int id => Id;

    /// <summary>The counter's second threshold; the table has no column for it.</summary>
    public double index => 0;

    /// <summary>The task type's code (0 for a name the game does not know).</summary>
    public int type { get; private set; }

    /// <summary>The counting rule's code ("add" for a name the game does not know).</summary>
    public int cal { get; private set; }

    public double count => Count;

    public SimpleRewardListConfig reward { get; private set; } = new();

    public void reload()
    {
        type = TaskType.GetType(Type);
        cal = CalType.GetType(Cal);
        reward = new SimpleRewardListConfig();
        reward.initializeByMapField(Reward);
    }
}
