using System.Collections.Generic;

namespace Zenthra.Data.Records;

/// <summary>A table row that knows its own id.</summary>
public interface IConfigRow
{
    int id { get; }
}

/// <summary>
/// Player state that belongs to one row of a table: whether built fresh or from a save, it carries its row's id,
/// whatever id the save holds.
/// </summary>
public abstract class ConfigRowData<T> : UnitSimpleData<T>
    where T : IConfigRow
{
    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.id;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        id = config.id;
    }
}
