using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Tasks;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Data;

// Chests: opening a granted chest on the spot, one draw at a time, with pity, owed categories and the
// fixed equipment sequence; every change of the chest history marks the chest module.
public sealed partial class EducationData
{
    public ChestConfigRoot? chestConfigRoot => ChestDataHandler.Instance.configRoot;
    public ChestDataRoot? chestDataRoot => ChestDataHandler.Instance.dataRoot;

    public void saveChest() => addCacheData(Names.EduModule.Chest);

    public void addChestDataCount(ChestData data)
    {
        foreach (ChestPoolData pool in data.poolList)
            pool.addCount();
        saveChest();
    }

    public void resetChestPoolDataCount(ChestPoolData pool)
    {
        pool.resetCount();
        saveChest();
    }

    public void addChestDrawCount(int chestId, int resourceId, int count)
    {
        chestDataRoot?.getData(chestId)?.addChestDrawCount(resourceId, count);
        saveChest();
    }

    /// <summary>Whether a chest would give runes or relics that the player cannot use yet.</summary>
    public bool isChestLocked(ChestConfig config) =>
        config.needsLockedSystem(
            Zenthra.Modes.UnlockSystemDataHandler.Instance.dataRoot?.runeUnlockData?.isUnlock
                ?? false,
            Zenthra.Modes.UnlockSystemDataHandler.Instance.dataRoot?.relicUnlockData?.isUnlock
                ?? false
        );

    /// <summary>The config a draw of the pool uses: its alternative, or for a race pool the current theme's one.</summary>
    public ChestPoolConfig? getChestPoolConfigByAlt(ChestPoolData pool)
    {
        if (pool.config.AltPoolType != "race")
            return pool.getPoolConfigByAlt();
        string? weaponType = null;
        readRaceThemeWeaponType(ref weaponType);
        if (weaponType == null)
            return null;
        foreach (ChestPoolConfig alt in pool.config.AltPoolList)
            if (alt.EquipmentType == weaponType)
                return alt;
        return null;
    }

    private partial void updateChestPoolByOpenData(OpenData window)
    {
        if (chestDataRoot is not { } root)
            return;
        bool changed = false;
        foreach (ChestData chest in root.dataList)
        foreach (ChestPoolData pool in chest.poolList)
            changed |= pool.reset(window);
        if (changed)
            saveChest();
    }

    /// <summary>Opens a granted chest: mailed whole while its contents are locked, else drawn once per chest.</summary>
    public void addChest(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool saveReward,
        bool onlyInit,
        object? costData
    )
    {
        if (chestDataRoot?.getData(reward.rewardId) is not { } data)
            return;
        // A preview shows the chest itself: drawing it would move its pity counts and use up owed
        // categories, and what came out would not be what the real opening gives.
        bool locked = isChestLocked(data.config);
        if (locked || onlyInit)
        {
            RewardResultSingleData whole = openEntry(rewardResult);
            addRewardShow(reward, whole);
            addRewardActual(reward, whole);
            if (locked && !onlyInit)
                addMailByGetReward(reward, 0, true);
            return;
        }
        double x = reward.count;
        statOpenChestWithId(data.config.id, (int)x, null);
        for (int k = 0; k < x; k++)
        {
            RewardResultSingleData? entry = null;
            if (!string.IsNullOrEmpty(data.config.category.spineName))
            {
                entry = openEntry(rewardResult);
                SimpleRewardConfig one = reward.copy();
                one.count = 1;
                addRewardShow(one, entry);
            }
            addChestByData(
                data,
                data.config.count,
                rewardResult,
                entry,
                channel,
                entry != null,
                saveReward,
                onlyInit,
                costData
            );
        }
    }

    public void addChestByData(
        ChestData data,
        int count,
        RewardResultData rewardResult,
        RewardResultSingleData? resultSingleData,
        RewardChannel channel,
        bool isActualReward,
        bool saveReward,
        bool onlyInit,
        object? costData
    )
    {
        for (int i = 0; i < count; i++)
            addChestByConfig(
                data,
                data.config,
                rewardResult,
                resultSingleData,
                channel,
                isActualReward,
                saveReward,
                onlyInit,
                costData
            );
    }

    /// <summary>One draw: every pool in sequence mode, else a pity pool when one is due, else one pool by weight.</summary>
    public void addChestByConfig(
        ChestData data,
        ChestConfig config,
        RewardResultData rewardResult,
        RewardResultSingleData? resultSingleData,
        RewardChannel channel,
        bool isActualReward,
        bool saveReward,
        bool onlyInit,
        object? costData
    )
    {
        data.addCount();
        if (costData != null)
        {
            int resourceType = 0;
            readCostResourceType(costData, ref resourceType);
            addChestDrawCount(config.id, resourceType, 1);
        }
        if (config.PoolType == ChestPoolType.Sequence)
        {
            foreach (ChestPoolData pool in data.poolList)
                grant(pool, false);
            return;
        }
        addChestDataCount(data);
        var triggered = data.poolList.FindAll(static p => p.triggerBaoDi);
        if (triggered.Count == 0)
        {
            if (ListConvert.getRandomOneByWeight(data.poolList, false) is { } won)
                grant(won, false);
            return;
        }
        if (triggered.Count > 1)
            triggered.Sort(static (a, b) => b.id.CompareTo(a.id));
        ChestPoolData chosen = triggered[0];
        grant(chosen, true);
        int limit = chosen.baodiLimit;
        foreach (ChestPoolData pool in data.poolList)
            if (pool.baodiLimit == limit)
                resetChestPoolDataCount(pool);
        chosen.addCurrentBaodiLimitIndex(ChestPoolBaodiLimitType.AddByGetBaodi);

        void grant(ChestPoolData pool, bool baodi) =>
            addChestByPoolConfig(
                data,
                config,
                pool,
                rewardResult,
                resultSingleData,
                channel,
                isActualReward,
                saveReward,
                onlyInit,
                baodi
            );
    }

