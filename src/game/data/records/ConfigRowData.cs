using System.Collections.Generic;
using Zenthra.Foundation.Records;

namespace Zenthra.Data.Records;

/// <summary>
/// Player state that belongs to one row of a table. Built from the row alone it takes the row's id; loaded from a
/// save it takes the row's id too, unless <see cref="keepsSavedId"/> lets an id the save holds stand.
/// </summary>
public abstract class ConfigRowData<T> : UnitSimpleData<T>
    where T : IConfigRow
{
    /// <summary>True when an id already set or saved wins over the row's, which then fills in only for none.</summary>
    protected virtual bool keepsSavedId => false;

    protected override void reloadDataByConfig()
    {
        base.reloadDataByConfig();
        id = config.id;
    }

    protected override void reloadDataByData(Dictionary<string, object?>? parameters)
    {
        base.reloadDataByData(parameters);
        if (!keepsSavedId || id == 0)
            id = config.id;
    }
}
