/*
 * Keeps one season's collection in int-to-int maps and takes it through its life: reset starts a
 * run, extractCardId picks a card, addCount records it and may complete a group and the season,
 * and the claim methods hand out each reward once. Drawing does not add the card, so the caller
 * has to pass the id to addCount before the next draw if that draw is to see it as owned. The
 * links dataRoot and themeCon are not in the saved data and are set from outside after loading.
 * Without a theme no group completes and no card is drawn. The maps are created in initialize,
 * which must run before they are used.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Rewards;

namespace Zenthra.Systems.Cards;

/// <summary>One season of the player's card collection: cards owned, groups completed and the draw's runs.</summary>
public sealed class CardSeasonData : ConfigRowData<CardSeasonConfig>
{
    /// <summary>Quality to the longest run of already-owned draws before a draw is swapped for a new card.</summary>
    public static readonly IReadOnlyDictionary<int, int> LimitByEtractOld = new Dictionary<int, int>
    {
        [1] = 9,
        [2] = 7,
        [3] = 5,
        [4] = 4,
        [5] = 2,
    };

    public CardSeasonDataRoot? dataRoot { get; set; }

    /// <summary>
    /// Group id to group status. A missing key reads as Unlock, so the map holds nothing until the
    /// first group completes.
    /// </summary>
    public Dictionary<int, int> groupStatus { get; private set; } = null!;
    public Dictionary<int, int> cardCounts { get; private set; } = null!;
    /// <summary>
    /// Card id to card status, kept apart from the counts. A missing key reads as Lock, and the
    /// entry stays when removeCount takes the count down to zero.
    /// </summary>
    public Dictionary<int, int> cardStatus { get; private set; } = null!;
    public Dictionary<int, int> cardSetCounts { get; private set; } = null!;
    /// <summary>
    /// 0 while the season is incomplete, 1 once every group of the theme is complete, 2 after the
    /// prize is claimed. It only goes back to 0 through reset or a reload.
    /// </summary>
    public int finalRewardStatus { get; private set; }
    public int themeId { get; private set; }
    public CardThemeConfig? themeCon { get; set; }
    /// <summary>
    /// Quality to the id of the PoolRate row used for draws of that quality. It is chosen in reset
    /// and saved, so the odds hold for the whole run of the season.
    /// </summary>
    public Dictionary<int, int> poolTypes { get; private set; } = null!;
    /// <summary>
    /// Quality to the number of draws in a row that gave an already owned card; extractCardId
    /// compares it with LimitByEtractOld.
    /// </summary>
    public Dictionary<int, int> countByExtractOld { get; private set; } = null!;

    public event Action<CardSeasonData, CardGroupConfig>? completeGroupAction;
    public event Action<CardSeasonData, CardGroupConfig>? claimGroupAction;
    public event Action<CardSeasonData>? completeSeasonAction;
    public event Action<CardSeasonData>? claimFinalRewardAction;

    /// <summary>True on a copy kept to show a season that has ended; such a copy opens no group.</summary>
    public bool ended { get; private set; }

    private CardSeasonConfigRoot? configRoot => dataRoot?.config;

    public override void initialize()
    {
        base.initialize();
        groupStatus = new Dictionary<int, int>();
        cardCounts = new Dictionary<int, int>();
        cardStatus = new Dictionary<int, int>();
        poolTypes = new Dictionary<int, int>();
        countByExtractOld = new Dictionary<int, int>();
        cardSetCounts = new Dictionary<int, int>();
    }

    protected override bool keepsSavedId => true;

    /// <summary>
    /// The keys here must match those in toCacheData, or the value is lost on the next load. Only
    /// themeId is restored; themeCon has to be looked up from it afterwards.
    /// </summary>
    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        CardMaps.read(parameters, "gs", groupStatus);
        CardMaps.read(parameters, "cc", cardCounts);
        CardMaps.read(parameters, "cs", cardStatus);
        finalRewardStatus = DictionaryConvert.intValue(parameters, "frst", 0);
        themeId = DictionaryConvert.intValue(parameters, "tid", 0);
        CardMaps.read(parameters, "poolTypes", poolTypes);
        CardMaps.read(parameters, "cbeo", countByExtractOld);
        CardMaps.read(parameters, "csc", cardSetCounts);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        CardMaps.write(cacheData, "gs", groupStatus);
        CardMaps.write(cacheData, "cc", cardCounts);
        CardMaps.write(cacheData, "cs", cardStatus);
        DictionaryConvert.setInt(cacheData, "frst", finalRewardStatus, 0);
        DictionaryConvert.setInt(cacheData, "tid", themeId, 0);
        CardMaps.write(cacheData, "poolTypes", poolTypes);
        CardMaps.write(cacheData, "cbeo", countByExtractOld);
        CardMaps.write(cacheData, "csc", cardSetCounts);
        return base.toCacheData();
    }

    public int getCount(int cardId) => cardCounts.GetValueOrDefault(cardId, 0);

    public int getCardStatus(int cardId) => cardStatus.GetValueOrDefault(cardId, CardStatus.Lock);

    public int getGroupStatus(int groupId) =>
        groupStatus.GetValueOrDefault(groupId, CardGroupStatus.Unlock);

    /// <summary>A new run of the season: fresh pool schemes, no cards, no completed groups.</summary>
    /// <param name="newThemeId">-1 for the season's first theme.</param>
    public void reset(int newThemeId)
    {
        poolTypes.Clear();
        if (
            configRoot is { } root
            && root.poolRateByQuality.TryGetValue(CardQuality.Q1, out var firstIds)
        )
        {
            // One index is drawn from the first quality's list and used for all qualities, so the
            // rates come from the same column of the table. With index 2, each quality takes the
            // third id of its own list. A quality with a shorter list gets no entry, and
            // extractCardId then looks up rate id 0 and, failing that, the fallback row.
            int i = IntConvert.toCCRandomIndex(firstIds.Count);
            for (int q = CardQuality.Min; q <= CardQuality.Max; q++)
            {
                if (root.poolRateByQuality.TryGetValue(q, out var ids) && i < ids.Count)
                    poolTypes[q] = ids[i];
            }
        }
        // The id -1 picks the first configured theme, or 0 when the season lists none. The id must
        // be set before the lookup below, which depends on it.
        themeId =
            newThemeId == -1 ? (config.ThemeId.Count > 0 ? config.ThemeId[0] : 0) : newThemeId;
        themeCon = configRoot?.getTheme(themeId);
        cardCounts.Clear();
        cardStatus.Clear();
        groupStatus.Clear();
        countByExtractOld.Clear();
        finalRewardStatus = 0;
    }

    /// <summary>
    /// Wipes the run like any reset, so unclaimed rewards have to be paid out before this.
    /// </summary>
    public void close() => reset(-1);

    /// <summary>This season as it stands, for the windows that show it after the rotation has wiped it.</summary>
    public CardSeasonData endedCopy()
    {
        var copy = new CardSeasonData
        {
            dataRoot = dataRoot,
            themeCon = themeCon,
            ended = true,
        };
        // Goes through the saved form so that the copy fills maps of its own; clearing this
        // season's maps in reset then leaves the copy as it was. It has to be taken before the
        // reset.
        copy.reloadByData(new Dictionary<string, object?>(toCacheData()), config);
        return copy;
    }

    /// <summary>
    /// Adds copies of a card and reports what that changed, so the caller can raise its events. New
    /// is judged by status, not count: a card whose copies were all removed is not new when it
    /// comes back.
    /// </summary>
    public (bool isNew, bool groupCompleted, bool seasonCompleted) addCount(int cid, int cnt)
    {
        cardCounts[cid] = getCount(cid) + cnt;
        bool isNew = getCardStatus(cid) == CardStatus.Lock;
        if (isNew)
            cardStatus[cid] = CardStatus.Unlock;
        // A card of another theme is still counted, but it cannot complete a group of the current
        // one.
        if (configRoot?.getCard(cid) is { } card && card.ThemeId == themeId)
        {
            var (groupCompleted, seasonCompleted) = completeGroup(card.GroupId);
            return (isNew, groupCompleted, seasonCompleted);
        }
        return (isNew, false, false);
    }

    /// <summary>
    /// Marks a group complete once each of its cards is owned at least once, then checks whether
    /// that finished the season. The result is true only on the call that makes the change; a group
    /// already complete or claimed gives false for both, so the events fire once per run.
    /// </summary>
    public (bool groupCompleted, bool seasonCompleted) completeGroup(int groupId)
    {
        if (getGroupStatus(groupId) >= CardGroupStatus.Complete)
            return (false, false);
        if (themeCon == null || !themeCon.Group.TryGetValue(groupId, out CardGroupConfig? group))
            return (false, false);
        foreach (int cardId in group.CardId)
        {
            if (getCount(cardId) == 0)
                return (false, false);
        }
        // The status is written before the event, so a listener already sees the group as
        // complete, and before the season check below, which would otherwise find this group still
        // open.
        groupStatus[groupId] = CardGroupStatus.Complete;
        completeGroupAction?.Invoke(this, group);
        bool seasonCompleted = false;
        if (finalRewardStatus < 1)
        {
            bool all = true;
            foreach (int gid in themeCon.Group.Keys)
            {
                // Complete and claimed groups both count as done, so claiming early does not hold
                // back the season prize.
                if (getGroupStatus(gid) == CardGroupStatus.Unlock)
                {
                    all = false;
                    break;
                }
            }
            if (all)
            {
                finalRewardStatus = 1;
                completeSeasonAction?.Invoke(this);
                seasonCompleted = true;
            }
        }
        return (true, seasonCompleted);
    }

    /// <summary>
    /// Takes copies away only if enough are owned, otherwise changes nothing: with 2 owned,
    /// removing 3 returns false and leaves 2. Card and group statuses stay, so a completed group
    /// remains complete.
    /// </summary>
    public bool removeCount(int cid, int cnt)
    {
        if (getCount(cid) < cnt)
            return false;
        cardCounts[cid] = getCount(cid) - cnt;
        return true;
    }

    public void setCardStatus(int cid, int status) => cardStatus[cid] = status;

    /// <summary>
    /// The status changes before the event and the return, so a second call gives null and the
    /// reward cannot be fetched twice. Null also comes back when the group was claimed but has no
    /// reward configured. Granting the returned list is up to the caller.
    /// </summary>
    public SimpleRewardListConfig? claimGroupReward(CardGroupConfig con)
    {
        if (getGroupStatus(con.Id) != CardGroupStatus.Complete)
            return null;
        groupStatus[con.Id] = CardGroupStatus.Claim;
        claimGroupAction?.Invoke(this, con);
        return config.groupRewards.GetValueOrDefault(con.Id);
    }

    /// <summary>
    /// Works only in state 1 and moves to 2 first, so a repeated call returns null. The caller
    /// grants the returned prize.
    /// </summary>
    public SimpleRewardListConfig? claimFinalReward()
    {
        if (finalRewardStatus != 1)
            return null;
        finalRewardStatus = 2;
        claimFinalRewardAction?.Invoke(this);
        return config.finalReward;
    }

    /// <summary>
    /// Counts different cards, not copies: three copies of one card in a group of nine give (1, 9).
    /// </summary>
    public (int owned, int total) getGroupCount(CardGroupConfig con)
    {
        int owned = 0;
        foreach (CardConfig card in con.cardList)
        {
            if (getCount(card.Id) > 0)
                owned++;
        }
        return (owned, con.cardList.Count);
    }

    public (int owned, int total) getSeasonCount()
    {
        int owned = 0,
            total = 0;
        if (themeCon == null)
            return (0, 0);
        foreach (CardGroupConfig group in themeCon.groupList)
        {
            var (o, t) = getGroupCount(group);
            owned += o;
            total += t;
        }
        return (owned, total);
    }

    /// <summary>
    /// A group that is complete but unclaimed makes this false, and so does a missing theme.
    /// </summary>
    public bool isAllGroupRewardClaimed()
    {
        if (themeCon == null)
            return false;
        foreach (CardGroupConfig group in themeCon.groupList)
        {
            if (getGroupStatus(group.Id) != CardGroupStatus.Claim)
                return false;
        }
        return true;
    }

    public void addCardSetCount(int setId, int cnt) =>
        cardSetCounts[setId] = cardSetCounts.GetValueOrDefault(setId, 0) + cnt;

    /// <summary>
    /// Groups whose reward is earned but not yet claimed. The list is a new one, so a caller can
    /// claim while looping over it although claiming writes to groupStatus. It is sorted by id
    /// because a dictionary promises no order.
    /// </summary>
    public List<CardGroupConfig> getCompleteCardGroupList()
    {
        var list = new List<CardGroupConfig>();
        if (themeCon == null)
            return list;
        foreach (var pair in groupStatus)
        {
            if (
                pair.Value == CardGroupStatus.Complete
                && themeCon.Group.TryGetValue(pair.Key, out var g)
            )
                list.Add(g);
        }
        list.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        return list;
    }

    /// <summary>One card of a quality for a pack slot; -1 when the theme has none of that quality.</summary>
    public int extractCardId(int quality)
    {
        LogUtils.Log(string.Format("---开始抽卡，星级:{0}，主题:{1}---", quality, themeId));
        CardSeasonConfigRoot? root = configRoot;
        CardPoolRateConfig? rate = null;
        if (root != null)
        {
            // Without a scheme for this quality the id is 0; if the table has no such row the
            // fallback row is used. Should that be missing too, the draw takes pool A.
            int rateId = poolTypes.GetValueOrDefault(quality, 0);
            if (!root.PoolRate.TryGetValue(rateId, out rate))
                root.PoolRate.TryGetValue(CardSeasonConfigRoot.FallbackPoolRateId, out rate);
        }
        string poolType =
            rate != null
                ? ListConvert.getRandomOneByWeight(rate.objs, false)?.poolType ?? CardPool.A
                : CardPool.A;
        if (themeCon == null || !themeCon.consByQualityAndPool.TryGetValue(quality, out var byPool))
        {
            LogUtils.Log(string.Format("extractCardId.consByPool:{0} not found", quality));
            return -1;
        }
        if (
            !byPool.TryGetValue(poolType, out List<CardConfig>? candidates)
            || candidates.Count == 0
        )
        {
            // Tables give every pool its cards; should one be empty, take the quality's other pools.
            candidates = new List<CardConfig>();
            foreach (List<CardConfig> cards in byPool.Values)
                candidates.AddRange(cards);
            if (candidates.Count == 0)
                return -1;
        }
        CardConfig card = ListConvert.getRandomOne(candidates, false)!;
        LogUtils.Log(
            string.Format(
                "当前抽取到的卡牌:{0},{1},星级:{2}",
                card.Id,
                card.localizedName,
                card.Quality
            )
        );
        int run = countByExtractOld.GetValueOrDefault(quality, 0);
        int limit = LimitByEtractOld.GetValueOrDefault(quality, 0);
        // With a limit of 2 for quality 5, two owned draws in a row bring the run to 2 and the
        // third draw is swapped for an unowned card. A quality without a limit reads 0 and is
        // never swapped.
        if (limit >= 1 && run >= limit)
        {
            LogUtils.Log(string.Format("当前需要替换:连续旧卡数量{0}，旧卡上限{1}", run, limit));
            // The search covers the candidates of this draw, normally the one pool, so the pool
            // odds still hold. If all of them are owned, the first pick stands and the run goes on
            // growing past the limit.
            var unowned = candidates.FindAll(c => getCount(c.Id) == 0);
            if (unowned.Count == 0)
                LogUtils.Log("当前已经没有新卡");
            else
            {
                card = ListConvert.getRandomOne(unowned, false)!;
                LogUtils.Log(
                    string.Format(
                        "当前替换成卡牌:{0},{1},星级:{2}",
                        card.Id,
                        card.localizedName,
                        card.Quality
                    )
                );
            }
        }
        // Ownership is read before the caller adds the card, so a first copy sets the run back to
        // 0 and a repeat adds one.
        countByExtractOld[quality] = getCount(card.Id) > 0 ? run + 1 : 0;
        LogUtils.Log(
            string.Format("---结束抽卡:{0},{1},星级:{2}", card.Id, card.localizedName, card.Quality)
        );
        return card.Id;
    }
}
