using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Rank;

/// <summary>One chapter's best records on one board, and where they stand on their way to the server.</summary>
public sealed class RankChapterData : UnitSimpleData<RankConfig>
{
    /// <summary>Fastest clear in whole seconds; 0 when none.</summary>
    public float duration;

    /// <summary>Earliest clear, server seconds; 0 when none.</summary>
    public int timestamp;

    /// <summary>Fastest clear without a hit, whole seconds; 0 when none.</summary>
    public float durationNoHurt;

    public int status;

    /// <summary>Highest level reached: the chapter id, or on the endless board the floors cleared.</summary>
    public int level;

    /// <summary>The latest time a result was recorded.</summary>
    public int levelTimestamp;

    /// <summary>Offers one result; true when any record moved.</summary>
    public bool setData(int lv, int lvt, float dur, int ts, float durNoHurt)
    {
        bool changed = false;
        if (level == 0 || level < lv)
        {
            level = lv;
            changed = true;
        }
        // The latest time is kept, so nearly every result counts as a change.
        if (levelTimestamp == 0 || levelTimestamp < lvt)
        {
            levelTimestamp = lvt;
            changed = true;
        }
        if (!FloatConvert.isZero(dur) && (FloatConvert.isZero(duration) || dur < duration))
        {
            duration = dur;
            changed = true;
        }
        if (ts > 0 && (timestamp == 0 || ts < timestamp))
        {
            timestamp = ts;
            changed = true;
        }
        if (
            !FloatConvert.isZero(durNoHurt)
            && (FloatConvert.isZero(durationNoHurt) || durNoHurt < durationNoHurt)
        )
        {
            durationNoHurt = durNoHurt;
            changed = true;
        }
        if (!changed)
            return false;
        status = status switch
        {
            RankChapterStatus.None => RankChapterStatus.NeedUpload,
            RankChapterStatus.Uploading => RankChapterStatus.UploadByNext,
            _ => status,
        };
        return true;
    }

    /// <summary>Clears one kind of record as the server ordered; the record is not sent again until it changes.</summary>
    public void removeData(int rankType)
    {
        switch (rankType)
        {
            case RankType.Duration:
                duration = 0;
                break;
            case RankType.Timestamp:
                timestamp = 0;
                break;
            case RankType.DurationNoHurt:
                durationNoHurt = 0;
                break;
            case RankType.Chapter:
            case RankType.Endless:
                level = 0;
                levelTimestamp = 0;
                break;
        }
        status = RankChapterStatus.None;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        duration = DictionaryConvert.floatValue(parameters, "d", 0f);
        timestamp = DictionaryConvert.intValue(parameters, "t", 0);
        // Durations are whole seconds.
        durationNoHurt = DictionaryConvert.intValue(parameters, "dbn", 0);
        status = DictionaryConvert.intValue(parameters, "s", 0);
        level = DictionaryConvert.intValue(parameters, "lv", 0);
        levelTimestamp = DictionaryConvert.intValue(parameters, "lvt", 0);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setFloat(cacheData, "d", duration, 0f);
        DictionaryConvert.setInt(cacheData, "t", timestamp, 0);
        DictionaryConvert.setFloat(cacheData, "dbn", durationNoHurt, 0f);
        DictionaryConvert.setInt(cacheData, "s", status, 0);
        DictionaryConvert.setInt(cacheData, "lv", level, 0);
        DictionaryConvert.setInt(cacheData, "lvt", levelTimestamp, 0);
        return base.toCacheData();
    }
}
