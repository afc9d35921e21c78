using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.RedDot;

namespace Zenthra.Modes.Prizes;

/// <summary>
/// The player's chapter prizes and packages: each row and package moves from locked to open once the chapter's
/// progress reaches it, then to claimed or bought, and never back.
/// </summary>
public sealed class ChapterPrizeData : UnitSimpleData<ChapterPrizeConfig>, IRedDotSource
{
    /// <summary>Raised when a row opens or is claimed: the chapter prize dot may change.</summary>
    public event Action? setDirtyAction;

    /// <summary>
    /// Some prize row of the table can be claimed. A saved open state whose row the table no longer has stays
    /// saved but is nothing to claim, so it lights no dot.
    /// </summary>
    public bool isNew
    {
        get
        {
            foreach (var (id, value) in status)
                if (value == ChapterPrizeStatus.Unlock && config?.hasPrizeRow(id) == true)
                    return true;
            return false;
        }
    }

    public string? redDotType => null;

    public Dictionary<int, int> status { get; private set; } = new();
    public Dictionary<int, int> chapterPackageStatus { get; private set; } = new();
    public Dictionary<int, int> chapterPackageBuyCount { get; private set; } = new();

    public event Action<ChapterPrizeData, ChapterPrizeRewardConfig>? unlockAction;
    public event Action<ChapterPrizeData, ChapterPrizeRewardConfig>? claimAction;
    public event Action<ChapterPrizeData, ChapterPackageConfig>? chapterPackageUnlockAction;
    public event Action<ChapterPrizeData, ChapterPackageConfig>? chapterPackageBuyAction;

    public override void initialize()
    {
        base.initialize();
        status = new Dictionary<int, int>();
        chapterPackageStatus = new Dictionary<int, int>();
        chapterPackageBuyCount = new Dictionary<int, int>();
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        copyInto(status, parameters, "s");
        copyInto(chapterPackageStatus, parameters, "chapterPackageStatus");
        copyInto(chapterPackageBuyCount, parameters, "chapterPackageBuyCount");
    }

    private static void copyInto(
        Dictionary<int, int> map,
        Dictionary<string, object?>? parameters,
        string key
    )
    {
        if (DictionaryConvert.dictionaryValue(parameters, key, null) is not { } saved)
            return;
        foreach (var (id, value) in saved)
            map[ObjectConvert.toInt(id, 0)] = ObjectConvert.toInt(value, 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setDict(cacheData, "s", textKeys(status));
        DictionaryConvert.setDict(
            cacheData,
            "chapterPackageStatus",
            textKeys(chapterPackageStatus)
        );
        DictionaryConvert.setDict(
            cacheData,
            "chapterPackageBuyCount",
            textKeys(chapterPackageBuyCount)
        );
        return base.toCacheData();
    }

    private static Dictionary<string, object?> textKeys(Dictionary<int, int> map)
    {
        var saved = new Dictionary<string, object?>(map.Count);
        foreach (var (id, value) in map)
            saved[id.ToString(CultureInfo.InvariantCulture)] = value;
        return saved;
    }

    public int statusOf(ChapterPrizeRewardConfig row) =>
        status.GetValueOrDefault(row.Id, ChapterPrizeStatus.Lock);

    public int statusOf(ChapterPackageConfig package) =>
        chapterPackageStatus.GetValueOrDefault(package.Id, ChapterPackageStatus.Lock);

    public int buyCountOf(ChapterPackageConfig package) =>
        chapterPackageBuyCount.GetValueOrDefault(package.Id);

    /// <summary>Opens a locked row once the progress reaches it.</summary>
    public bool unlock(ChapterPrizeRewardConfig row, int progress)
    {
        if (statusOf(row) != ChapterPrizeStatus.Lock || progress < row.CheckCount)
            return false;
        status[row.Id] = ChapterPrizeStatus.Unlock;
        unlockAction?.Invoke(this, row);
        setDirtyAction?.Invoke();
        return true;
    }

    public bool claim(ChapterPrizeRewardConfig row)
    {
        if (statusOf(row) != ChapterPrizeStatus.Unlock)
            return false;
        status[row.Id] = ChapterPrizeStatus.Claim;
        claimAction?.Invoke(this, row);
        setDirtyAction?.Invoke();
        return true;
    }

    public bool packageUnlock(ChapterPackageConfig package, int progress)
    {
        if (statusOf(package) != ChapterPackageStatus.Lock || progress < package.CheckCount)
            return false;
        chapterPackageStatus[package.Id] = ChapterPackageStatus.Unlock;
        chapterPackageUnlockAction?.Invoke(this, package);
        return true;
    }

    /// <summary>Whether a purchase of the package would be taken: on sale and under its purchase limit.</summary>
    public bool canBuy(ChapterPackageConfig package) =>
        statusOf(package) == ChapterPackageStatus.Unlock && buyCountOf(package) < package.MaxCount;

    public bool packageBuy(ChapterPackageConfig package)
    {
        if (!canBuy(package))
            return false;
        chapterPackageStatus[package.Id] = ChapterPackageStatus.Buy;
        chapterPackageBuyCount[package.Id] = buyCountOf(package) + 1;
        chapterPackageBuyAction?.Invoke(this, package);
        return true;
    }
}
