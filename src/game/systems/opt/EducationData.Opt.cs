using System;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Rewards;
using Zenthra.Systems.Cards;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Opt;
using Zenthra.Systems.Relics;
using Zenthra.Systems.Runes;

namespace Zenthra.Data;

// Pick-one offers in the game state: the choice list of an offer, the player's choice, and the timed
// side-button entries; the reward engine asks here how an offer is delivered and what was chosen.
public sealed partial class EducationData
{
    public OptDataRoot? optDataRoot => OptDataHandler.Instance.dataRoot;

    public Action? addOptSideObjAction;

    public void saveOpt() => addCacheData(EduModule.Opt);

    private OptData? optOf(int optId) => optDataRoot?.getData(optId);

    /// <summary>The pick-one window's confirm: the player chose this item.</summary>
    public void opt(OptData optData, int id, int q)
    {
        optData.setId(id, q);
        saveOpt();
    }

    public void optClear(OptData optData) => optData.clear();

    /// <summary>
    /// The whole catalogue the offer lets the player pick from, grouped by quality; built on first use and
    /// kept until the table is loaded again (a card offer keeps the cards of the theme it was built in).
    /// </summary>
    public SimpleRewardListConfig getOptList(OptData optData)
    {
        OptConfig cfg = optData.config;
        SimpleRewardListConfig list = cfg.list;
        if (list.count > 0)
            return list;
        switch (cfg.rewardType)
        {
            case SimpleRewardType.Equipment:
                foreach (int q in cfg.Quality)
                foreach (EquipmentData kind in equipmentDataRoot.dataList)
                    if (
                        cfg.category.Contains(kind.config.category)
                        && kind.config.isSuper == cfg.isSuper
                    )
                        list.add(choice(cfg, kind.id, q));
                break;
            case SimpleRewardType.Rune:
                foreach (int q in cfg.Quality)
                foreach (RuneData rune in runeDataRoot.dataList)
                    if (cfg.category.Contains(rune.config.category))
                        list.add(choice(cfg, rune.id, q));
                break;
            case SimpleRewardType.Relic:
            case SimpleRewardType.RelicChip:
                foreach (int q in cfg.Quality)
                foreach (RelicData relic in relicDataRoot.dataList)
                    if (relic.config.quality?.id == q)
                        list.add(choice(cfg, relic.id, q));
                break;
            case SimpleRewardType.Card:
                var qualities = new System.Collections.Generic.HashSet<int>(cfg.Quality);
                if (cardSeasonDataRoot?.currData?.themeCon is { } theme)
                    foreach (CardGroupConfig group in theme.groupList)
                    foreach (CardConfig card in group.cardList)
                        if (qualities.Contains(card.Quality))
                            list.add(choice(cfg, card.id, card.Quality));
                break;
        }
        return list;
    }

    private static SimpleRewardConfig choice(OptConfig cfg, int id, int quality) =>
        new()
        {
            rewardType = cfg.rewardType,
            rewardId = id,
            rewardQuality = quality,
            count = cfg.rewardCount,
        };

    public void addOptSideObj(OptData optData)
    {
        optData.addSideObj();
        saveOpt();
        addOptSideObjAction?.Invoke();
    }

    /// <summary>A card-choice window used the side-button entry.</summary>
    public void removeOptSideObj(OptData optData, int key)
    {
        if (!optData.sideInfos.ContainsKey(key))
            return;
        optData.removeSideObj(key);
        saveOpt();
    }

    private partial void readOptOfferType(int optId, ref int type)
    {
        if (optOf(optId) is { } offer)
            type = offer.config.getType;
    }

    private partial void readOptOfferMail(int optId, ref string? key, ref string? name)
    {
        if (optOf(optId) is not { } offer)
            return;
        key = offer.getOptKey;
        name = offer.config.localizedName;
    }

    private partial void addOptSideObj(int optId)
    {
        if (optOf(optId) is { } offer)
            addOptSideObj(offer);
    }

    private partial void getOptReward(int optId, double count, ref SimpleRewardConfig? reward)
    {
        if (optOf(optId) is { } offer)
            reward = offer.getOptReward(count);
    }

    private partial void readOptChosenReward(int optId, ref SimpleRewardConfig? reward)
    {
        if (optOf(optId) is { } offer)
            reward = offer.actualReward;
    }

    // An offer the player holds no record of has nothing to wait for; a held one waits for its system and
    // for a choice.
    private partial void checkCanGetOpt(int optId, ref bool passes)
    {
        if (optOf(optId) is not { } offer)
            return;
        UnlockSystemDataRoot? unlocks = UnlockSystemDataHandler.Instance.dataRoot;
        bool systemOpen = offer.config.rewardType switch
        {
            SimpleRewardType.Rune => unlocks?.runeUnlockData?.isUnlock == true,
            SimpleRewardType.Relic or SimpleRewardType.RelicChip => unlocks
                ?.relicUnlockData
                ?.isUnlock == true,
            _ => true,
        };
        passes = systemOpen && offer.hasOpt;
    }
}
