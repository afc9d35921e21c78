using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Heroes;

namespace Zenthra.Data;

// The equipment share of the game state: gaining, consuming and merging pieces, category levels and loadout 1,
// each change saved and announced after the state has changed.
public sealed partial class EducationData
{
    public const string AutoMergeChannel = "autoMerge";
    public const string NoEquipmentError = "找不到id为{0}的装备";
    public const int WornSuitId = 1;

    public event Action? addEquipmentEvent;
    public event Action? removeEquipmentEvent;
    public event Action? upgradeEquipmentQualityEvent;
    public event Action<int>? upgradeEquipmentCategoryEvent;
    public event Action<EquipmentSuitData, int>? equipEquipmentToSuitAction;
    public event Action<EquipmentSuitData, int>? unequipEquipmentFromSuitAction;

    public EquipmentDataRoot equipmentDataRoot => EquipmentDataHandler.Instance.dataRoot!;

    public EquipmentConfigRoot equipmentConfigRoot => EquipmentDataHandler.Instance.configRoot!;

    /// <summary>Loadout 1: the pieces the hero wears.</summary>
    public EquipmentSuitData equipmentSuitData => equipmentDataRoot.getSuit(WornSuitId)!;

    public HeroData? heroData => heroDataRoot.getData(1);

    public partial void saveEquipment() => addCacheData(EduModule.Equipment);

    public bool checkResourceEnough(int id, double cost, bool considerTempResource) =>
        ResourceDataHandler.Instance.dataRoot?.checkEnough(id, cost, considerTempResource) ?? false;

    public partial void addEquipment(int equipmentId, int quality, int count, string? channel)
    {
        // Before the equipment module has loaded no piece has data either.
        if (EquipmentDataHandler.Instance.dataRoot?.getData(equipmentId) is not { } data)
        {
            LogUtils.LogErrorFormat(NoEquipmentError, equipmentId);
            return;
        }
        data.addEquipment(quality, count);
        equipmentDataRoot.addEquipment(quality, count, channel);
        addEquipmentEvent?.Invoke();
        saveEquipment();
        addStatisticEquipmentCount(count);
    }

    /// <summary>
    /// Consumes pieces; when the last ones of that quality go, or the worn piece itself is named, loadout 1 lets go
    /// of it. Returns the slot cleared, or -1.
    /// </summary>
    public int removeEquipment(int id, int quality, bool isEquiped, int count)
    {
        if (EquipmentDataHandler.Instance.dataRoot?.getData(id) is not { } data)
        {
            LogUtils.LogErrorFormat(NoEquipmentError, id);
            return EquipmentSlot.NoSlot;
        }
        int cleared = EquipmentSlot.NoSlot;
        if (data.getCount(quality) <= count || isEquiped)
        {
            cleared = equipmentSuitData.slotOf(id, quality);
            if (cleared != EquipmentSlot.NoSlot)
                uneqiupEquimentFromSuit(heroData, cleared);
        }
        data.removeEquipment(quality, count);
        removeEquipmentEvent?.Invoke();
        saveEquipment();
        return cleared;
    }

    public bool uneqiupEquimentFromSuit(HeroData? hero, int slotId)
    {
        EquipmentSuitData suit = equipmentSuitData;
        bool removed = suit.removeEquipment(slotId);
        unequipEquipmentFromSuitAction?.Invoke(suit, slotId);
        saveHero();
        saveEquipment();
        return removed;
    }

    /// <summary>Puts a piece in a slot of loadout 1; the caller passes an owned piece and its own slot.</summary>
    public void setSuitSlot(HeroData? hero, int slotId, int id, int quality)
    {
        if (equipmentDataRoot.getData(id) is not { } data)
            return;
        EquipmentSuitData suit = equipmentSuitData;
        if (suit.existInstance(slotId))
        {
            suit.removeEquipment(slotId);
            unequipEquipmentFromSuitAction?.Invoke(suit, slotId);
        }
        suit.addEquipment(slotId, new EquipmentIns(data, quality));
        equipEquipmentToSuitAction?.Invoke(suit, slotId);
        saveHero();
        saveEquipment();
    }

    /// <summary>Raises a category one level; the caller has checked and pays the cost.</summary>
    public void upgradeEquipmentCategoryLevel(int category)
    {
        if (!equipmentDataRoot.upgradeCategoryLevel(category))
            return;
        upgradeEquipmentCategoryEvent?.Invoke(category);
        saveEquipment();
    }

