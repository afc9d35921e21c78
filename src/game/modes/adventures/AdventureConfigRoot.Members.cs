using System.Collections.Generic;
using Zenthra.Data;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Records;

namespace Zenthra.Modes;

// The adventure table: pools of encounters, their draw orders and the reward lists their choices name.
public sealed partial class AdventureConfigRoot : ISimpleProtobufConfigRoot<AdventurePoolConfig>
{
    public IReadOnlyDictionary<int, AdventurePoolConfig> configs => Config;

    public AdventurePoolConfig? getConfig(int id) => Config.GetValueOrDefault(id);

    /// <summary>Gives every entry its key as id and builds each pool's adventures and draw order.</summary>
    public void reload()
    {
        foreach (var (id, list) in Reward)
            prepare(id, list);
        foreach (var (id, list) in RewardByChapter)
            prepare(id, list);
        foreach (var (id, seq) in Sequence)
        {
            seq.Id = id;
            seq.reload();
        }
        foreach (var (id, pool) in Config)
        {
            pool.Id = id;
            pool.reload(this);
        }
    }

    private static void prepare(int id, SimpleRewardListConfigByProtobuf list)
    {
        list.Id = id;
        list.reload(true);
    }
}

public sealed partial class AdventurePoolConfig : IConfigRow
{
    public int id => Id;

    /// <summary>The pool's adventures by id; a later one of the same id replaces the earlier.</summary>
    public Dictionary<int, AdventureConfig> adventures { get; } = new();

    /// <summary>The pool's draw order: the table's sequence of the pool's id, else every adventure once at random.</summary>
    public SimpleSequenceConfig seq { get; private set; } = new();

    public void reload(AdventureConfigRoot root)
    {
        adventures.Clear();
        foreach (AdventureConfig adventure in Adventure)
            adventures[adventure.Id] = adventure;
        if (root.Sequence.TryGetValue(Id, out SimpleSequenceConfig? own))
        {
            seq = own;
            return;
        }
        seq = new SimpleSequenceConfig { Id = Id };
        foreach (AdventureConfig adventure in Adventure)
            seq.Random.Add(adventure.Id);
    }

    public AdventureConfig? getAdventureConfig(int id)
    {
        foreach (AdventureConfig adventure in Adventure)
            if (adventure.Id == id)
                return adventure;
        return null;
    }
}

public sealed partial class AdventureDialogueConfig
{
    /// <summary>The choice ends in a reward: -1 the chapter's list, any other id one of the table's.</summary>
    public bool hasReward => RewardId != 0;

    // Adventure choices never hand out skins, ad rewards or doubled rewards.
    public bool isSkin => false;
    public bool canAdsReward => false;
    public bool canDoubleReward => false;
}
