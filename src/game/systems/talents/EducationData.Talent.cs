using System;
using System.Collections.Generic;
using Zenthra.Data.Names;
using Zenthra.Systems.Talents;

namespace Zenthra.Data;

// The talents' part of the game state: the draw, and the property lines that sum the talents of one skill class.
public sealed partial class EducationData
{
    public TalentConfigRoot talentConfigRoot => TalentDataHandler.Instance.configRoot!;

    public TalentDataRoot talentDataRoot => TalentDataHandler.Instance.dataRoot!;

    /// <summary>Skill class to its property line, in the order the classes first appear by talent id.</summary>
    public OrderedDictionary<string, TalentObject> talentObjs { get; private set; } = new();

    /// <summary>Raised after every draw that picked a talent.</summary>
    public event Action? upgradeTalentAction;

    public void saveTalent() => addCacheData(EduModule.Talent);

    private partial void startTalent()
    {
        talentObjs = new OrderedDictionary<string, TalentObject>();
        if (TalentDataHandler.Instance.dataRoot is not { } root)
            return;
        foreach (TalentData talent in root.dataList)
        {
            string className = talent.config.ClassName;
            if (!talentObjs.TryGetValue(className, out TalentObject? line))
                talentObjs[className] = line = new TalentObject(
                    className,
                    talent.config.PropertyKey
                );
            line.talentDatas.Add(talent);
        }
        reloadTalentProperty();
    }

    public void reloadTalentProperty()
    {
        foreach (TalentObject line in talentObjs.Values)
            line.reloadValue();
    }

    private partial void stopTalent() => talentObjs = new OrderedDictionary<string, TalentObject>();

    /// <summary>True when every talent is at its top level (also for none).</summary>
    public bool checkTalentMaxLevel()
    {
        foreach (TalentData talent in talentDataRoot.dataList)
        {
            if (talent.status != TalentStatus.MaxLevel)
                return false;
        }
        return true;
    }

    /// <summary>True when the player's user level allows no further draw now.</summary>
    public bool checkTalentLimit() =>
        talentDataRoot.selectCount >= talentDataRoot.getSelectLimit(playerData.userLevel);

    /// <summary>One draw. It neither checks the limit nor charges gold: the talent page does both.</summary>
    public TalentData? upgradeTalent()
    {
        TalentData? talent = talentDataRoot.upgradeSelectTalent();
        if (talent == null)
            return null;
        saveTalent();
        reloadTalentProperty();
        upgradeTalentAction?.Invoke();
        return talent;
    }

    private partial void addTalentHeroProperty(ref double attack, ref double health)
    {
        if (talentObjs.TryGetValue(TalentType.AttackClass, out TalentObject? atk))
            attack += atk.count;
        if (talentObjs.TryGetValue(TalentType.HealthClass, out TalentObject? hp))
            health += hp.count;
    }
}
