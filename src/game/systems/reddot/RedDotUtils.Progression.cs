/*
 * Feeds the red dots for equipment, runes, talents and relics, with runes hung under the equipment
 * key and relics under the talent key. Each start method creates its fixed nodes first and returns
 * early when its data root is missing; otherwise it stores the root, adds the remaining nodes or
 * checks, and subscribes handlers that mark keys dirty. The stored roots double as a sign that the
 * subscriptions were made, so each stop method does nothing while its field is null. Single relics
 * differ from the rest: they are registered as sources of their nodes, with no check function.
 */
using System.Collections.Generic;
using System.Linq;
using Zenthra.Data;
using Zenthra.Rewards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;
using Zenthra.Systems.Talents;

namespace Zenthra.Systems.RedDot;

// Equipment, runes, relics and talent: the hero page and the talent page.
public sealed partial class RedDotUtils
{
    /// <summary>
    /// The null-forgiving mark only silences the compiler: educationData must be set before a
    /// start, stop or check runs, or the first member read through this property throws.
    /// </summary>
    private EducationData data => educationData!;

    private EquipmentDataRoot? _equipment;
    private RuneDataRoot? _runes;
    private TalentDataRoot? _talents;
    private Account.PlayerData? _player;

    /// <summary>
    /// Null whenever _equipment is, that is before startEquipment has found its data and after
    /// stopEquipment. The checks that use it answer false in that case.
    /// </summary>
    private EquipmentSuitData? wornSuit => _equipment?.getSuit(EducationData.WornSuitId);

    private void startEquipment()
    {
        getObj(RedDotKey.Equipment);
        child(RedDotKey.EquipmentTab, RedDotType.Root, RedDotKey.Equipment);
        if (EquipmentDataHandler.Instance.dataRoot is not { } equipment)
            return;
        _equipment = equipment;
        foreach (EquipmentSlot slot in EquipmentSlot.Slots.Values)
        {
            int slotId = slot.id;
            // A slot lights when it holds a piece below its top level and
            // checkEquipmentInstanceCanUpgrade returns an empty list; one entry in that list keeps
            // it dark.
            child(RedDotKey.EquipmentSlot + slotId, RedDotType.Data, RedDotKey.EquipmentTab)
                .registerFunc(_ =>
                    wornSuit?.getInstance(slotId) is { } piece
                    && !piece.reachMaxLevel
                    && data.checkEquipmentInstanceCanUpgrade(piece).Count == 0
                );
        }
        foreach (EquipmentData record in equipment.dataList)
        {
            EquipmentData r = record;
            child(r.redDotKey, RedDotType.Data, RedDotKey.EquipmentTab)
                .registerFunc(_ =>
                {
                    // A category without a slot falls back to NoSlot, so the suit can be asked
                    // with a plain number either way.
                    int slotId = EquipmentSlot.GetSlotByCategory(r.config.category)?.id
                        ?? EquipmentSlot.NoSlot;
                    // Lights owned equipment whose slot is empty. The comparison with false is
                    // deliberate: with no worn suit the left side is null, which is not equal to
                    // false, so the dot stays dark, whereas a negation would not accept the null.
                    return wornSuit?.existInstance(slotId) == false && r.count != 0;
                });
        }
        child(RedDotKey.EquipmentMerge, RedDotType.Data, RedDotKey.EquipmentTab)
            .registerFunc(_ => anyEquipmentMerge(equipment));
        data.changeResourceEvent += equipmentResourceChanged;
        data.equipEquipmentToSuitAction += equipmentSuitChanged;
        data.unequipEquipmentFromSuitAction += equipmentSuitChanged;
        data.addEquipmentEvent += markEquipment;
        data.removeEquipmentEvent += markEquipment;
        data.upgradeEquipmentQualityEvent += markEquipment;
        data.upgradeEquipmentCategoryEvent += equipmentCategoryChanged;
    }

    private static bool anyEquipmentMerge(EquipmentDataRoot equipment)
    {
        equipment.checkCanMerge();
        foreach (EquipmentData record in equipment.dataList)
        {
            // The key is a quality and the value how many are held. Qualities with a value of 0
            // are skipped; for the others a temporary instance is built to ask whether it can
            // merge, and the first yes ends the search.
            foreach (KeyValuePair<int, int> q in record.qualitys)
            {
                if (q.Value != 0 && new EquipmentIns(record, q.Key).canMerge)
                    return true;
            }
        }
        return false;
    }

