using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Skins;

/// <summary>The player's standing with one skin: locked, unlocked, owned or selected.</summary>
public sealed class SkinData : UnitSimpleData<SkinConfig>
{
    public int status { get; private set; } = SkinStatus.Lock;

    /// <summary>True when a locked skin became unlocked; any other status stays as it is.</summary>
    public bool unlock()
    {
        if (status != SkinStatus.Lock)
            return false;
        status = SkinStatus.Unlock;
        return true;
    }

    public void get()
    {
        if (status == SkinStatus.Unlock)
            status = SkinStatus.Get;
    }

    public void select()
    {
        if (status == SkinStatus.Get)
            status = SkinStatus.Selected;
    }

    public void unselect()
    {
        if (status == SkinStatus.Selected)
            status = SkinStatus.Get;
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.Id;
        status = SkinStatus.Lock;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        status = DictionaryConvert.intValue(parameters, "s", SkinStatus.Lock);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setInt(cacheData, "s", status, SkinStatus.Lock);
        return base.toCacheData();
    }
}

/// <summary>One <see cref="SkinData"/> per skin row.</summary>
public sealed class SkinDataRoot
    : Zenthra.Data.Roots.SimpleProtobufDataRoot<SkinConfig, SkinData, SkinConfigRoot> { }
