using System.Collections.Generic;
using Zenthra.Data.Handlers;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;
using Zenthra.Net;

namespace Zenthra.Game.Tests.Data;

/// <summary>A player table with one number, "n".</summary>
public sealed class NoteData : UnitSimpleData<PackConfig>
{
    public int n;

    /// <summary>How many times the saved form was built.</summary>
    public int builds;

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        n = DictionaryConvert.intValue(parameters, "n", 0);
    }

    /// <summary>When set, building the saved form fails.</summary>
    public bool broken;

    public override Dictionary<string, object?> toCacheData()
    {
        if (broken)
            throw new System.InvalidOperationException("the note cannot be written");
        builds++;
        DictionaryConvert.setInt(cacheData, "n", n, 0);
        return base.toCacheData();
    }
}

/// <summary>A module uploaded with the cloud pack.</summary>
public sealed class NotesDataHandler
    : SimpleProtoBufDataHandler<PackConfig, NoteData, NotesDataHandler>
{
    public int saves;

    public override string module => "notes";
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;

    public override void SaveCacheData()
    {
        saves++;
        base.SaveCacheData();
    }
}

/// <summary>A module kept only on the device.</summary>
public sealed class DiaryDataHandler
    : SimpleProtoBufDataHandler<PackConfig, NoteData, DiaryDataHandler>
{
    public override string module => "diary";
}
