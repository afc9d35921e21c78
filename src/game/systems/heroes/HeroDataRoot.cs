using System;
using System.Collections.Generic;
using Zenthra.Data.Roots;
using Zenthra.Foundation.Convert;

namespace Zenthra.Systems.Heroes;

/// <summary>The "hero" module: one <see cref="HeroData"/> per hero row and the selected hero.</summary>
public sealed class HeroDataRoot : SimpleProtobufDataRoot<HeroConfig, HeroData, HeroConfigRoot>
{
    /// <summary>The game plays hero 1; the saved selection is always 1.</summary>
    public const int SavedSelectId = 1;

    public int selectId { get; private set; } = SavedSelectId;

    /// <summary>Raised with (previous id, new id).</summary>
    public event Action<int, int>? selectHeroAction;

    public void select(HeroData heroData)
    {
        int previous = selectId;
        selectId = heroData.id;
        selectHeroAction?.Invoke(previous, selectId);
    }

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        selectId = SavedSelectId;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        selectId = DictionaryConvert.intValue(parameters, "selectId", SavedSelectId);
    }

    public override Dictionary<string, object?> toCacheData()
    {
        cacheData["selectId"] = SavedSelectId;
        return base.toCacheData();
    }
}