    private void stopEquipment()
    {
        if (_equipment == null)
            return;
        // Can be cleared first because the handlers below hang on data, not on the equipment root.
        _equipment = null;
        data.changeResourceEvent -= equipmentResourceChanged;
        data.equipEquipmentToSuitAction -= equipmentSuitChanged;
        data.unequipEquipmentFromSuitAction -= equipmentSuitChanged;
        data.addEquipmentEvent -= markEquipment;
        data.removeEquipmentEvent -= markEquipment;
        data.upgradeEquipmentQualityEvent -= markEquipment;
        data.upgradeEquipmentCategoryEvent -= equipmentCategoryChanged;
    }

    private void markEquipment() => setDirty(RedDotKey.Equipment);

    private void equipmentResourceChanged(int id)
    {
        // Only gold and the scroll resources lead to a recheck, so the equipment branch is not
        // marked for each unrelated gain or cost.
        if (id == Resource.Gold || Resource.ScrollResourceIds.Contains(id))
            markEquipment();
    }

    private void equipmentSuitChanged(EquipmentSuitData suit, int slotId) => markEquipment();

    private void equipmentCategoryChanged(int category) => markEquipment();

    private void startRune()
    {
        child(RedDotKey.RuneTab, RedDotType.Root, RedDotKey.Equipment);
        if (RuneDataHandler.Instance.dataRoot is not { } runes)
            return;
        _runes = runes;
        foreach (RuneData record in runes.dataList)
        {
            RuneData r = record;
            child(r.redDotKey, RedDotType.Data, RedDotKey.RuneTab)
                .registerFunc(_ => runeBetters(runes, r));
        }
        child(RedDotKey.RuneMerge, RedDotType.Data, RedDotKey.RuneTab)
            .registerFunc(_ =>
            {
                // Reads only the losses that autoMerge reports, from index 1 on. Losses of 4, 0, 0
                // leave the node dark, while 0, 3, 0 light it at index 1.
                foreach (RuneData r in runes.dataList)
                {
                    int[] losses = r.autoMerge().losses;
                    for (int i = 1; i < losses.Length; i++)
                    {
                        if (losses[i] != 0)
                            return true;
                    }
                }
                return false;
            });
        data.addRuneEvent += markRunes;
        data.removeRuneEvent += markRunes;
        data.upgradeRuneQualityEvent += markRunes;
        data.changeEquipRuneAction += markRunes;
    }

    // A rune is worth a look when its category has a free slot, no worn copy of it is already at its best owned
    // quality, and the player holds one.
    private static bool runeBetters(RuneDataRoot runes, RuneData r)
    {
        // A rune without a category has no slots to go into and never lights.
        if (r.config.runeCategory is not { } category)
            return false;
        bool freeSlot = false;
        foreach (int slotId in category.slotId)
        {
            // A slot is free when suits has no entry for it. All slots of the category are looked
            // at, and one free slot is enough.
            if (!runes.suits.ContainsKey(slotId))
                freeSlot = true;
        }
        if (!freeSlot)
            return false;
        // Starts true so that a rune not worn in any of these slots passes this stage and is left
        // to the count test at the end.
        bool better = true;
        foreach (int slotId in category.slotId)
        {
            if (!runes.suits.TryGetValue(slotId, out RuneIns? worn) || worn.id != r.id)
                continue;
            better = false;
            // Looks for a better copy than the worn one. Worn at quality 2, the search runs from 3
            // up to MaxQuality and stops at the first quality with a non-zero count; worn at
            // MaxQuality, the loop does not run and better stays false.
            for (int q = worn.quality + 1; q <= Rune.MaxQuality; q++)
            {
                if (r.getCount(q) != 0)
                {
                    better = true;
                    break;
                }
            }
        }
        return better && r.count != 0;
    }

