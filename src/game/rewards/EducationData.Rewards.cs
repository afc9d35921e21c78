/*
 * Turns reward configs into result entries and, outside a preview, into changes of what the player
 * holds. The list methods and addSimpleReward lead to addSimpleRewardByResult, which picks a
 * method by reward type. That method usually writes what was promised to an entry's rewardShow and
 * what came of it to rewardActual, then calls an overload or step that takes plain ids and counts
 * to change the data. Random scrolls and chosen offers go through the dispatcher a second time as
 * the concrete reward. The RewardResultData passed along is the shared state: entries are appended
 * to it as rewards are handled.
 */
using System;
using System.Collections.Generic;
using Zenthra.Rewards;

namespace Zenthra.Data;

// The reward engine: every system hands its rewards here with a channel and gets back what was shown and
// what was really added. Each reward goes by its kind to its holding or its system; a system that is still
// locked gets the reward by mail. A preview (onlyInit) builds the same result and grants nothing.
public sealed partial class EducationData
{
    /// <summary>Asked before a random battle ability is granted; may choose the ability to give.</summary>
    public Action<SimpleRewardConfig, TriggerRewardByBattleParameters>? triggerRewardByBattleAction;

    /// <summary>
    /// Grants for real: the same walk as the longer overload, with onlyInit fixed to false.
    /// </summary>
    public RewardResultDataRoot addSimpleRewardList(
        SimpleRewardListConfig con,
        RewardChannel channel
    ) => addSimpleRewardList(con, channel, false);

    /// <summary>
    /// Creates the result root, lets the list walk fill its reward part, and returns it. With
    /// onlyInit true the caller gets the entries a grant would list, while holdings stay as they
    /// are.
    /// </summary>
    public RewardResultDataRoot addSimpleRewardList(
        SimpleRewardListConfig con,
        RewardChannel channel,
        bool onlyInit
    )
    {
        var root = new RewardResultDataRoot();
        addSimpleRewardListByResult(con, root.reward, channel, onlyInit);
        return root;
    }

    /// <summary>
    /// Appends to a result the caller already has, so several lists can be gathered into one. Each
    /// reward starts without a parent entry and with saving on, which leaves onlyInit as the one
    /// switch between a grant and a preview.
    /// </summary>
    public void addSimpleRewardListByResult(
        SimpleRewardListConfig con,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool onlyInit
    )
    {
        // A chest or an offer may grant into the list's own holdings: walk a snapshot.
        foreach (SimpleRewardConfig reward in con.rewardList.ToArray())
            addSimpleRewardByResult(
                reward,
                rewardResult,
                channel,
                false,
                null,
                true,
                onlyInit,
                null
            );
    }

    /// <summary>
    /// Grants a single reward into an existing result; there is no preview form, since onlyInit is
    /// passed as false.
    /// </summary>
    public void addSimpleReward(
        SimpleRewardConfig reward,
        RewardChannel channel,
        RewardResultDataRoot thisResult
    )
    {
        thisResult.reward.singleDatas.Add(new RewardResultSingleData());
        addSimpleRewardByResult(reward, thisResult.reward, channel, false, null, true, false, null);
    }

    /// <summary>Grants only the first reward by descending sorting order; the list is reordered.</summary>
    public void addSimpleRewardOneByResult(
        SimpleRewardListConfig con,
        RewardResultDataRoot rewardResult,
        RewardChannel channel
    )
    {
        // Sorting happens in the caller's list, and it must come before con[0] is read, because
        // the first place decides which reward is granted. An empty list grants nothing.
        con.sortByDesc();
        if (con.count > 0)
            addSimpleReward(con[0], channel, rewardResult);
    }

    /// <summary>
    /// Collects the rewards in a new list and calls merge there, so the merge is not run on the
    /// list that was passed in.
    /// </summary>
    public SimpleRewardListConfig getFinalReward(SimpleRewardListConfig con)
    {
        var list = new SimpleRewardListConfig();
        list.add(con.rewardList);
        list.merge(true);
        return list;
    }

    /// <summary>
    /// Gives the caller a separate list with the same rewards, unmerged; adding to or removing from
    /// it does not change the length of listCon's list.
    /// </summary>
    public SimpleRewardListConfig getRewardListBySystem(SimpleRewardListConfig listCon)
    {
        var list = new SimpleRewardListConfig();
        list.add(listCon.rewardList);
        return list;
    }