    /// <summary>The resources short for the piece's category's next level, once per cost entry; empty when affordable.</summary>
    public List<int> checkEquipmentInstanceCanUpgrade(EquipmentIns piece)
    {
        var lacking = new List<int>();
        int category = piece.config.category;
        EquipmentUpgradeCostConfig? step = equipmentConfigRoot
            .getUpgradeCostConfig(category)
            ?.getCostConfig(equipmentDataRoot.getCategoryLevel(category));
        if (step == null)
            return lacking;
        foreach (SimpleRewardConfig cost in step.cost)
            if (
                cost.rewardType == SimpleRewardType.Resource
                && !checkResourceEnough(cost.rewardId, cost.count, false)
            )
                lacking.Add(cost.rewardId);
        return lacking;
    }

    /// <summary>
    /// A manual merge: the piece and its materials are consumed one by one and the piece comes back one quality
    /// higher, in the slot it was worn in. Nothing happens, and none is returned, unless every piece named is owned.
    /// </summary>
    public EquipmentIns? upgradeEquipmentQuality(EquipmentIns piece, List<EquipmentIns> materials)
    {
        materials.Add(piece);
        if (!ownsAll(materials))
        {
            materials.RemoveAt(materials.Count - 1);
            return null;
        }
        int slot = EquipmentSlot.NoSlot;
        foreach (EquipmentIns material in materials)
        {
            int cleared = removeEquipment(material.id, material.quality, material.isEquiped, 1);
            if (cleared != EquipmentSlot.NoSlot)
                slot = cleared;
        }
        int next = piece.quality + 1;
        addEquipment(piece.id, next, 1, AutoMergeChannel);
        if (slot != EquipmentSlot.NoSlot)
            setSuitSlot(heroData, slot, piece.id, next);
        upgradeEquipmentQualityEvent?.Invoke();
        saveEquipment();
        return new EquipmentIns(piece.equipmentData, next);
    }

    // Every (equipment, quality) named must be owned as often as it is named.
    private static bool ownsAll(List<EquipmentIns> pieces)
    {
        var named = new Dictionary<(EquipmentData, int), int>();
        foreach (EquipmentIns piece in pieces)
            named[(piece.equipmentData, piece.quality)] =
                named.GetValueOrDefault((piece.equipmentData, piece.quality)) + 1;
        foreach (var pair in named)
            if (pair.Key.Item1.getCount(pair.Key.Item2) < pair.Value)
                return false;
        return true;
    }

    /// <summary>
    /// Merges every three pieces of qualities 1 to 3 of every equipment. Returns the pieces made, one reward each,
    /// and one piece per equipment and quality consumed.
    /// </summary>
    public (SimpleRewardListConfig rewards, List<EquipmentIns> consumed) autoMergeEquipment()
    {
        var rewards = new SimpleRewardListConfig();
        var consumed = new List<EquipmentIns>();
        foreach (EquipmentData data in equipmentDataRoot.dataList)
        {
            (int[] added, int[] removed) = data.autoMerge();
            int slot = EquipmentSlot.NoSlot;
            for (int q = 1; q < removed.Length; q++)
            {
                if (removed[q] == 0)
                    continue;
                int cleared = removeEquipment(data.id, q, false, removed[q]);
                if (cleared != EquipmentSlot.NoSlot)
                    slot = cleared;
                consumed.Add(new EquipmentIns(data, q));
            }
            int top = EquipmentSlot.NoSlot;
            for (int q = 1; q < added.Length; q++)
            {
                for (int i = 0; i < added[q]; i++)
                {
                    addEquipment(data.id, q, 1, AutoMergeChannel);
                    rewards.add(
                        new SimpleRewardConfig
                        {
                            rewardType = SimpleRewardType.Equipment,
                            rewardId = data.id,
                            rewardQuality = q,
                            count = 1,
                        }
                    );
                }
                if (added[q] != 0)
                    top = q;
            }
            // A worn piece whose whole quality went into the merge is replaced by the best piece just made.
            if (slot != EquipmentSlot.NoSlot)
                setSuitSlot(heroData, slot, data.id, top);
        }
        return (rewards, consumed);
    }

    /// <summary>A chest pool's draw: one equipment of that base quality, category, super flag and type; 0 for none.</summary>
    private partial void getRandomEquipment(
        int quality,
        int category,
        bool isSuper,
        string equipmentType,
        ref int equipmentId
    ) =>
        equipmentId = EquipmentDataHandler
            .Instance.dataRoot?.getRandomEquipment(quality, category, isSuper, equipmentType)
            ?.id
            ?? 0;

