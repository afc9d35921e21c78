/*
 * Looks up size rows by id in three separate maps for foes, heroes and NPCs, so one id can give a
 * different row in each. Null means either that no table is loaded or that the id has no row.
 */
using Zenthra.Data.Handlers;

namespace Zenthra.Battle.Foes;

/// <summary>The unit size table, unitOther.bytes.</summary>
public sealed class UnitOtherDataHandler
    : SimpleProtoBufConfigHandler<UnitOtherConfigRoot, UnitOtherDataHandler>
{
    public override string module => "unitOther";

    public UnitOtherConfig? getFoeOtherConfig(int id) =>
        configRoot != null && configRoot.Foe.TryGetValue(id, out UnitOtherConfig? row) ? row : null;

    public UnitOtherConfig? getHeroOtherConfig(int id) =>
        configRoot != null && configRoot.Hero.TryGetValue(id, out UnitOtherConfig? row)
            ? row
            : null;

    public UnitOtherConfig? getNpcOtherConfig(int id) =>
        configRoot != null && configRoot.Npc.TryGetValue(id, out UnitOtherConfig? row) ? row : null;
}
