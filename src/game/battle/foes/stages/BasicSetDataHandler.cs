/*
 * Ties the BasicSet module name to BasicSetConfigRoot, so Instance.configRoot gives access to the
 * difficulty rows.
 */
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Foes;

/// <summary>The difficulty table, basicSet.bytes.</summary>
public sealed class BasicSetDataHandler
    : SimpleProtoBufConfigHandler<BasicSetConfigRoot, BasicSetDataHandler>
{
    public override string module => EduModule.BasicSet;
}
