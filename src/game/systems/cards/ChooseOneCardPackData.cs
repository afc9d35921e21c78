/*
 * Runs a timed offer of two five-star cards through showing, countdown and hiding. After cards are
 * gained, tryShow looks for groups lacking just one five-star card and, if enough are found for
 * the next show condition, setShow picks the two cards and the end time. Server-time ticks then
 * count down in updateByNtpTime until the offer hides, while a purchase or a season reset hides it
 * through setHide. Hiding leaves cardIdsToShow filled, because the purchase handler reads it to
 * decide which card to grant.
 */
using System;
using System.Collections.Generic;
using Zenthra.Account.Services;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Cards;

/// <summary>
/// The timed offer of two five-star cards, shown when groups lack only a five-star card; one showing per
/// show condition and season.
/// </summary>
public sealed class ChooseOneCardPackData : UnitSimpleData<ChooseOneCardPackConfig>
{
    /// <summary>
    /// Showings so far in this season, and also the index of the condition the next showing must
    /// meet.
    /// </summary>
    public int showCount { get; private set; }
    public int hideTimeStamp { get; private set; }
    public bool isShow { get; private set; }
    /// <summary>
    /// The first id is the card that finishes a group and the one a purchase normally grants; the
    /// second is another five-star card.
    /// </summary>
    public List<int> cardIdsToShow { get; private set; } = null!;
    /// <summary>
    /// Set after the one attempt to show the offer at unlock. A season reset leaves it alone, so
    /// that attempt is not repeated.
    /// </summary>
    public bool isOldPlayerChecked { get; set; }
    public CardSeasonDataRoot? dataRoot { get; set; }

    public event Action? showAction;
    public event Action? hideAction;

    /// <summary>Seconds left of the current showing, on each server-time tick while it shows.</summary>
    public event Action<int>? updateByNtpAction;

    /// <summary>Server time of a showing's start; the server clock outside tests.</summary>
    public static Func<int> serverNow { get; set; } =
        () => Zenthra.Net.Clock.NTPManager.currentTime;

    public override void initialize()
    {
        base.initialize();
        cardIdsToShow = new List<int>();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isOldPlayerChecked = false;
        isShow = false;
        showCount = 0;
        hideTimeStamp = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        showCount = DictionaryConvert.intValue(parameters, "c", 0);
        hideTimeStamp = DictionaryConvert.intValue(parameters, "h", 0);
        isShow = DictionaryConvert.boolValue(parameters, "s", false);
        cardIdsToShow = DictionaryConvert.intListValue(parameters, "cids");
        isOldPlayerChecked = DictionaryConvert.boolValue(parameters, "o", false);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "c", showCount, 0);
        DictionaryConvert.setInt(cacheData, "h", hideTimeStamp, 0);
        DictionaryConvert.setBool(cacheData, "s", isShow, false);
        // The cache dictionary is reused between saves, so an empty list must remove its key or
        // the ids of an earlier save would remain.
        if (cardIdsToShow.Count > 0)
            cacheData["cids"] = new List<object?>(cardIdsToShow.ConvertAll(static i => (object?)i));
        else
            cacheData.Remove("cids");
        DictionaryConvert.setBool(cacheData, "o", isOldPlayerChecked, false);
        // The root stores this single record under its own key, so it is saved without an id.
        cacheData.Remove("id");
        return cacheData;
    }

    /// <summary>
    /// Zeroing the count makes the show conditions start again from the first one for the new
    /// season. Listeners hear of the hiding only if the offer was showing.
    /// </summary>
    public void reset()
    {
        showCount = 0;
        hideTimeStamp = 0;
        setHide();
    }

    public void setHide()
    {
        if (!isShow)
            return;
        isShow = false;
        hideAction?.Invoke();
    }

    /// <summary>Five-star cards that are the only card missing from an incomplete group.</summary>
    public List<CardConfig> getLastOne5StarsCards()
    {
        var list = new List<CardConfig>();
        CardSeasonData? season = dataRoot?.currData;
        if (season?.themeCon == null || dataRoot?.config == null)
            return list;
        foreach (CardGroupConfig group in season.themeCon.Group.Values)
        {
            if (season.getGroupStatus(group.Id) != CardGroupStatus.Unlock)
                continue;
            CardConfig? missing = null;
            bool twoMissing = false;
            foreach (int cardId in group.CardId)
            {
                if (season.getCount(cardId) > 0)
                    continue;
                // A second missing card rules the group out, so the rest need not be read. A group
                // of nine with eight owned qualifies only if the ninth is five-star.
                if (missing != null)
                {
                    twoMissing = true;
                    break;
                }
                missing = dataRoot.config.getCard(cardId);
            }
            if (!twoMissing && missing != null && missing.Quality == CardQuality.Q5)
                list.Add(missing);
        }
        return list;
    }

    public bool tryShow()
    {
        if (isShow || config == null)
            return false;
        List<CardConfig> list = getLastOne5StarsCards();
        if (list.Count == 0)
            return false;
        // Each showing uses up one condition, so the offer stops for the season when they run out.
        // The check also guards the index below.
        if (showCount >= config.showConditions.Count)
            return false;
        // With a ValidCount of 2, a single group lacking its last five-star card is not enough.
        if (list.Count < config.showConditions[showCount].ValidCount)
            return false;
        setShow(list);
        return true;
    }

    public void setShow(List<CardConfig> list)
    {
        cardIdsToShow.Clear();
        CardConfig? first = ListConvert.getRandomOne(list, false);
        CardSeasonData? season = dataRoot?.currData;
        if (first == null || season?.themeCon == null)
            return;
        cardIdsToShow.Add(first.Id);
        var unowned = new List<CardConfig>();
        var any = new List<CardConfig>();
        foreach (CardGroupConfig group in season.themeCon.groupList)
        {
            foreach (CardConfig card in group.cardList)
            {
                if (card.Id == first.Id || card.Quality != CardQuality.Q5)
                    continue;
                any.Add(card);
                if (season.getCount(card.Id) == 0)
                    unowned.Add(card);
            }
        }
        // The second card is one the player lacks if there is such a card, otherwise any other
        // five-star card of the theme.
        CardConfig? second = ListConvert.getRandomOne(unowned.Count > 0 ? unowned : any, false);
        // With no second card the offer stays hidden and no show condition is used up.
        if (second == null)
            return;
        cardIdsToShow.Add(second.Id);
        isShow = true;
        showCount += 1;
        int end = serverNow() + config.Duration;
        // The offer must not outlast the season window: with a duration of 3600 seconds and 600
        // left in the window, it ends with the window.
        if (dataRoot?.openData is { } window)
            end = Math.Min(end, window.endTime);
        hideTimeStamp = end;
        StatManager.gt_choose_one_card_show();
        showAction?.Invoke();
    }

    public bool updateByNtpTime(int now)
    {
        if (!isShow)
            return false;
        // The end second itself still counts as showing. With an end of 1000, a tick at 1000
        // reports 0 seconds left, and the first tick after it hides the offer and returns true.
        if (hideTimeStamp >= now)
        {
            updateByNtpAction?.Invoke(hideTimeStamp - now);
            return false;
        }
        isShow = false;
        hideAction?.Invoke();
        return true;
    }
}