    /// <summary>
    /// Records what the player was promised, for example a card pack, as opposed to the cards that
    /// came out of it.
    /// </summary>
    public static void addRewardShow(SimpleRewardConfig reward, RewardResultSingleData entry) =>
        entry.rewardShow.add(reward);

    /// <summary>
    /// Records what the promise turned into. For a pack of three cards this is called three times
    /// on one entry, while addRewardShow is called once.
    /// </summary>
    public static void addRewardActual(SimpleRewardConfig reward, RewardResultSingleData entry) =>
        entry.rewardActual.add(reward);

    /// <summary>
    /// The entry is appended at once and then returned for filling, so a caller that leaves early
    /// still leaves its entry in the result.
    /// </summary>
    private static RewardResultSingleData openEntry(RewardResultData rewardResult)
    {
        var entry = new RewardResultSingleData();
        rewardResult.singleDatas.Add(entry);
        return entry;
    }

    // An entry whose shown and actual lists both hold the reward.
    private static void openFullEntry(SimpleRewardConfig reward, RewardResultData rewardResult)
    {
        RewardResultSingleData entry = openEntry(rewardResult);
        addRewardShow(reward, entry);
        addRewardActual(reward, entry);
    }

    // Its own entry, or the entry it is granted under (a chest's, an offer's).
    private static void ownEntry(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        bool isActualReward,
        RewardResultSingleData? rewardResultSingle
    )
    {
        RewardResultSingleData entry;
        // Sharing an entry needs both the flag and an entry to share; with either missing, a new
        // one is opened. In a shared entry only the actual list grows, because the shown list
        // already holds the parent, such as the offer that the reward came from.
        if (!isActualReward || rewardResultSingle == null)
        {
            entry = openEntry(rewardResult);
            addRewardShow(reward, entry);
        }
        else
            entry = rewardResultSingle;
        addRewardActual(reward, entry);
    }

    /// <summary>Runs ceil(count) times for a positive count, never otherwise.</summary>
    private static int timesOf(double count) => count > 0 ? (int)Math.Ceiling(count) : 0;

    /// <summary>
    /// Routes one reward by its type; a type without a case adds nothing. The flag isActualReward
    /// and rewardResultSingle work as a pair that places the reward under a parent entry, and are
    /// passed on only for equipment, runes, relics, relic chips and cards. Those kinds also need
    /// saveReward to be true before they change holdings, whereas resources, energy and battle
    /// rewards look at onlyInit alone.
    /// </summary>
    public void addSimpleRewardByResult(
        SimpleRewardConfig? reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool isActualReward,
        RewardResultSingleData? rewardResultSingle,
        bool saveReward,
        bool onlyInit,
        string? childChannel
    )
    {
        // Null is a normal input here: addGetOpt passes the chosen reward on without checking that
        // a choice was made.
        if (reward == null)
            return;
        switch (reward.rewardType)
        {
            case SimpleRewardType.Resource:
                // The overload is picked by its arguments: this one takes the reward and writes
                // the result, and it later calls the one taking an id and a count to change the
                // holding.
                addResource(reward, rewardResult, channel, onlyInit);
                break;
            case SimpleRewardType.Energy:
                addEnergy(reward, rewardResult, channel, onlyInit);
                break;
            case SimpleRewardType.Chest:
                addChest(reward, rewardResult, channel, true, onlyInit, null);
                break;
            case SimpleRewardType.Equipment:
                addEquipment(
                    reward,
                    rewardResult,
                    channel,
                    isActualReward,
                    rewardResultSingle,
                    saveReward,
                    onlyInit,
                    childChannel
                );
                break;
            case SimpleRewardType.Chapter:
                addChapter(reward, rewardResult, channel);
                break;
            case SimpleRewardType.BattleProperty:
                addBattleProperty(reward, rewardResult, channel, onlyInit);
                break;
            case SimpleRewardType.BattleSkill:
                addBattleSkill(reward, rewardResult, channel, onlyInit);
                break;
            case SimpleRewardType.EquipmentTryUse:
                addEquipmentTryUse(reward, rewardResult, channel, onlyInit);
                break;
            case SimpleRewardType.Rune:
                addRune(
                    reward,
                    rewardResult,
                    channel,
                    isActualReward,
                    rewardResultSingle,
                    saveReward,
                    onlyInit
                );
                break;
            case SimpleRewardType.Relic:
                addRelic(
                    reward,
                    rewardResult,
                    channel,
                    isActualReward,
                    rewardResultSingle,
                    saveReward,
                    onlyInit
                );
                break;
            case SimpleRewardType.RelicChip:
                addRelicChip(
                    reward,
                    rewardResult,
                    channel,
                    isActualReward,
                    rewardResultSingle,
                    saveReward,
                    onlyInit
                );
                break;
            case SimpleRewardType.CardSet:
                addCardSet(reward, rewardResult, channel, false, onlyInit, null);
                break;
            case SimpleRewardType.Card:
                addCard(
                    reward,
                    rewardResult,
                    channel,
                    saveReward,
                    onlyInit,
                    isActualReward,
                    rewardResultSingle
                );
                break;
            case SimpleRewardType.Opt:
                addOpt(reward, rewardResult, channel, false, onlyInit);
                break;
            case SimpleRewardType.GetOpt:
                addGetOpt(reward, rewardResult, channel, saveReward, onlyInit, null);
                break;
        }
    }

