using System.Collections.Generic;
using Zenthra.Foundation.Records;

namespace Zenthra.Battle.Core.Units;

/// <summary>The per-battle numbers behind a unit with properties, kept apart from the scene object.</summary>
public class UnitIns : NSObject
{
    public static readonly Dictionary<int, string> ClassNames = new()
    {
        [UnitGroup.Hero] = "HeroIns",
        [UnitGroup.Foe] = "FoeIns",
    };

    public PropertyUnit? unit;

    public static string GetClassName(int group) =>
        ClassNames.TryGetValue(group, out string? name) ? name : "UnitIns";

    public override void init() { }

    public virtual bool active => true;

    /// <summary>True when the record comes from a saved run rather than from configuration.</summary>
    public virtual bool loadByRecord => false;

    public virtual void start(UnitInsParameters parameters)
    {
        if (loadByRecord)
            reloadDataByData(parameters);
        else
            reloadDataByConfig(parameters);
    }

    public virtual void stop() => unit = null;

    public virtual void reset(UnitInsParameters parameters) { }

    public virtual void reloadDataByConfig(UnitInsParameters parameters) { }

    public virtual void reloadDataByData(UnitInsParameters parameters) { }

    public virtual void record(bool byRecord) { }

    public virtual void recordLater() { }
}
