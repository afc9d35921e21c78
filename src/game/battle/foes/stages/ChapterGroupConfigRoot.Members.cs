using Zenthra.Data.Handlers;

namespace Zenthra.Battle.Foes;

/// <summary>The enemy group table: each row's id is its map key and each step knows its foe rows.</summary>
public sealed partial class ChapterGroupConfigRoot : IConfigRootReload
{
    public ChapterGroupConfig? getConfig(int id) =>
        Config.TryGetValue(id, out ChapterGroupConfig? row) ? row : null;

    public void reload()
    {
        FoeConfigRoot? foes = FoeDataHandler.Instance.configRoot;
        foreach (var pair in Config)
        {
            pair.Value.Id = pair.Key;
            pair.Value.reload(foes);
        }
    }
}
