/*
 * Binds the stage rule rows to the protobuf table handler, with EduModule.StageRule as the module
 * name.
 */
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Foes;

/// <summary>The stage rule table, stageRule.bytes.</summary>
public sealed class StageRuleDataHandler
    : SimpleProtoBufConfigHandler<StageRuleConfigRoot, StageRuleDataHandler>
{
    public override string module => EduModule.StageRule;
}
