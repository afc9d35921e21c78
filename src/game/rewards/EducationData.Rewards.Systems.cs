using System;
using System.Collections.Generic;
using Zenthra.Rewards;

namespace Zenthra.Data;

// What the reward engine and the chest draw need of the systems that hold the granted items. Each system
// supplies its steps in its own share of this class ("partial void addEquipment(...) { ... }" in the
// equipment system). The rune and relic systems grant through their own public members (addRune, addRelic,
// addRelicChip).
public sealed partial class EducationData
{
    /// <summary>Adds pieces of equipment of a quality, counted for the channel (the equipment share).</summary>
    public partial void addEquipment(int equipmentId, int quality, int count, string? channel);

    public partial void saveEquipment();

    /// <summary>A random piece of a quality and category with that super flag and type; 0 for none.</summary>
    private partial void getRandomEquipment(
        int quality,
        int category,
        bool isSuper,
        string equipmentType,
        ref int equipmentId
    );

    /// <summary>Appends the ids of the player's runes of a category.</summary>
    private partial void readRunesOfCategory(int category, List<int> runeIds);

    /// <summary>A random relic of a quality and category; 0 for none.</summary>
    private partial void getRandomRelic(int quality, int category, ref int relicId);

    /// <summary>Runs a change of the hero's holdings and reports how his attack and health moved (the hero share).</summary>
    private partial void playPropertyUpdateNotice(Action change);

    private partial void readCardSetExists(int cardSetId, ref bool exists);

    private partial void readCardSeasonUnlocked(ref bool unlocked);

    /// <summary>Opens one card pack into the current season: adds each card drawn and appends its id.</summary>
    private partial void drawCardSetCards(int cardSetId, List<int> cardIds);

    /// <summary>The type of an offer the player holds; left unchanged for an offer without a record.</summary>
    private partial void readOptOfferType(int optId, ref int type);

    private partial void addOptSideObj(int optId);

    /// <summary>An offer's reward of a count, as a choose-one reward of that offer.</summary>
    private partial void getOptReward(int optId, double count, ref SimpleRewardConfig? reward);

    /// <summary>The reward chosen in an offer, or null.</summary>
    private partial void readOptChosenReward(int optId, ref SimpleRewardConfig? reward);

    /// <summary>Whether a chosen offer can be claimed now: locked systems and unchosen offers cannot.</summary>
    private partial void checkCanGetOpt(int optId, ref bool passes);

    /// <summary>Sends a reward to the mailbox (the mail share).</summary>
    private partial void addMailByGetReward(SimpleRewardConfig reward, int order, bool forever);

    private partial void paidPrivilegeCard(int privilegeCardId);

    /// <summary>How long a privilege card lasts once bought, in seconds (the privilege card share).</summary>
    private partial void readPrivilegeCardEffectTime(int privilegeCardId, ref int seconds);

    /// <summary>Whole minutes a privilege card lasts.</summary>
    public int privilegeCardEffectMinutes(int privilegeCardId)
    {
        int seconds = 0;
        readPrivilegeCardEffectTime(privilegeCardId, ref seconds);
        return seconds / 60;
    }

    private partial void paidBpProduct();

    private partial void paidFundStage(int fundType, int stage);

    private partial void paidOptCardPack();

    /// <summary>The weapon type of the current race theme; null while the race is locked or has no theme.</summary>
    private partial void readRaceThemeWeaponType(ref string? weaponType);

    /// <summary>The resource a store price was paid in (the store share).</summary>
    private partial void readCostResourceType(object costData, ref int resourceType);
}