    /// <summary>Turns one pool into a concrete reward and grants it.</summary>
    public void addChestByPoolConfig(
        ChestData data,
        ChestConfig config,
        ChestPoolData pool,
        RewardResultData rewardResult,
        RewardResultSingleData? resultSingleData,
        RewardChannel channel,
        bool isActualReward,
        bool saveReward,
        bool onlyInit,
        bool baodi
    )
    {
        ChestPoolConfig? cfg = getChestPoolConfigByAlt(pool);
        if (cfg == null || cfg.type == ChestPoolType.Normal)
            return;
        SimpleRewardConfig? reward = null;
        string? childChannel = null;
        switch (cfg.type)
        {
            case ChestPoolType.Random:
                // Each grant is the item its key names (a piece's quality, a pack's index, a skill's number
                // included), with a ranged amount rolled anew.
                for (int i = 0; i < cfg.count; i++)
                    foreach (SimpleRewardConfig r in cfg.reward)
                        addSimpleRewardByResult(
                            new SimpleRewardConfig
                            {
                                rewardType = r.rewardType,
                                rewardId = r.rewardId,
                                rewardKey = r.rewardKey,
                                rewardQuality = r.rewardQuality,
                                rewardSkillId = r.rewardSkillId,
                                rewardIndex = r.rewardIndex,
                                count = r.getCount(),
                            },
                            rewardResult,
                            channel,
                            isActualReward,
                            resultSingleData,
                            saveReward,
                            onlyInit,
                            null
                        );
                return;
            case ChestPoolType.Equipment:
                reward = drawChestEquipment(data, config, pool, cfg, baodi, onlyInit);
                childChannel = RewardChannel.GetChannelNameByChestTypeId(config.id);
                break;
            case ChestPoolType.Rune:
                reward = drawChestRune(cfg);
                break;
            case ChestPoolType.Relic:
            case ChestPoolType.RelicChip:
                reward = drawChestRelic(cfg);
                break;
        }
        if (reward == null)
            return;
        addSimpleRewardByResult(
            reward,
            rewardResult,
            channel,
            isActualReward,
            resultSingleData,
            saveReward,
            onlyInit,
            childChannel
        );
    }

    private SimpleRewardConfig? drawChestEquipment(
        ChestData data,
        ChestConfig config,
        ChestPoolData pool,
        ChestPoolConfig cfg,
        bool baodi,
        bool onlyInit
    )
    {
        var sequence = chestConfigRoot?.equipmentSeq;
        ChestDataRoot root = chestDataRoot!;
        int equipmentId;
        int quality = 1;
        if (config.needSequence && sequence != null && sequence.Count > root.openEquipCount)
        {
            equipmentId = sequence[root.openEquipCount];
            // Each fixed piece is handed out once: the next draw moves on to the next one.
            if (!onlyInit)
            {
                root.addOpenChest(1);
                saveChest();
            }
        }
        else
        {
            quality = ListConvert.getRandomOne(cfg.quality, false);
            int category = data.getCategoryBySequence();
            if (category != -1)
                saveChest();
            if (category == -1 && baodi)
                category = pool.getCurrentBaodiCategory();
            if (category == -1)
                category = ListConvert.getRandomOne(cfg.categorys, false);
            equipmentId = 0;
            getRandomEquipment(1, category, cfg.isSuper, cfg.EquipmentType, ref equipmentId);
            if (equipmentId == 0)
                return null;
        }
        return new SimpleRewardConfig
        {
            rewardType = SimpleRewardType.Equipment,
            rewardId = equipmentId,
            rewardQuality = quality,
            count = cfg.count,
            rewardKey =
                "equipment"
                + equipmentId.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    private SimpleRewardConfig? drawChestRune(ChestPoolConfig cfg)
    {
        int quality = ListConvert.getRandomOne(cfg.quality, false);
        var candidates = new List<int>();
        foreach (int category in cfg.categorys)
            readRunesOfCategory(category, candidates);
        if (candidates.Count == 0)
            return null;
        int runeId = ListConvert.getRandomOne(candidates, false);
        return new SimpleRewardConfig
        {
            rewardType = SimpleRewardType.Rune,
            rewardId = runeId,
            rewardQuality = quality,
            count = cfg.count,
            rewardKey = "rune" + runeId.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    private SimpleRewardConfig? drawChestRelic(ChestPoolConfig cfg)
    {
        int quality = ListConvert.getRandomOne(cfg.quality, false);
        int category = ListConvert.getRandomOne(cfg.categorys, false);
        int relicId = 0;
        getRandomRelic(quality, category, ref relicId);
        if (relicId == 0)
            return null;
        bool chip = cfg.type == ChestPoolType.RelicChip;
        return new SimpleRewardConfig
        {
            rewardType = chip ? SimpleRewardType.RelicChip : SimpleRewardType.Relic,
            rewardId = relicId,
            count = cfg.count,
            rewardKey =
                (chip ? "relicChip" : "relic")
                + relicId.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }

    /// <summary>Tells the task systems how many chests of an id were opened.</summary>
    public void statOpenChestWithId(int chestId, int cnt, TaskParameters? ps)
    {
        TaskParameters stat = TaskParameters.GetPs(ps, TaskType.OpenChest);
        stat.taskEvalPs = new TaskEvalParameters();
        stat.taskEvalPs.categoryToCnt[chestId] = cnt;
        stat.evaluateTaskCountFunc = stat.byChests;
        raiseStat(stat);
    }
}
