using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Systems.Relics;

namespace Zenthra.Data;

// The relics' part of the game state: grants, unlocks and level-ups with chips, and what the player has looked at.
public sealed partial class EducationData
{
    public RelicConfigRoot relicConfigRoot => RelicDataHandler.Instance.configRoot!;

    public RelicDataRoot relicDataRoot => RelicDataHandler.Instance.dataRoot!;

    public event Action<RelicData>? relicUpgradeEvent;

    public event Action<RelicData>? relicUnlockEvent;

    public event Action<RelicData>? relicAddChipEvent;

    public void saveRelic() => addCacheData(EduModule.Relic);

    /// <summary>One relic: a locked one unlocks, a copy of an unlocked one turns into its unlock price in chips.</summary>
    public void addRelic(int id)
    {
        if (RelicDataHandler.Instance.dataRoot?.getData(id) is not { } relic)
            return;
        if (relic.isUnlock)
        {
            addRelicChip(id, relic.getNeedChipByUnlock);
            return;
        }
        relic.unlock();
        relicUnlockEvent?.Invoke(relic);
        saveRelic();
    }

    /// <summary>Chips never unlock a relic by themselves.</summary>
    public void addRelicChip(int id, int count)
    {
        if (RelicDataHandler.Instance.dataRoot?.getData(id) is not { } relic)
            return;
        relic.addChip(count);
        relicAddChipEvent?.Invoke(relic);
        saveRelic();
    }

    /// <summary>Unlocks a locked relic or raises an unlocked one a level, paid with its chips.</summary>
    /// <returns>False, with nothing changed, at the top level or when the chips are short.</returns>
    public bool upgradeRelicLevel(RelicData relicData)
    {
        Action<RelicData>? raised;
        if (relicData.isUnlock)
        {
            if (!relicData.upgradeLevel(1))
                return false;
            raised = relicUpgradeEvent;
        }
        else
        {
            if (!relicData.unlockByChip())
                return false;
            raised = relicUnlockEvent;
        }
        raised?.Invoke(relicData);
        saveRelic();
        return true;
    }

    public void viewRelic(RelicData relicData)
    {
        relicData.view();
        saveRelic();
    }

    public void viewAllSuits()
    {
        relicDataRoot.viewAllSuits();
        saveRelic();
    }

    public void addRelicDrawCounts(int resourceId, int count)
    {
        relicDataRoot.addRelicDrawCount(resourceId, count);
        saveRelic();
    }

    /// <summary>Unlocked relics' attack and health and their reached attack-rate rows, and every unlocked suit's reached rows.</summary>
    private partial void addRelicHeroProperty(
        ref double attack,
        ref double health,
        ref float attackRate,
        ref float healthRate
    )
    {
        if (RelicDataHandler.Instance.dataRoot is not { } root)
            return;
        foreach (RelicData relic in root.dataList)
        {
            if (!relic.isUnlock)
                continue;
            attack += relic.propertys.GetValueOrDefault("attack", 0);
            health += relic.propertys.GetValueOrDefault("health", 0);
            // An attack-rate row counts from its level on, as the battle starts it: the page must not promise
            // more than the fight gives.
            foreach (RelicSkillConfig skill in relic.config.Skill)
                if (skill.className == "RelicSkillByAttackRate" && skill.level <= relic.level)
                    attackRate += skill.rate;
        }
        foreach (RelicSuitData suit in root.suitList)
        {
            if (!suit.isUnlock)
                continue;
            foreach (RelicSkillConfig skill in suit.config.Skill)
            {
                if (skill.level > suit.level)
                    continue;
                attackRate += skill.rate;
                healthRate += skill.rate1;
            }
        }
    }

    /// <summary>A random relic of a quality and category for the chests' relic pools; 0 for none.</summary>
    private partial void getRandomRelic(int quality, int category, ref int relicId) =>
        relicId = RelicDataHandler.Instance.dataRoot?.getRandomRelic(quality, category)?.id ?? 0;

    /// <summary>The quality of a relic row, for the chest results' flares; 0 for an unknown relic.</summary>
    private partial void readRelicQuality(int relicId, ref int quality) =>
        quality = RelicDataHandler.Instance.configRoot?.getConfig(relicId)?.Quality ?? 0;
}
