using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;
using Zenthra.Rewards;

namespace Zenthra.Battle.Rules.Catalogue;

/// <summary>Splits the chapter's chest reward into one share per chest foe; each chest that dies drops one share.</summary>
public class BattleObjectChestRewardSkill : BattleObjectDropRewardSkill
{
    public List<SimpleRewardListConfig> rewards = new();

    protected override float stayDelay => 0f;

    protected override System.Action<SimpleRewardConfig> arrived => chestRewardOver;

    public List<Zenthra.Battle.Core.View.BossRewardNode> chestRewardNodes => dropNodes;

    public void chestRewardOver(SimpleRewardConfig drop) => grantDrop(drop);

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        rewards = new List<SimpleRewardListConfig>();
        initChestReward();
        if (bObject != null)
            bObject.enemyDeadItemAppearEvent += enemyDeadItemAppearEvent;
    }

    public override void stop(bool dispose)
    {
        if (bObject != null)
            bObject.enemyDeadItemAppearEvent -= enemyDeadItemAppearEvent;
        base.stop(dispose);
    }

    /// <summary>Where a saved run keeps the shares its chests have still to drop.</summary>
    public const string RecordKey = "chestRewards";

    public void initChestReward()
    {
        if (bObject == null)
            return;
        // A run taken up again keeps the shares it had left: rolling again would draw the chapter's chest rates once
        // more for every time the game was closed mid-run, and give a replayed stage's chest a share of a new roll on
        // top of the one it already dropped.
        if (
            bObject.takenUpRecord?.cacheData is { } saved
            && DictionaryConvert.listValue(saved, RecordKey, null) is { } kept
        )
        {
            rewards = new List<SimpleRewardListConfig>(kept.Count);
            foreach (object? entry in kept)
            {
                var share = new SimpleRewardListConfig();
                share.initializeByParameters(entry as Dictionary<string, object?>);
                rewards.Add(share);
            }
            return;
        }
        (SimpleRewardListConfig? list, Dictionary<string, int>? parcelSizes) = chestTable(
            mainData,
            bObject.chapterRootObject,
            bObject.chapterData
        );
        if (list == null)
            return;
        rewards = splitShares(list, parcelSizes, countFoes(static c => c.isChest));
    }

    /// <summary>
    /// What this run's chests carry, rolled from the chapter's own chest table, and the parcel size of each reward
    /// key in that table. A mode or chapter without chests carries nothing.
    /// </summary>
    public static (SimpleRewardListConfig? list, Dictionary<string, int>? parcelSizes) chestTable(
        Zenthra.Data.EducationData? data,
        Zenthra.Battle.Core.World.IBattleChapterRoot? root,
        Zenthra.Data.Chapters.ISimpleChapterData? chapter
    )
    {
        if (data == null || chapter == null || root?.dataRoot is not ChapterDataRoot chapters)
            return (null, null);
        return (data.getChapterChestReward(chapter), chapters.config.chestReward.perCount);
    }

    /// <summary>
    /// Whole parcels of each key, spread over the chests: the first ones take the remainder. Without a chest foe
    /// there are no shares at all.
    /// </summary>
    public static List<SimpleRewardListConfig> splitShares(
        IEnumerable<SimpleRewardConfig> list,
        IReadOnlyDictionary<string, int>? parcelSizes,
        int chests
    )
    {
        var shares = new List<SimpleRewardListConfig>();
        if (chests < 1 || parcelSizes == null)
            return shares;
        var splits = new List<(BattleObjectChestRewardObject split, int size)>();
        foreach (SimpleRewardConfig reward in list)
        {
            if (reward.rewardKey == null || reward.count == 0)
                continue;
            if (!parcelSizes.TryGetValue(reward.rewardKey, out int size) || size == 0)
                continue;
            int parcels = (int)reward.count / size;
            splits.Add(
                (
                    new BattleObjectChestRewardObject
                    {
                        rewardKey = reward.rewardKey,
                        perCount = parcels / chests,
                        remainCount = parcels % chests,
                    },
                    size
                )
            );
        }
        for (int i = 0; i < chests; i++)
        {
            var share = new SimpleRewardListConfig();
            foreach ((BattleObjectChestRewardObject split, int size) in splits)
            {
                int parcels = split.perCount + (i < split.remainCount ? 1 : 0);
                share.add(new SimpleRewardConfig(split.rewardKey, null) { count = size * parcels });
            }
            shares.Add(share);
        }
        return shares;
    }

    /// <summary>
    /// The shares still to drop, and what the drops in the air carry as one more: a run taken up again before they
    /// land drops them again, as they were never granted.
    /// </summary>
    public override void saveRecordEvent(Dictionary<string, object?> cacheData)
    {
        var shares = new List<object?>(rewards.Count + 1);
        foreach (SimpleRewardListConfig share in rewards)
            shares.Add(new Dictionary<string, object?>(share.toCacheData()));
        SimpleRewardListConfig flying = flyingDrops();
        if (flying.count > 0)
            shares.Add(new Dictionary<string, object?>(flying.toCacheData()));
        cacheData[RecordKey] = shares;
    }

    public override void enemyDeadEvent(Foe foe, string state)
    {
        if (state == "death" && foe.foeConfig?.isChest == true)
            status = BattleObjectChestRewardSkillStatus.Stay;
    }

    public void enemyDeadItemAppearEvent(Foe foe, string state)
    {
        if (state != "death" || foe.foeConfig?.isChest != true)
            return;
        if (rewards.Count > 0)
        {
            SimpleRewardListConfig share = rewards[IntConvert.toCCRandomIndex(rewards.Count)];
            rewards.Remove(share);
            dropAll(foe, previewDrops(share), 0);
        }
        status = BattleObjectChestRewardSkillStatus.Anime;
    }
}
