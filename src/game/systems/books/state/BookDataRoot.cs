using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Data.Records;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Books;

/// <summary>
/// The saved module "book": the state of every select row, the refresh sources, the special-book bags and the
/// four triggers that lift a battle's fortune.
/// </summary>
public sealed class BookDataRoot : SimpleProtobufDataRoot<BookConfig, BookData, BookConfigRoot>
{
    public Dictionary<int, BookSelectData> selectDatas { get; set; } = new();
    public Dictionary<string, object?> selectDataObjs { get; set; } = new();
    public Dictionary<int, BookRefreshData> refreshDatas { get; set; } = new();
    public Dictionary<int, BookSpecialSelectData> specialSelectDatas { get; set; } = new();
    public List<int> specialBookIds { get; set; } = new();
    public BookPaidData paidData { get; private set; } = new();
    public BookKeepData keepData { get; private set; } = new();
    public BookEnterChapterData enterChapterData { get; private set; } = new();
    public BookLoginByIntervalData loginByIntervalData { get; private set; } = new();

    public override void initialize()
    {
        base.initialize();
        selectDatas = new();
        selectDataObjs = new();
        refreshDatas = new();
        specialSelectDatas = new();
        specialBookIds = new();
        paidData = new();
        keepData = new();
        enterChapterData = new();
        loginByIntervalData = new();
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        loadSources(null);
        paidData.reloadByConfig(config.Paid);
        keepData.reloadByConfig(config.Keep);
        enterChapterData.reloadByConfig(config.EnterChapter);
        loginByIntervalData.reloadByConfig(config.LoginByInterval);
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        loadSources(parameters);
        specialBookIds = DictionaryConvert.intListValue(parameters, "specialBookIds");
        if (DictionaryConvert.dictionaryValue(parameters, "select", null) is { } saved)
        {
            foreach (var entry in saved)
            {
                int key = ObjectConvert.toInt(entry.Key, 0);
                if (!config.Select.TryGetValue(key, out BookSelectConfig? row))
                    continue;
                var data = new BookSelectData();
                data.reloadByData(entry.Value as Dictionary<string, object?>, row);
                addSelectData(key, data);
            }
        }
        paidData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "paid", null),
            config.Paid
        );
        keepData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "keep", null),
            config.Keep
        );
        enterChapterData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "ec", null),
            config.EnterChapter
        );
        loginByIntervalData.reloadByData(
            DictionaryConvert.dictionaryValue(parameters, "lbi", null),
            config.LoginByInterval
        );
    }

    private void loadSources(Dictionary<string, object?>? parameters)
    {
        loadUserDataByDict<BookRefreshConfig, BookRefreshData>(
            parameters,
            "refresh",
            refreshDatas,
            config.Refresh
        );
        loadUserDataByDict<BookSpecialSelectConfig, BookSpecialSelectData>(
            parameters,
            "specialSelect",
            specialSelectDatas,
            config.SpecialSelect
        );
    }

    private void addSelectData(int key, BookSelectData data)
    {
        selectDatas[key] = data;
        selectDataObjs[IdText.of(key)] = data.cacheData;
    }

    public override Dictionary<string, object?> toCacheData()
    {
        foreach (BookSelectData data in selectDatas.Values)
            data.toCacheData();
        foreach (BookRefreshData data in refreshDatas.Values)
            data.toCacheData();
        foreach (BookSpecialSelectData data in specialSelectDatas.Values)
            data.toCacheData();
        DictionaryConvert.setDict(cacheData, "select", selectDataObjs);
        DictionaryConvert.setList(cacheData, "specialBookIds", specialBookIds);
        cacheData["paid"] = paidData.toCacheData();
        cacheData["keep"] = keepData.toCacheData();
        cacheData["ec"] = enterChapterData.toCacheData();
        cacheData["lbi"] = loginByIntervalData.toCacheData();
        return base.toCacheData();
    }

    /// <summary>The state of the mode's chapter row, else of the mode's base row, else of row 1.</summary>
    public BookSelectData? getSelectData(int bm, int chapterId)
    {
        int key = BattleMode.GetChaterIdByRange(bm, chapterId);
        if (selectDatas.TryGetValue(key, out BookSelectData? known))
            return known;
        if (
            !config.Select.TryGetValue(key, out BookSelectConfig? row)
            && !config.Select.TryGetValue(BattleMode.GetChaterIdByRange(bm, 0), out row)
            && !config.Select.TryGetValue(1, out row)
        )
            return null;
        if (selectDatas.TryGetValue(row.Id, out known))
            return known;
        var data = new BookSelectData();
        data.reloadByConfig(row);
        data.toCacheData();
        addSelectData(row.Id, data);
        return data;
    }

    /// <summary>Only main chapters have special offers: the first row whose range holds the chapter.</summary>
    public BookSpecialSelectData? getSpecialSelectData(int battleMode, int chapterId)
    {
        if (battleMode >= 1)
            return null;
        foreach (BookSpecialSelectData data in specialSelectDatas.Values)
            if (data.config.coversChapter(chapterId))
                return data;
        return null;
    }

    /// <summary>The next special book of the bag, refilled from the table when empty; -1 when there is none.</summary>
    public int getSpeicalBookId()
    {
        if (specialBookIds.Count == 0)
            specialBookIds.AddRange(config.specialIds);
        if (specialBookIds.Count == 0)
            return -1;
        return ListConvert.getRandomOneByRemove(specialBookIds);
    }

    /// <summary>
    /// "left/total" over the open sources of the same kind. A source without a daily limit has no count to
    /// show, so it stays out of both sums.
    /// </summary>
    public string getRefreshCountProgress(BookRefreshData refreshData)
    {
        int total = 0;
        int used = 0;
        foreach (BookRefreshData data in refreshDatas.Values)
        {
            if (
                !data.isUnlock
                || data.config.Type != refreshData.config.Type
                || data.config.Count == BookRefreshConfig.Unlimited
            )
                continue;
            total += data.config.Count;
            used += data.currentCount;
        }
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", total - used, total);
    }

    /// <summary>A new offer rule for a battle; the caller saves the state it advanced.</summary>
    public BookGenerateRuleObject generateRuleBySelect(BookGenerateRuleParameters p)
    {
        var rule = new BookGenerateRuleObject();
        getSelectData(p.battleMode, p.chapterId)?.generateRule(rule, p, this);
        p.callback?.Invoke(rule);
        // Only a fresh plan of the slot qualities places special books; a rebuild would draw tickets and
        // books that no slot takes. A continued run's rule carries no fortune row to test.
        if (
            p.refreshQualitySlot
            && rule.bookSelectFortuneCon != null
            && getSpecialSelectData(p.battleMode, p.chapterId) is { } special
            && special.getSpecialResult(rule.bookSelectFortuneCon.Id)
        )
        {
            int bookId = getSpeicalBookId();
            if (bookId != -1 && !rule.specialBookIds.Contains(bookId))
                rule.specialBookIds.Add(bookId);
        }
        return rule;
    }
}
