using Zenthra.Data.Handlers;

namespace Zenthra.Battle.Foes;

/// <summary>The difficulty numbers of each battle mode.</summary>
public sealed partial class BasicSetConfigRoot : IConfigRootReload
{
    public const int NotFound = -1;

    public void reload()
    {
        foreach (var pair in Chapter)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload();
        }
    }

    /// <summary>The mode's row, else the fallback mode's unless that is <see cref="NotFound"/>.</summary>
    public BasicSetChapterConfig? getChapterConfig(int battleMode, int defaultBattleMode)
    {
        if (Chapter.TryGetValue(battleMode, out BasicSetChapterConfig? row))
            return row;
        if (defaultBattleMode != NotFound && Chapter.TryGetValue(defaultBattleMode, out row))
            return row;
        return null;
    }
}
