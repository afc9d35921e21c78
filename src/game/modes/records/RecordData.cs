using System.Collections.Generic;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Modes.Records;

/// <summary>
/// The saved run of one chapter: its state, the hero part, the book part, and the keys the battle and its rules
/// write beside them. While a run lasts the battle is attached, so every save asks it for the current state.
/// </summary>
public sealed class RecordData : UnitSimpleData<IBattleChapterConfig>, IBattleRecord
{
    public int status { get; set; }
    public int battleMode { get; set; }
    public int chapterId { get; set; }

    public RecordHeroData? heroPart { get; set; }
    public RecordBookData? bookPart { get; set; }

    public BattleObject? battleObject { get; set; }

    public IRecordHeroData? recordHeroData
    {
        get => heroPart;
        set => heroPart = (RecordHeroData?)value;
    }

    public IRecordBookData? recordBookData
    {
        get => bookPart;
        set => bookPart = (RecordBookData?)value;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        setId(config.id);
        status = RecordStatus.Prepare;
        battleMode = 0;
        chapterId = 0;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        setId(DictionaryConvert.intValue(parameters, "id", 0));
        status = DictionaryConvert.intValue(parameters, "status", 0);
        chapterId = DictionaryConvert.intValue(parameters, "chapterId", 0);
        battleMode = DictionaryConvert.intValue(parameters, "battleMode", 0);
        heroPart = null;
        if (DictionaryConvert.dictionaryValue(parameters, "hero", null) is { } hero)
        {
            heroPart = new RecordHeroData();
            heroPart.reloadByData(hero, config);
        }
        bookPart = null;
        if (DictionaryConvert.dictionaryValue(parameters, "book", null) is { } book)
        {
            bookPart = new RecordBookData();
            bookPart.reloadByData(book, config);
        }
        // The battle's and the rules' keys stay for the continued run to read.
        if (parameters != null)
            foreach (KeyValuePair<string, object?> entry in parameters)
                cacheData[entry.Key] = entry.Value;
    }

    public void recordStart(BattleObject battle)
    {
        battleObject = battle;
        chapterId = battle.chapterData?.id ?? 0;
        battleMode = battle.battleMode;
        status = RecordStatus.Battle;
    }

    /// <summary>The run is over; the battle stays attached until the next run replaces the record.</summary>
    public void recordStop()
    {
        status = RecordStatus.Prepare;
        battleMode = 0;
        chapterId = 0;
    }

    public void recordClear() => recordStop();

    public void recordHero()
    {
        if (heroPart != null)
            cacheData["hero"] = heroPart.toCacheData();
    }

    public void recordBook()
    {
        if (bookPart != null)
            cacheData["book"] = bookPart.toCacheData();
    }

    public void recordRevive() => battleObject?.saveReviveRecord(cacheData);

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["status"] = status;
        cacheData["battleMode"] = battleMode;
        cacheData["chapterId"] = chapterId;
        if (battleObject != null)
            battleObject.saveRecord(cacheData);
        recordHero();
        // An offer still in front of the player is saved undrawn, to be drawn again when the run is taken up.
        if (battleObject != null)
            battleObject.saveBooksBeforeOpenDraws(recordBook);
        else
            recordBook();
        return base.toCacheData();
    }
}
