using System;
using System.Collections.Generic;
using Zenthra.Rewards;

namespace Zenthra.Data;

// What the reward engine and the chest draw need of the systems that hold the granted items. Each system
// supplies its steps in its own share of this class ("partial void addEquipment(...) { ... }" in the
// equipment system); until it has, its rewards are still listed in the grant result but land nowhere. The
// rune and relic systems grant through their own public members (addRune, addRelic, addRelicChip).
public sealed partial class EducationData
{
    /// <summary>Adds pieces of equipment of a quality, counted for the channel (the equipment share).</summary>
    public partial void addEquipment(int equipmentId, int quality, int count, string? channel);

    public partial void saveEquipment();

    /// <summary>A random piece of a quality and category with that super flag and type; 0 for none.</summary>
    partial void getRandomEquipment(
        int quality,
        int category,
        bool isSuper,
        string equipmentType,
        ref int equipmentId
    );

    /// <summary>Appends the ids of the player's runes of a category.</summary>
    partial void readRunesOfCategory(int category, List<int> runeIds);

    /// <summary>A random relic of a quality and category; 0 for none.</summary>
    partial void getRandomRelic(int quality, int category, ref int relicId);

    /// <summary>Runs a change of the hero's holdings and reports how his attack and health moved (the hero share).</summary>
    partial void playPropertyUpdateNotice(Action change);

    partial void readCardSetExists(int cardSetId, ref bool exists);

    partial void readCardSeasonUnlocked(ref bool unlocked);

    /// <summary>Draws one opening of a card pack of the current season: appends each card drawn.</summary>
    partial void drawCardSetCards(int cardSetId, List<int> cardIds);

    partial void addCardCount(int cardId, int count);

    partial void addCardSetCount(int cardSetId, int count);

    /// <summary>The type of an offer the player holds; left unchanged for an offer without a record.</summary>
    partial void readOptOfferType(int optId, ref int type);

    partial void addOptSideObj(int optId);

    /// <summary>An offer's reward of a count, as a choose-one reward of that offer.</summary>
    partial void getOptReward(int optId, double count, ref SimpleRewardConfig? reward);

    /// <summary>The reward chosen in an offer, or null.</summary>
    partial void readOptChosenReward(int optId, ref SimpleRewardConfig? reward);

    /// <summary>Whether a chosen offer can be claimed now: locked systems and unchosen offers cannot.</summary>
    partial void checkCanGetOpt(int optId, ref bool passes);

    /// <summary>Sends a reward to the mailbox (the mail share).</summary>
    partial void addMailByGetReward(SimpleRewardConfig reward, int order, bool forever);

    partial void paidPrivilegeCard(int privilegeCardId);

    /// <summary>How long a privilege card lasts once bought, in seconds (the privilege card share).</summary>
    partial void readPrivilegeCardEffectTime(int privilegeCardId, ref int seconds);

    /// <summary>Whole minutes a privilege card lasts.</summary>
    public int privilegeCardEffectMinutes(int privilegeCardId)
    {
        int seconds = 0;
        readPrivilegeCardEffectTime(privilegeCardId, ref seconds);
        return seconds / 60;
    }

    partial void paidBpProduct();

    partial void paidFundStage(int fundType, int stage);

    partial void paidOptCardPack();

    /// <summary>The weapon type of the current race theme; null while the race is locked or has no theme.</summary>
    partial void readRaceThemeWeaponType(ref string? weaponType);

    /// <summary>The resource a store price was paid in (the store share).</summary>
    partial void readCostResourceType(object costData, ref int resourceType);
}
