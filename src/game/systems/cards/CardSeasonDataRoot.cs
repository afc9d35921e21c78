/*
 * Chooses which season is current and moves the collection to the next one when the season window
 * reports a new period. Both unlock and the periodic update go through setNextData, which compares
 * the saved period with the window's and calls reset to wipe the old season, pick the new one from
 * the rotation and clear both pack offers. The saved state holds only ids and flags; updateValue
 * turns them back into objects and links the seasons to this root. Rewards still unclaimed in the
 * old season must be paid before setNextData, because reset erases them.
 */
using System;
using System.Collections.Generic;
using Zenthra.Data.Open;
using Zenthra.Data.Roots;
using Zenthra.Foundation;
using Zenthra.Foundation.Convert;
using Zenthra.Modes;
using Zenthra.Shell;

namespace Zenthra.Systems.Cards;

/// <summary>
/// The "cardSeason" module: one state per season, the current one chosen by the season window's period,
/// and the two card pack offers.
/// </summary>
public sealed class CardSeasonDataRoot
    : SimpleProtobufDataRoot<CardSeasonConfig, CardSeasonData, CardSeasonConfigRoot>,
        IUpdateTimeObject
{
    public event Action<CardSeasonData>? closeAction;

    /// <summary>The new current season and the one before it, if any.</summary>
    public event Action<CardSeasonData?, CardSeasonData?>? resetAction;

    public OpenData? openData { get; private set; }
    public UnlockSystemData? unlockData { get; private set; }
    public bool isUnlock { get; private set; }
    /// <summary>
    /// The period the current season was chosen for, not the window's own. It is 0 until the first
    /// season starts.
    /// </summary>
    public int period { get; private set; }
    public int currId { get; private set; }
    public bool isOpenPagePopuped { get; set; }
    public CardSeasonData? currData { get; private set; }
    public CardOptCardPackData optCardPackData { get; private set; } = null!;
    public ChooseOneCardPackData chooseOneCardPackData { get; private set; } = null!;

    /// <summary>Where the schedule window and the unlock state are found; the loaded modules outside tests.</summary>
    public static Func<int, OpenData?> findOpenData { get; set; } =
        id => OpenDataHandler.Instance.dataRoot?.getData(id);

    public static Func<int, UnlockSystemData?> findUnlockData { get; set; } =
        id => UnlockSystemDataHandler.Instance.dataRoot?.getData(id);

    public bool isOpen => openData is { isOpen: true };

    /// <summary>The window has moved on to a period whose season is not current yet.</summary>
    public bool isNewPeriod => openData != null && period != openData.period;

    /// <summary>
    /// Status 1 or above means the season's collection is complete, and the pack is no longer
    /// offered then.
    /// </summary>
    public bool canShowOptCardPack =>
        isUnlock && currData != null && currData.finalRewardStatus < 1 && optCardPackData.canShow;

    public override void initialize()
    {
        base.initialize();
        optCardPackData = new CardOptCardPackData();
        chooseOneCardPackData = new ChooseOneCardPackData();
    }

    /// <summary>
    /// The state of a player without saved data: locked, period 0 and season 1, with both offers
    /// set up from the table.
    /// </summary>
    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        isUnlock = false;
        isOpenPagePopuped = false;
        period = 0;
        currId = 1;
        optCardPackData.reloadByConfig(config.OptCardPack);
        chooseOneCardPackData.reloadByConfig(config.ChooseOneCardPack);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        isUnlock = DictionaryConvert.boolValue(parameters, "u", false);
        currId = DictionaryConvert.intValue(parameters, "cid", 0);
        // Ids start at 1 here, so a missing or zero id falls back to the first season.
        if (currId == 0)
            currId = 1;
        period = DictionaryConvert.intValue(parameters, "p", 0);
        isOpenPagePopuped = DictionaryConvert.boolValue(parameters, "o", false);
        optCardPackData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "ocp", null),
            config.OptCardPack
        );
        chooseOneCardPackData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "choose", null),
            config.ChooseOneCardPack
        );
    }

    /// <summary>
    /// Links loaded state to live objects. The current season comes from currId, and each season
    /// gets its root and its theme again, since the save holds only the theme id; without this step
    /// draws and group checks find no theme.
    /// </summary>
    protected override void updateValue()
    {
        base.updateValue();
        openData = findOpenData(config.OpenId);
        unlockData = findUnlockData(config.UnlockId);
        currData = getData(currId);
        foreach (CardSeasonData season in dataList)
        {
            season.dataRoot = this;
            season.themeCon = config.getTheme(season.themeId);
        }
        chooseOneCardPackData.dataRoot = this;
        if (Global.Current is { } global)
            global.addUpdateTime(this, CardSeasonDataHandler.Instance);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "u", isUnlock, false);
        DictionaryConvert.setInt(cacheData, "cid", currId, 0);
        DictionaryConvert.setInt(cacheData, "p", period, 0);
        DictionaryConvert.setBool(cacheData, "o", isOpenPagePopuped, false);
        DictionaryConvert.setDict(cacheData, "ocp", optCardPackData.toCacheData());
        DictionaryConvert.setDict(cacheData, "choose", chooseOneCardPackData.toCacheData());
        return base.toCacheData();
    }

    /// <summary>Starts the collection for the player; false when it had started already.</summary>
    public bool unlock()
    {
        if (isUnlock)
            return false;
        setNextData(false, () => isUnlock = true);
        return true;
    }

    /// <summary>Moves to the season of the window's period; false when that season is already current.</summary>
    public bool setNextData(bool force, Action? callback)
    {
        if (!isNewPeriod)
            return false;
        // Runs before the season changes, so listeners of closeAction and resetAction already see
        // what it set, such as isUnlock.
        callback?.Invoke();
        // Has to come before reset, which picks the season from this value.
        period = openData!.period;
        reset();
        return true;
    }

    public void reset()
    {
        CardSeasonData? previous = currData;
        if (previous != null)
        {
            LogUtils.Log(string.Format("setNextData.close:{0}", previous.id));
            // The old season is wiped before closeAction, so a listener gets it already empty and
            // finds no current season on the root.
            previous.reset(-1);
            currData = null;
            currId = 0;
            closeAction?.Invoke(previous);
        }
        CardSeasonThemeConfig? entry = null;
        int n = config.Season.Count;
        // Periods count from 1 and wrap around the rotation. With 4 entries, periods 1 and 5 both
        // give index 0 and period 6 gives 1. Adding n covers the negative remainder in C#: period
        // 0 gives -1, which becomes 3 instead of an index out of range.
        if (n > 0)
            entry = config.Season[(((period - 1) % n) + n) % n];
        currId = entry?.SeasonId ?? 1;
        currData = getData(currId);
        // A rotation entry may name a season that has no data; season 1 then takes its place.
        if (currData == null)
        {
            LogUtils.Log(string.Format("setNextData:{0} not found", currId));
            currId = 1;
            currData = getData(1);
        }
        // With an empty rotation there is no theme to pass, and -1 lets the season use its own
        // first theme.
        currData?.reset(entry?.ThemeId ?? -1);
        isOpenPagePopuped = false;
        optCardPackData.reset();
        chooseOneCardPackData.reset();
        // Raised last, when the new season and both offers are ready to be read.
        resetAction?.Invoke(currData, previous);
        LogUtils.Log(string.Format("setNextData.reset:{0}", currId));
    }

    public bool updateByNtpTime(int now)
    {
        if (!isUnlock)
            return false;
        // Both offers are updated before the results are combined; calling them inside the ||
        // would skip the second whenever the first returned true.
        bool opt = optCardPackData.updateByNtpTime(now, this);
        bool choose = chooseOneCardPackData.updateByNtpTime(now);
        return opt || choose;
    }

    /// <summary>
    /// The card is looked up in the whole table but the group only in the current theme, so a card
    /// of another theme may come back with a null group.
    /// </summary>
    public (CardConfig? card, CardGroupConfig? group) getCardAndGroupConfig(int cardId)
    {
        CardConfig? card = config.getCard(cardId);
        if (card == null)
            return (null, null);
        CardGroupConfig? group = null;
        if (currData?.themeCon is { } theme)
            theme.Group.TryGetValue(card.GroupId, out group);
        return (card, group);
    }
}
