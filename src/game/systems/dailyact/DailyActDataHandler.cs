using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.DailyAct;

/// <summary>The daily activity table, dailyAct.bytes.</summary>
public sealed class DailyActDataHandler
    : SimpleProtoBufConfigHandler<DailyActConfigRoot, DailyActDataHandler>
{
    public override string module => EduModule.DailyAct;
}
