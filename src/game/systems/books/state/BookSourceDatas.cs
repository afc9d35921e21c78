/*
 * Keeps the saved state of the refresh sources and of the special-book tickets. Both draw from
 * bags that are filled from the config when empty, lose an entry with each draw and are saved, so
 * the odds hold exactly over a full bag and not just on average. Each class writes its fields in
 * toCacheData under the keys that reloadDataByData reads.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Books;

/// <summary>Every book has an entry in the saved module, so that later book state has a place to go.</summary>
public sealed class BookData : ConfigRowData<BookConfig> { }

/// <summary>A refresh source the player holds: unlocked or not, uses today, and its quality-change bag.</summary>
public sealed class BookRefreshData : UnitSimpleData<BookRefreshConfig>, IBookRefreshData
{
    public int currentCount { get; private set; }
    public bool isUnlock { get; private set; }
    public List<int> changeQuality { get; private set; } = new();
    public int changeIndex { get; private set; }

    public int priority => config.Priority;

    /// <summary>
    /// With a count of 3, the limit is reached once currentCount is 3; an unlimited source does not
    /// reach it.
    /// </summary>
    public bool reachMaxCount =>
        config.Count != BookRefreshConfig.Unlimited && currentCount >= config.Count;

    /// <summary>
    /// Uses of a locked source are not counted.
    /// </summary>
    public void addCurrentCount(int cnt)
    {
        if (isUnlock)
            currentCount += cnt;
    }

    /// <summary>
    /// Clears the day's uses but not changeIndex or the bag, so locking and unlocking again does
    /// not bring back the certain first lift.
    /// </summary>
    public void unlockRefresh()
    {
        currentCount = 0;
        isUnlock = true;
    }

    public void lockRefresh()
    {
        isUnlock = false;
        currentCount = 0;
    }

    public void reset() => currentCount = 0;

    /// <summary>
    /// The quality a refresh lifts the offer to, or -1. A source's first decision always lifts; later ones
    /// follow its bag.
    /// </summary>
    public int getChangeQuality(List<int> originList, List<int> getList)
    {
        // Filled before the first decision, which takes nothing out, so the second decision draws
        // from a full bag.
        if (changeQuality.Count == 0)
            changeQuality.AddRange(config.ChangeQualitys);
        // Zero means that no decision has been made yet. The index is saved, so the certain lift
        // does not return after a reload.
        if (changeIndex == 0)
        {
            changeIndex = 1;
        }
        else
        {
            int outcome = ListConvert.getRandomOneByRemove(changeQuality);
            changeIndex += 1;
            if (outcome != BookRefreshChangeQualityType.Up)
                return -1;
        }
        // The chosen quality is also removed from the caller's getList.
        return ListConvert.getRandomOneByRemove(getList);
    }

    protected override void reloadDataByConfig()
    {
        id = config.Id;
        currentCount = 0;
        isUnlock = false;
        changeIndex = 0;
        changeQuality = new List<int>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        currentCount = DictionaryConvert.intValue(parameters, "cc", 0);
        isUnlock = DictionaryConvert.boolValue(parameters, "isUnlock", false);
        changeIndex = DictionaryConvert.intValue(parameters, "ci", 0);
        changeQuality = DictionaryConvert.intListValue(parameters, "cqs");
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "cc", currentCount, 0);
        DictionaryConvert.setBool(cacheData, "isUnlock", isUnlock, false);
        DictionaryConvert.setList(cacheData, "cqs", changeQuality);
        DictionaryConvert.setInt(cacheData, "ci", changeIndex, 0);
        return base.toCacheData();
    }
}

/// <summary>The tickets of the current special-book cycle: one winner among <c>appearCount</c>.</summary>
public sealed class BookSpecialSelectData : UnitSimpleData<BookSpecialSelectConfig>
{
    /// <summary>
    /// 1 is the winning ticket and 0 a blank.
    /// </summary>
    public List<int> list { get; private set; } = new();

    public bool getSpecialResult(int selectFortune)
    {
        // A fortune outside the row's range is turned away before the bag is touched, so it costs
        // no ticket.
        if (!config.coversFortune(selectFortune))
            return false;
        // An AppearCount of 4 fills in 1, 0, 0, 0: exactly one win in four draws, at a random
        // place. A count of 1 wins each time, and one below 1 adds no tickets.
        if (list.Count == 0 && config.AppearCount >= 1)
        {
            list.Add(1);
            for (int i = 1; i < config.AppearCount; i++)
                list.Add(0);
        }
        return ListConvert.getRandomOneByRemove(list) == 1;
    }

    protected override void reloadDataByConfig()
    {
        id = config.Id;
        list = new List<int>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        list = DictionaryConvert.intListValue(parameters, "list");
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setList(cacheData, "list", list);
        return base.toCacheData();
    }
}