    /// <summary>
    /// Handles three groups in order: the random scroll, which is replaced by real scrolls, the
    /// redeem codes, which trigger a purchase step, and the remaining ids, which are listed and
    /// then mostly added to a holding. The first two return early so that the placeholder id is not
    /// booked as a resource itself.
    /// </summary>
    public void addResource(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool onlyInit
    )
    {
        int id = reward.rewardId;
        if (id == Resource.RandomScroll)
        {
            // Drawn also in a preview, so that it shows which scrolls would come.
            var drawn = new Dictionary<int, int>();
            // One draw per started unit of the count: 3 gives three draws and 2.5 also gives
            // three, while zero or less gives none and leaves no entry.
            for (int i = 0; i < reward.count; i++)
            {
                int scroll = Foundation.Convert.ListConvert.getRandomOne(
                    (IList<int>)Resource.ScrollResourceIds,
                    false
                );
                // Draws are tallied by scroll id, so five draws that hit one scroll three times
                // and another twice become two rewards, with counts 3 and 2, instead of five
                // entries.
                drawn[scroll] = drawn.GetValueOrDefault(scroll) + 1;
            }
            // Each tallied scroll goes back through the dispatcher as an ordinary resource, which
            // opens its entry and, outside a preview, adds to its holding. The draws live only in
            // this call, so a grant after a preview rolls again and may give other scrolls.
            foreach (var entry in drawn)
                addSimpleRewardByResult(
                    new SimpleRewardConfig
                    {
                        rewardType = SimpleRewardType.Resource,
                        rewardId = entry.Key,
                        rewardKey = Resource.keyOf(entry.Key),
                        count = entry.Value,
                    },
                    rewardResult,
                    channel,
                    false,
                    null,
                    true,
                    onlyInit,
                    null
                );
            return;
        }
        // This range test relies on the redeem code ids lying together between these two
        // constants; an id placed among them would be treated as a code and would not reach the
        // holdings.
        if (id is >= Resource.BpRedeemCode and <= Resource.RedeemCodeOptCardPack)
        {
            // Redeem codes open no entry; a preview redeems nothing.
            if (!onlyInit)
                redeemCode(id);
            return;
        }
        // The amount is read once and used for both the copy and the grant, so the entry shows the
        // number that was handed on. Setting the count on the copy leaves the caller's reward with
        // its own count.
        double x = reward.getCount();
        SimpleRewardConfig copy = reward.copy();
        copy.count = x;
        if (!onlyInit)
        {
            switch (id)
            {
                case Resource.FreeOfflineCard:
                    // While quick offline travel is locked, the original reward goes to the
                    // mailbox instead of being used. The entry below is opened in both cases, so
                    // the player still sees the card.
                    if (isOfflineQuickUnlock)
                    {
                        // Each card of the count gives its own time, as the tile promises.
                        for (int i = 0, n = timesOf(x); i < n; i++)
                            paidPrivilegeCard(FreeOfflinePrivilegeCardId);
                    }
                    else
                        addMailByGetReward(reward, 0, true);
                    break;
                // Changes no holding at this point; the reward is only listed by the entry opened
                // below.
                case Resource.DoubleRune:
                    break;
                case Resource.Exp:
                    // The cast drops the fraction, so 10.9 adds 10 experience while the entry
                    // keeps 10.9.
                    updateExpCount((int)x);
                    break;
                default:
                    // An id without a holding is skipped by this overload, yet its entry is still
                    // opened below.
                    addResource(id, x, channel, false);
                    break;
            }
        }
        openFullEntry(copy, rewardResult);
    }

