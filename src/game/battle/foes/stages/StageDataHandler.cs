using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Battle.Foes.Stages;

/// <summary>The stage table, stage.json; the wave table loads before it.</summary>
public sealed class StageDataHandler : SimpleConfigHandler<StageConfigRoot, StageDataHandler>
{
    public override string module => EduModule.Stage;
}
