using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Heroes;

/// <summary>The battle property table, battleProperty.bytes; units find rows by name through its <c>cons</c>.</summary>
public sealed class BattlePropertyDataHandler
    : SimpleProtoBufConfigHandler<BattlePropertyConfigRoot, BattlePropertyDataHandler>
{
    public override string module => EduModule.BattleProperty;
}