    /// <summary>The privilege card that a free offline card grants.</summary>
    public const int FreeOfflinePrivilegeCardId = 6;

    /// <summary>
    /// Maps a code id to its purchase step. Cards and fund stages are worked out from the distance
    /// to the first id of their range, so the order of those constants matters; an id in no case
    /// does nothing.
    /// </summary>
    private void redeemCode(int id)
    {
        switch (id)
        {
            case Resource.BpRedeemCode:
                paidBpProduct();
                break;
            case >= Resource.NoAdsCardRedeemCode and <= Resource.OfflineCardRedeemCode:
                // The first code of the range gives card 2, the next one card 3, and so on up to
                // the last.
                paidPrivilegeCard(id - Resource.NoAdsCardRedeemCode + 2);
                break;
            case >= Resource.RedeemCodeFund1 and <= Resource.RedeemCodeFund4:
                // The fund type is fixed at 1 and stages count from 1: RedeemCodeFund1 pays stage
                // 1, and the id right after it pays stage 2.
                paidFundStage(1, id - Resource.RedeemCodeFund1 + 1);
                break;
            case Resource.RedeemCodeOptCardPack:
                paidOptCardPack();
                break;
        }
    }

    /// <summary>Whether quick offline travel is open (so that free offline cards can be used).</summary>
    public bool isOfflineQuickUnlock =>
        Zenthra.Modes.UnlockSystemDataHandler.Instance.dataRoot?.offlineQuickUnlockData?.isUnlock
        ?? false;

    /// <summary>
    /// Lists the exact amount but adds a whole number of energy, with the reward id telling the
    /// inner overload which energy is meant.
    /// </summary>
    public void addEnergy(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool onlyInit
    )
    {
        double x = reward.getCount();
        SimpleRewardConfig copy = reward.copy();
        copy.count = x;
        // Halves go to the even neighbour: 2.5 adds 2 and 3.5 adds 4, while the entry keeps the
        // unrounded value.
        if (!onlyInit)
            addEnergy(reward.rewardId, (int)Math.Round(x, MidpointRounding.ToEven));
        openFullEntry(copy, rewardResult);
    }

    /// <summary>
    /// The entry is written before the preview check, so a preview lists the piece and then stops.
    /// Passing saveReward as false has the same effect, which lets a caller list the piece without
    /// adding it here.
    /// </summary>
    public void addEquipment(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool isActualReward,
        RewardResultSingleData? rewardResultSingle,
        bool saveReward,
        bool onlyInit,
        string? childChannel
    )
    {
        ownEntry(reward, rewardResult, isActualReward, rewardResultSingle);
        if (onlyInit || !saveReward)
            return;
        // Pieces are added one at a time, rounding a fraction up: a count of 2.3 makes three
        // calls. A child channel, when given, replaces the main channel as the source the pieces
        // are counted for.
        for (int i = 0, n = timesOf(reward.count); i < n; i++)
            addEquipment(reward.rewardId, reward.rewardQuality, 1, childChannel ?? channel.channel);
        // Saving once after the loop covers the whole batch; inside the loop it would repeat for
        // each piece.
        saveEquipment();
    }

    /// <summary>
    /// The shown list keeps the property as configured, while the actual list and the battle
    /// receive whatever it was resolved to. For the random ability these two differ once a listener
    /// has chosen.
    /// </summary>
    public void addBattleProperty(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool onlyInit
    )
    {
        RewardResultSingleData entry = openEntry(rewardResult);
        addRewardShow(reward, entry);
        SimpleRewardConfig granted = reward;
        if (reward.rewardId == RandomAbilityPropertyId && reward.available)
        {
            var ps = new TriggerRewardByBattleParameters();
            // The listener answers by writing abilityId into ps, and this happens in a preview
            // too. With no listener, or with NoAbility left in place, the reward goes on
            // unchanged.
            triggerRewardByBattleAction?.Invoke(reward, ps);
            if (ps.abilityId != TriggerRewardByBattleParameters.NoAbility)
                granted = new SimpleRewardConfig
                {
                    rewardType = SimpleRewardType.BattleSkill,
                    rewardId = 2,
                    rewardSkillId = ps.abilityId,
                    count = reward.count,
                };
        }
        // Recorded only after the choice, so the entry names the same reward that is handed to the
        // battle below.
        addRewardActual(granted, entry);
        if (!onlyInit)
            addRewardByBattleAction?.Invoke(granted);
    }

    /// <summary>The battle property that stands for a random ability.</summary>
    public const int RandomAbilityPropertyId = 5;

