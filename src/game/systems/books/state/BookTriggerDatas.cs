/*
 * Counts the uses of the four triggers that can raise a battle's fortune: purchase, daily streak,
 * chapter entry and return after an absence. For three of them an event sets the count (reset,
 * updateByDay, updateByLogin) and removeCount takes one battle off; the chapter trigger counts
 * uses upwards against a limit. checkTrigger changes nothing, and removeCount does not check, so
 * callers ask first and remove after. The streak and absence triggers measure time through
 * BookClock.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net.Clock;

namespace Zenthra.Systems.Books;

/// <summary>The server clock in whole seconds, as the book triggers read it.</summary>
public static class BookClock
{
    /// <summary>
    /// A delegate that can be replaced, and the streak and absence triggers both read it at the
    /// moment of use, so a new one takes effect at once for both.
    /// </summary>
    public static System.Func<int> now = () => NTPManager.currentTime;
}

/// <summary>After a purchase: battles still raised, and the fortune step each gets.</summary>
public sealed class BookPaidData : UnitSimpleData<BookPaidConfig>
{
    public int count { get; set; }
    public int forture { get; set; }

    /// <summary>
    /// A new purchase sets the count back to full and does not add to what is left. The step only
    /// goes up: with 2 still running, a purchase worth 1 keeps 2.
    /// </summary>
    public void reset(float amount)
    {
        count = config.Count;
        if (count >= 1)
            forture = System.Math.Max(forture, config.getFortureByAmount(amount));
    }

    public bool checkTrigger() => count != 0;

    public void removeCount()
    {
        count -= 1;
        // Cleared with the last raised battle; otherwise the maximum in reset would carry an old
        // large step into the next purchase.
        if (count <= 0)
            forture = 0;
    }

    protected override void reloadDataByConfig()
    {
        count = 0;
        forture = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        count = DictionaryConvert.intValue(parameters, "c", 0);
        forture = DictionaryConvert.intValue(parameters, "f", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "c", count, 0);
        DictionaryConvert.setInt(cacheData, "f", forture, 0);
        return base.toCacheData();
    }
}

/// <summary>The daily streak: battles left today, and the end of the current streak window (0 when none).</summary>
public sealed class BookKeepData : UnitSimpleData<BookKeepConfig>
{
    public int count { get; set; }
    public int nextTime { get; set; }

    /// <summary>
    /// Clearing the window lets the first battle of the day trigger at any time.
    /// </summary>
    public void updateByDay()
    {
        count = config.Count;
        nextTime = 0;
    }

    /// <summary>
    /// All bounds are inclusive. A nextTime below 1 means that no window is running; otherwise the
    /// battle must come no later than nextTime, and that exact second still counts.
    /// </summary>
    public bool checkTrigger(int registerDay, int maxPassChapter) =>
        count != 0
        && config.StartRegisterDay <= registerDay
        && registerDay <= config.StopRegisterDay
        && config.StartChapter <= maxPassChapter
        && maxPassChapter <= config.StopChapter
        && (nextTime < 1 || nextTime >= BookClock.now());

    /// <summary>
    /// Each use opens a window for the next one: with count 3, an interval of 600 and the clock at
    /// 1000, 2 are left and the next must come by 1600. Once that has passed, checkTrigger stays
    /// false until updateByDay clears the window. The last use leaves no window.
    /// </summary>
    public void removeCount()
    {
        count -= 1;
        nextTime = 0;
        if (count >= 1)
            nextTime = BookClock.now() + config.Interval;
    }

    protected override void reloadDataByConfig()
    {
        count = 0;
        nextTime = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        count = DictionaryConvert.intValue(parameters, "c", 0);
        nextTime = DictionaryConvert.intValue(parameters, "nt", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "c", count, 0);
        DictionaryConvert.setInt(cacheData, "nt", nextTime, 0);
        return base.toCacheData();
    }
}

/// <summary>How often the chapter bonus was used in each chapter.</summary>
public sealed class BookEnterChapterData : UnitSimpleData<BookEnterChapterConfig>
{
    /// <summary>
    /// A chapter without an entry counts as 0 uses.
    /// </summary>
    public Dictionary<int, int> counts { get; private set; } = new();

    /// <summary>
    /// The limit is strict: a Count of 2 allows uses at 0 and 1 and refuses the third.
    /// </summary>
    public bool checkTrigger(int chapterId) =>
        config.StartChapter <= chapterId
        && chapterId <= config.StopChapter
        && counts.GetValueOrDefault(chapterId, 0) < config.Count;

    /// <summary>
    /// Adds a use, unlike the other triggers, whose counts go down; checkTrigger holds it against
    /// the limit.
    /// </summary>
    public void removeCount(int chapterId) =>
        counts[chapterId] = counts.GetValueOrDefault(chapterId, 0) + 1;

    public int getCurrentForture() => IC.GetRandom(config.StartForture, config.StopForture);

    protected override void reloadDataByConfig() => counts = new Dictionary<int, int>();

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        counts = DictionaryConvert.intDictValue(parameters, "c");
    }

    public override Dictionary<string, object?> toCacheData()
    {
        var saved = new Dictionary<string, object?>(counts.Count);
        // Saved dictionaries have string keys, so the chapter ids are written as text and
        // intDictValue turns them back into numbers.
        foreach (var pair in counts)
            saved[IdText.of(pair.Key)] = pair.Value;
        DictionaryConvert.setDict(cacheData, "c", saved);
        return base.toCacheData();
    }
}

/// <summary>After a long absence: battles still raised, and the server time of the last start.</summary>
public sealed class BookLoginByIntervalData : UnitSimpleData<BookLoginByIntervalConfig>
{
    public int count { get; set; }
    public int currentLoginTime { get; set; }

    /// <summary>The first start ever only records the time.</summary>
    public void updateByLogin()
    {
        int time = BookClock.now();
        // The gap must be longer than the interval: with a last start at 5000 and an interval of
        // 1000, 6000 gives nothing and 6001 does. Battles left from an earlier absence are
        // replaced, not added to.
        if (currentLoginTime >= 1 && time - currentLoginTime > config.Interval)
            count = config.Count;
        // Stored after the comparison, which would otherwise see a gap of 0. It is updated on each
        // call, so the absence is measured from the latest start.
        currentLoginTime = time;
    }

    public bool checkTrigger() => count != 0;

    public void removeCount() => count -= 1;

    public int getCurrentForture() => IC.GetRandom(config.StartForture, config.StopForture);

    protected override void reloadDataByConfig()
    {
        count = 0;
        // Zero stands for no start recorded yet, which updateByLogin tests for.
        currentLoginTime = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        count = DictionaryConvert.intValue(parameters, "c", 0);
        currentLoginTime = DictionaryConvert.intValue(parameters, "clt", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "c", count, 0);
        DictionaryConvert.setInt(cacheData, "clt", currentLoginTime, 0);
        return base.toCacheData();
    }
}
