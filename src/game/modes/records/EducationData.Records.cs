using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;
using Zenthra.Data.Names;
using Zenthra.Modes;
using Zenthra.Modes.Records;
using Zenthra.Systems.Heroes;

namespace Zenthra.Data;

// Saved runs: every change marks the record module, and the hero's hits are gathered into one save per frame.
public sealed partial class EducationData
{
    public RecordDataRoot? recordDataRoot => RecordDataHandler.Instance.dataRoot;

    public RecordConfigRoot? recordConfigRoot => RecordDataHandler.Instance.configRoot;

    public void saveRecord() => addCacheData(EduModule.Record);

    public RecordData? addRecordData(IBattleChapterConfig chapter)
    {
        RecordData? record = recordDataRoot?.addRecordData(chapter);
        saveRecord();
        return record;
    }

    public void removeRecordData(int id)
    {
        recordDataRoot?.removeRecordData(id);
        saveRecord();
    }

    public RecordData? getRecordData(int id) => recordDataRoot?.getRecordData(id);

    public void recordStart(RecordData record, BattleObject battle)
    {
        record.recordStart(battle);
        saveRecord();
    }

    public void recordHeroStart(RecordHeroData part, HeroConfig? hero)
    {
        part.heroId = hero?.Id ?? 0;
        saveRecord();
    }

    public void recordBookStart(RecordBookData part, BattleObject battle)
    {
        part.recordBookStart(battle);
        saveRecord();
    }

    public void recordParameters() => saveRecord();

    public void recordStop(RecordData record)
    {
        record.recordStop();
        saveRecord();
    }

    /// <summary>A hit or a rune revive: the hero is saved once at the end of the frame.</summary>
    public void recordHeroParameters() => addRecordCacheData();

    /// <summary>Writes the record module at once, and queues the pack.</summary>
    private partial void recordHero()
    {
        // The module's tree is built anew from each record as it is written, the hero's part with it as it stands.
        RecordDataHandler.Instance.SaveCacheData();
        savePack();
    }

    public void saveRecordHero() => recordHero();

    public void recordRevive()
    {
        recordDataRoot?.recordRevive();
        RecordDataHandler.Instance.SaveCacheData();
        savePack();
    }
}