    /// <summary>The quality of a relic row, left at 0 for none (the relic system's share).</summary>
    private partial void readRelicQuality(int relicId, ref int quality);

    /// <summary>The quality of a relic row; 0 for a relic without one.</summary>
    public int relicQualityOf(int relicId)
    {
        int quality = 0;
        readRelicQuality(relicId, ref quality);
        return quality;
    }

    /// <summary>
    /// Carries a loadout saved with the hero into loadout 1 while loadout 1 is still empty. The hero lets go of it
    /// once it has moved, or a player who later took everything off would be dressed in it again at the next start,
    /// pieces merged away since included.
    /// </summary>
    private partial void startEquipment()
    {
        if (EquipmentDataHandler.Instance.dataRoot?.getSuit(WornSuitId) is not { } suit)
            return;
        if (suit.equipments.Count > 0)
            return;
        if (HeroDataHandler.Instance.dataRoot?.getData(1)?.suitData is not { } old)
            return;
        if (old.equipmentObjs.Count == 0)
            return;
        foreach (var pair in old.equipmentObjs)
        {
            int id = DictionaryConvert.intValue(pair.Value, "id", 0);
            // As when loadout 1 loads: a slot the hero does not have takes no piece.
            if (
                EquipmentSlot.GetSlot(pair.Key) != null
                && equipmentDataRoot.getData(id) is { } data
            )
                suit.addEquipment(
                    pair.Key,
                    new EquipmentIns(data, DictionaryConvert.intValue(pair.Value, "quality", 0))
                );
        }
        foreach (int slot in new List<int>(old.equipmentObjs.Keys))
            old.removeEquipment(slot);
        saveEquipment();
        saveHero();
    }

    /// <summary>Each worn piece's final value, and the attack and health rates of the skills its quality reached.</summary>
    private partial void addEquipmentHeroProperty(
        ref double attack,
        ref double health,
        ref float attackRate,
        ref float healthRate
    )
    {
        if (EquipmentDataHandler.Instance.dataRoot?.getSuit(WornSuitId) is not { } suit)
            return;
        foreach (EquipmentIns piece in suit.equipments.Values)
        {
            switch (piece.config.Property)
            {
                case "attack":
                    attack += piece.getFinalPropertyValue();
                    break;
                case "health":
                    health += piece.getFinalPropertyValue();
                    break;
            }
            foreach (EquipmentSkillConfig skill in piece.skills)
            {
                if (piece.quality < skill.quality)
                    continue;
                if (skill.className == "EquipmentSkillByAttackRate")
                    attackRate += skill.rate;
                else if (skill.className == "EquipmentSkillByHealthRate")
                    healthRate += skill.rate;
            }
        }
    }

    /// <summary>
    /// The public summary's gear: the worn pieces with their slot, quality and category level, and the equipped
    /// runes; each list only when it has an entry.
    /// </summary>
    private partial void addHeroSummaryGear(Dictionary<string, object?> ps)
    {
        EquipmentDataRoot? root = EquipmentDataHandler.Instance.dataRoot;
        if (root?.getSuit(WornSuitId) is { equipments.Count: > 0 } suit)
        {
            var pieces = new List<object?>();
            foreach (var pair in suit.equipments)
                pieces.Add(
                    new Dictionary<string, object?>
                    {
                        ["slotId"] = pair.Key,
                        ["quality"] = pair.Value.quality,
                        ["id"] = pair.Value.id,
                        ["level"] = root.categoryLevel.GetValueOrDefault(pair.Key, 1),
                    }
                );
            ps["equipment"] = pieces;
        }
        if (Zenthra.Systems.Runes.RuneDataHandler.Instance.dataRoot?.suits is { Count: > 0 } runes)
        {
            var worn = new List<object?>();
            foreach (var pair in runes)
                worn.Add(
                    new Dictionary<string, object?>
                    {
                        ["slotId"] = pair.Key,
                        ["quality"] = pair.Value.quality,
                        ["id"] = pair.Value.id,
                    }
                );
            ps["rune"] = worn;
        }
    }

    /// <summary>
    /// A piece lent for one run: it is shown and counted as granted, and the running battle hands it to the hero;
    /// it never joins the owned pieces.
    /// </summary>
    public void addEquipmentTryUse(
        SimpleRewardConfig reward,
        RewardResultData result,
        RewardChannel? channel,
        bool onlyInit
    )
    {
        openFullEntry(reward, result);
        if (!onlyInit)
            addRewardByBattleAction?.Invoke(reward);
    }
}
