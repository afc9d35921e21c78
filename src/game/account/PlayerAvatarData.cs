/*
 * Loads and saves one avatar's unseen flag under "new", taking the id from its config row when the
 * loaded data leaves it 0.
 */
using System.Collections.Generic;
using Zenthra.Data.Records;
using Zenthra.Foundation.Convert;

namespace Zenthra.Account;

/// <summary>One built-in avatar's state: whether the player has seen it since it became theirs.</summary>
public sealed class PlayerAvatarData : UnitSimpleData<PlayerAvatarConfig>
{
    public bool isNew { get; set; }

    protected override void reloadDataByData(Dictionary<string, object?>? ps)
    {
        base.reloadDataByData(ps);
        // Runs after the base load, so a nonzero id is kept.
        if (id == 0)
            setId(config.Id);
        isNew = DictionaryConvert.boolValue(ps, "new", false);
    }

    /// <summary>
    /// Leaves isNew as it was.
    /// </summary>
    protected override void reloadDataByConfig() => setId(config.Id);

    public override Dictionary<string, object?> toCacheData()
    {
        DictionaryConvert.setBool(cacheData, "new", isNew, false);
        return base.toCacheData();
    }
}