    /// <summary>
    /// Opens or joins an entry, then adds the whole count in one call, unlike equipment, which goes
    /// piece by piece. The cast cuts a fraction off: 2.9 adds 2 runes.
    /// </summary>
    public void addRune(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool isActualReward,
        RewardResultSingleData? rewardResultSingle,
        bool saveReward,
        bool onlyInit
    )
    {
        ownEntry(reward, rewardResult, isActualReward, rewardResultSingle);
        if (onlyInit || !saveReward)
            return;
        addRune(reward.rewardId, reward.rewardQuality, (int)reward.count, channel.channel);
        saveRune();
    }

    /// <summary>
    /// Relics are added one by one, with a fractional count rounded up, so 1.5 makes two calls.
    /// </summary>
    public void addRelic(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool isActualReward,
        RewardResultSingleData? rewardResultSingle,
        bool saveReward,
        bool onlyInit
    )
    {
        ownEntry(reward, rewardResult, isActualReward, rewardResultSingle);
        if (onlyInit || !saveReward)
            return;
        int n = timesOf(reward.count);
        // The additions and the save run inside the notice, because it reports how attack and
        // health moved across the change it is given. Relics added outside this action would be
        // missing from that report.
        playPropertyUpdateNotice(() =>
        {
            for (int i = 0; i < n; i++)
                addRelic(reward.rewardId);
            saveRelic();
        });
    }

    /// <summary>
    /// Chips are added by one call with the fraction dropped, and are stored by the relic save, as
    /// chips and relics share it. No property notice is raised from here, unlike for whole relics.
    /// </summary>
    public void addRelicChip(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool isActualReward,
        RewardResultSingleData? rewardResultSingle,
        bool saveReward,
        bool onlyInit
    )
    {
        ownEntry(reward, rewardResult, isActualReward, rewardResultSingle);
        if (onlyInit || !saveReward)
            return;
        addRelicChip(reward.rewardId, (int)reward.count);
        saveRelic();
    }

    /// <summary>
    /// Opens packs and lists the cards drawn. An unknown pack leaves no entry at all; a preview
    /// lists the pack; a locked season lists it and sends it by mail, so that it can be opened
    /// later.
    /// </summary>
    public void addCardSet(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool saveReward,
        bool onlyInit,
        object? costData
    )
    {
        bool exists = false;
        readCardSetExists(reward.rewardId, ref exists);
        if (!exists)
            return;
        RewardResultSingleData entry = openEntry(rewardResult);
        addRewardShow(reward, entry);
        bool seasonOpen = false;
        readCardSeasonUnlocked(ref seasonOpen);
        // Both cases end with the pack itself in the actual list, and only a real grant goes on to
        // mail it.
        if (!seasonOpen || onlyInit)
        {
            // A preview shows the pack itself: opening it would use up the card draws.
            addRewardActual(reward, entry);
            if (!onlyInit)
                addMailByGetReward(reward, 0, true);
            return;
        }
        var cardIds = new List<int>();
        for (int i = 0, n = timesOf(reward.count); i < n; i++)
        {
            // Needed because drawCardSetCards appends: without it, the cards of the first pack
            // would be listed again with the second.
            cardIds.Clear();
            // The draw already adds the cards to the player's collection, so the loop below only
            // lists them; granting them there as well would give each card twice.
            drawCardSetCards(reward.rewardId, cardIds);
            foreach (int cardId in cardIds)
            {
                addRewardActual(SimpleRewardConfig.oneCard(cardId), entry);
            }
        }
        // Counts the packs opened, apart from the cards they gave.
        addCardSetCount(reward.rewardId, (int)reward.count);
    }

    /// <summary>
    /// Adds copies of one known card, listed in its own entry or in the parent's; the count loses
    /// its fraction, so 1.8 adds one.
    /// </summary>
    public void addCard(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool saveReward,
        bool onlyInit,
        bool isActualReward,
        RewardResultSingleData? rewardResultSingle
    )
    {
        ownEntry(reward, rewardResult, isActualReward, rewardResultSingle);
        if (onlyInit || !saveReward)
            return;
        addCardCount(reward.rewardId, (int)reward.count);
    }

    /// <summary>The type of an offer that has no player record.</summary>
    public const int NoOptOffer = int.MinValue;