    private void stopRune()
    {
        if (_runes == null)
            return;
        _runes = null;
        data.addRuneEvent -= markRunes;
        data.removeRuneEvent -= markRunes;
        data.upgradeRuneQualityEvent -= markRunes;
        data.changeEquipRuneAction -= markRunes;
    }

    private void markRunes() => setDirty(RedDotKey.RuneTab);

    private void startTalent()
    {
        getObj(RedDotKey.Talent);
        RedDotObject upgrade = child(RedDotKey.TalentUpgrade, RedDotType.Data, RedDotKey.Talent);
        // Both roots are needed. If either is missing, the upgrade node stays without a check and
        // neither field is set, so the pair is always filled together.
        if (
            TalentDataHandler.Instance.dataRoot is not { } talents
            || Account.PlayerDataHandler.Instance.dataRoot is not { } player
        )
            return;
        _talents = talents;
        _player = player;
        // Uses the same test as the guide, so the dot and the guide cannot disagree on whether a
        // talent can be drawn.
        upgrade.registerFunc(_ => Guide.GuideTargets.canDrawTalent(data));
        talents.upgradeAction += talentUpgraded;
        data.changeResourceEvent += talentResourceChanged;
        player.changeLevelEvent += markTalent;
    }

    private void stopTalent()
    {
        // The fields are set and cleared together, so a null in either means there is nothing to
        // detach.
        if (_talents == null || _player == null)
            return;
        _talents.upgradeAction -= talentUpgraded;
        data.changeResourceEvent -= talentResourceChanged;
        _player.changeLevelEvent -= markTalent;
        _talents = null;
        _player = null;
    }

    private void markTalent() => setDirty(RedDotKey.TalentUpgrade);

    private void talentUpgraded(TalentData talent) => markTalent();

    private void talentResourceChanged(int id)
    {
        // Of all resource changes only gold leads to a recheck; player level and talent upgrades
        // arrive through their own events.
        if (id == Resource.Gold)
            markTalent();
    }

    private RelicDataRoot? _relics;

    private void startRelic()
    {
        child(RedDotKey.Relic, RedDotType.Root, RedDotKey.Talent);
        child(RedDotKey.RelicCollection, RedDotType.Root, RedDotKey.Relic);
        child(RedDotKey.RelicSuit, RedDotType.Root, RedDotKey.Relic);
        if (RelicDataHandler.Instance.dataRoot is not { } relics)
            return;
        _relics = relics;
        // Each relic is itself the source of its node, so no event is subscribed for it here.
        // stopRelic must undo this with unregisterSource, node by node.
        foreach (RelicData relic in _relics.dataList)
            child(relic.redDotKey, RedDotType.Data, RedDotKey.RelicCollection)
                .registerSource(relic);
        foreach (RelicSuitData suit in _relics.suitList)
        {
            RelicSuitData s = suit;
            // Suits use a check function instead of a source, so they depend on the three events
            // below to be marked dirty.
            child(s.redDotKey, RedDotType.Data, RedDotKey.RelicSuit).registerFunc(_ => s.isNew);
        }
        _relics.viewAllSuitsEvent += markAllSuits;
        data.relicUnlockEvent += relicChanged;
        data.relicUpgradeEvent += relicChanged;
    }

    private void stopRelic()
    {
        if (_relics == null)
            return;
        foreach (RelicData relic in _relics.dataList)
        {
            // Looks the node up without creating one; a relic whose key has no node is skipped.
            if (_objs.TryGetValue(relic.redDotKey, out RedDotObject? o))
                o.unregisterSource();
        }
        _relics.viewAllSuitsEvent -= markAllSuits;
        _relics = null;
        data.relicUnlockEvent -= relicChanged;
        data.relicUpgradeEvent -= relicChanged;
    }

    /// <summary>
    /// Viewing all suits may change isNew on many of them at once, so each suit's key is marked on
    /// its own.
    /// </summary>
    private void markAllSuits()
    {
        if (_relics == null)
            return;
        foreach (RelicSuitData suit in _relics.suitList)
            setDirty(suit.redDotKey);
    }

    private void relicChanged(RelicData relic)
    {
        // Only the suit is marked, as the relic's own node is fed by its source. A relic outside a
        // suit needs nothing.
        if (relic.suit != null)
            setDirty(relic.suit.redDotKey);
    }
}
