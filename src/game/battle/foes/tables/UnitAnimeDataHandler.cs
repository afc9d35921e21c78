using Zenthra.Data.Handlers;

namespace Zenthra.Battle.Foes;

/// <summary>The unit animation table, unitAnime.bytes: clip names by role and stage for foes, heroes and NPCs.</summary>
public sealed class UnitAnimeDataHandler
    : SimpleProtoBufConfigHandler<UnitAnimeConfigRoot, UnitAnimeDataHandler>
{
    public override string module => "unitAnime";

    public UnitAnimeConfig? getFoeAnimeConfig(int id) =>
        configRoot != null && configRoot.Foe.TryGetValue(id, out UnitAnimeConfig? row) ? row : null;

    public UnitAnimeConfig? getHeroAnimeConfig(int id) =>
        configRoot != null && configRoot.Hero.TryGetValue(id, out UnitAnimeConfig? row)
            ? row
            : null;

    public UnitAnimeConfig? getNpcAnimeConfig(int id) =>
        configRoot != null && configRoot.Npc.TryGetValue(id, out UnitAnimeConfig? row) ? row : null;
}
