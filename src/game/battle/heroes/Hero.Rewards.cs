using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Books;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Rewards;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Heroes;

// Rewards that act on the hero in the middle of a battle: property boosts and trial weapons.
public partial class Hero
{
    public const string PropertyRewardSkillPrefix = "HeroPropertyRewardSkill";
    public const string PropertyRewardSkillClassPrefix = "HeroPropertyRewardSkillBy";

    /// <summary>Property reward classes by property id; the random ability (5) starts nothing.</summary>
    private static readonly Dictionary<int, string> PropertyRewardSuffixes = new()
    {
        [1] = "Attack",
        [2] = "Health",
    };

    public void startReward()
    {
        if (mainData != null)
            mainData.addRewardByBattleAction += addRewardByBattleAction;
        skillIndex = 0;
    }

    public void stopReward()
    {
        if (mainData != null)
            mainData.addRewardByBattleAction -= addRewardByBattleAction;
        removeSkillByPrefix(PropertyRewardSkillPrefix, false);
    }

    public const int BookSkillId = 3;

    public event Action<Hero>? triggerBookSuccAction;

    public void addRewardByBattleAction(SimpleRewardConfig reward)
    {
        switch (reward.rewardType)
        {
            case SimpleRewardType.BattleProperty:
                addPropertyReward(reward);
                break;
            case SimpleRewardType.EquipmentTryUse:
                tryUseEquipment(reward);
                break;
            case SimpleRewardType.BattleSkill when reward.rewardId == BookSkillId:
                if (battleObject?.services?.books?.getBookConfig(reward.rewardSkillId) is { } book)
                    triggerBookByConfig(book, false);
                break;
        }
    }

    /// <summary>A book chosen from an offer: out of the offer counts, into the run, counted for the tasks.</summary>
    public void triggerBook(BookObject offer, bool loadByRecord)
    {
        if (!loadByRecord)
            battleObject?.removeBookCountByTrigger(offer);
        ins?.addBook(offer.bookConfig, loadByRecord);
        if (offer.bookConfig.Type.Count > 0)
            mainData?.statBook(offer.bookConfig.Type[0]);
        triggerBookSuccAction?.Invoke(this);
    }

    /// <summary>A book given by a reward or a record; no task statistic is counted on this path.</summary>
    public void triggerBookByConfig(BookConfig config, bool loadByRecord)
    {
        if (!loadByRecord && battleObject != null)
            battleObject.removeBookCountByTrigger(
                new BookObject
                {
                    bookConfig = config,
                    sourcePriority = -1,
                    battleObject = battleObject,
                }
            );
        ins?.addBook(config, loadByRecord);
        triggerBookSuccAction?.Invoke(this);
    }

    public BookIns? removeBook(BookConfig config) => ins?.removeBook(config);

    public void stopBook(bool dispose) => clearBook(dispose);

    /// <summary>
    /// A continued run: the run-time data takes back its saved counters and books, the books are given again in
    /// the order they were taken, then the saved health comes back against the final maximum.
    /// </summary>
    public void reloadByRecord(IRecordHeroData? record)
    {
        if (record == null || !record.needLoadByRecord || ins == null)
            return;
        ins.reloadByRecord(record);
        if (battleObject?.services?.books is { } table)
            foreach (BookParamIns param in new List<BookParamIns>(ins.bookParamInses))
                if (table.getBookConfig(param.id) is { } book)
                    triggerBookByConfig(book, true);
        ins.reloadHealthByRecord(record);
        reloadByRecordSuccAction?.Invoke();
    }

    public BookIns? getBookIns(int id) => ins?.getBookIns(id);

    public void clearBook(bool dispose) => ins?.clearBook(dispose);

    // A lent weapon; a second one while the first is worn replaces it.
    private void tryUseEquipment(SimpleRewardConfig reward)
    {
        if (
            Zenthra.Systems.Equipment.EquipmentDataHandler.Instance.dataRoot?.getData(
                reward.rewardId
            )
            is not { } data
        )
            return;
        var ps = DataUtils.Instance.popDict();
        ps["data"] = data;
        ps["quality"] = reward.rewardQuality;
        ps["remainCount"] = reward.count;
        triggerSkillInterval(
            nameof(Skills.HeroTryUseSkill),
            Skills.HeroTryUseSkill.Tag,
            true,
            ps,
            false
        );
    }

    // The class is chosen by the property id: the table's titles are display texts and name no class.
    private void addPropertyReward(SimpleRewardConfig reward)
    {
        if (!PropertyRewardSuffixes.TryGetValue(reward.rewardId, out string? suffix))
            return;
        string className = PropertyRewardSkillClassPrefix + suffix;
        var ps = DataUtils.Instance.popDict();
        ps["rewardConfig"] = reward;
        triggerSkillInterval(className, className + skillIndex, false, ps, false);
        skillIndex++;
    }
}