    /// <summary>
    /// Handles an offer by its type: type 1 is handed over as a side object, and type 0 is turned
    /// into a choose-one reward that goes out by mail. Another type leaves an entry with only its
    /// shown list filled.
    /// </summary>
    public void addOpt(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool saveReward,
        bool onlyInit
    )
    {
        // The reader leaves its argument unchanged for an offer without a record, so the starting
        // value must be one that no real type uses; starting from 0 would make a missing offer
        // look like type 0.
        int type = NoOptOffer;
        readOptOfferType(reward.rewardId, ref type);
        if (type == NoOptOffer)
            return;
        RewardResultSingleData entry = openEntry(rewardResult);
        addRewardShow(reward, entry);
        switch (type)
        {
            case 1:
                addRewardActual(reward, entry);
                if (!onlyInit)
                    addOptSideObj(reward.rewardId);
                break;
            case 0:
                // A preview lists the offer itself: what it lists is granted later, and only the offer mails
                // the pick, while the pick alone would grant nothing before it is chosen.
                if (onlyInit)
                {
                    addRewardActual(reward, entry);
                    break;
                }
                SimpleRewardConfig? chosen = null;
                getOptReward(reward.rewardId, reward.count, ref chosen);
                // Without a reward to choose from, nothing is mailed, and the entry keeps the
                // offer in its shown list with an empty actual list.
                if (chosen == null)
                    break;
                addRewardActual(chosen, entry);
                addMailByGetReward(chosen, 0, true);
                break;
        }
    }

    /// <summary>
    /// Pays out the choice made in an offer. The offer fills the shown list, and the chosen reward
    /// is sent through the dispatcher with that entry as its parent, so an equipment piece lands in
    /// the same entry's actual list. Kinds that take no parent, such as resources, open a second
    /// entry of their own.
    /// </summary>
    public void addGetOpt(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool saveReward,
        bool onlyInit,
        object? costData
    )
    {
        int type = NoOptOffer;
        readOptOfferType(reward.rewardId, ref type);
        if (type == NoOptOffer)
            return;
        RewardResultSingleData entry = openEntry(rewardResult);
        addRewardShow(reward, entry);
        SimpleRewardConfig? chosen = null;
        // Stays null while no choice has been made; the dispatcher then returns at once, leaving
        // an entry that shows the offer and grants nothing.
        readOptChosenReward(reward.rewardId, ref chosen);
        addSimpleRewardByResult(
            chosen,
            rewardResult,
            channel,
            true,
            entry,
            saveReward,
            onlyInit,
            null
        );
    }

    /// <summary>Whether every reward of the list can be granted now (a mail is claimed only then).</summary>
    public bool checkCanAddSimpleReward(SimpleRewardListConfig con)
    {
        // One blocked reward refuses the whole list. Kinds without a case below do not block, and
        // an empty list passes. The check changes nothing itself, so it belongs before the grant.
        foreach (SimpleRewardConfig reward in con)
        {
            switch (reward.rewardType)
            {
                case SimpleRewardType.Resource
                    when reward.rewardId == Resource.FreeOfflineCard && !isOfflineQuickUnlock:
                    return false;
                case SimpleRewardType.Chest:
                    // A chest the player has no history of cannot be opened either.
                    if (chestDataRoot?.getData(reward.rewardId) is not { } chest)
                        return false;
                    if (isChestLocked(chest.config))
                        return false;
                    break;
                case SimpleRewardType.CardSet:
                    bool seasonOpen = false;
                    // Starts from false, so a season the reader does not report as open counts as
                    // locked.
                    readCardSeasonUnlocked(ref seasonOpen);
                    if (!seasonOpen)
                        return false;
                    break;
                case SimpleRewardType.GetOpt:
                    bool passes = true;
                    // Starts from true, so the offer blocks the list only when the check sets the
                    // flag to false.
                    checkCanGetOpt(reward.rewardId, ref passes);
                    if (!passes)
                        return false;
                    break;
            }
        }
        return true;
    }

    /// <summary>A chapter named as a reward is only listed; nothing is opened by it.</summary>
    public void addChapter(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel
    ) => openFullEntry(reward, rewardResult);

    /// <summary>A skill for the running battle: listed, and handed to the battle unless this is a preview.</summary>
    public void addBattleSkill(
        SimpleRewardConfig reward,
        RewardResultData rewardResult,
        RewardChannel channel,
        bool onlyInit
    )
    {
        // Listed before the hand-over, so the entry is already in the result when the battle's
        // listeners run.
        openFullEntry(reward, rewardResult);
        if (!onlyInit)
            addRewardByBattleAction?.Invoke(reward);
    }
}
