using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Modes;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Modes.Chapters;

namespace Zenthra.Modes.Records;

/// <summary>Every chapter's saved run, by chapter id; the stored "data" list holds the records' own dictionaries.</summary>
public sealed class RecordDataRoot : UnitSimpleData<RecordConfigRoot>
{
    /// <summary>The chapter table of a mode that keeps saved runs.</summary>
    public static Func<int, ChapterConfigRoot?> tableOf = mode =>
        mode switch
        {
            BattleMode.Chapter => ChapterDataHandler.Instance.configRoot,
            BattleMode.Coin => CoinChapterDataHandler.Instance.configRoot,
            BattleMode.Endless => EndlessChapterDataHandler.Instance.configRoot,
            BattleMode.Duel => Zenthra.Systems.Duel.DuelChapterDataHandler.Instance.configRoot,
            _ => null,
        };

    /// <summary>
    /// The chapter row of a stored record, by (chapter id, mode), from the table of the record's own mode: a coin
    /// or endless run keeps its row even where its id lies beyond the main chapters. A finished run has mode 0.
    /// A record whose chapter is gone is dropped.
    /// </summary>
    public static Func<int, int, IBattleChapterConfig?> chapterConfigOf = (id, mode) =>
        tableOf(mode)?.getConfig(id);

    public Dictionary<int, RecordData> datas { get; private set; } = new();
    public List<RecordData> dataList { get; private set; } = new();
    public List<object?> dataObjs { get; private set; } = new();

    public override void initialize()
    {
        base.initialize();
        datas = new Dictionary<int, RecordData>();
        dataList = new List<RecordData>();
        dataObjs = new List<object?>();
        cacheData["data"] = dataObjs;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        cacheData["data"] = dataObjs;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        foreach (
            Dictionary<string, object?>? saved in DictionaryConvert.dictListValue(
                parameters,
                "data"
            )
        )
        {
            if (saved == null)
                continue;
            int recordId = DictionaryConvert.intValue(saved, "id", 0);
            int mode = DictionaryConvert.intValue(saved, "battleMode", 0);
            if (chapterConfigOf(recordId, mode) is not { } chapter)
                continue;
            var record = new RecordData();
            record.reloadByData(saved, chapter);
            datas[record.id] = record;
            dataObjs.Add(record.toCacheData());
        }
        cacheData["data"] = dataObjs;
    }

    protected override void updateValue() => dataList = new List<RecordData>(datas.Values);

    /// <summary>A fresh record for the chapter, replacing any earlier one of that id.</summary>
    public RecordData addRecordData(IBattleChapterConfig chapter)
    {
        removeRecordData(chapter.id);
        var record = new RecordData();
        record.reloadByConfig(chapter);
        datas[record.id] = record;
        updateValue();
        dataObjs.Add(record.toCacheData());
        return record;
    }

    public void removeRecordData(int recordId)
    {
        if (!datas.TryGetValue(recordId, out RecordData? record))
            return;
        int index = dataObjs.FindIndex(o => ReferenceEquals(o, record.cacheData));
        if (index >= 0)
            dataObjs.RemoveAt(index);
        datas.Remove(recordId);
        updateValue();
    }

    public RecordData? getRecordData(int recordId) => datas.GetValueOrDefault(recordId);

    /// <summary>The record a main-screen start offers to continue: the last in table order still in battle.</summary>
    public RecordData? runningRecord
    {
        get
        {
            RecordData? last = null;
            foreach (RecordData record in datas.Values)
                if (record.status == RecordStatus.Battle)
                    last = record;
            return last;
        }
    }

    public void recordRevive()
    {
        foreach (RecordData record in datas.Values)
            record.recordRevive();
    }

    public override Dictionary<string, object?> toCacheData()
    {
        dataObjs.Clear();
        foreach (RecordData record in datas.Values)
            dataObjs.Add(record.toCacheData());
        cacheData["data"] = dataObjs;
        return base.toCacheData();
    }
}
