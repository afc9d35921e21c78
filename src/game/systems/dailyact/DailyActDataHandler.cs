using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Systems.DailyAct;

/// <summary>The daily activity table, dailyAct.bytes, and the player's activity, also carried in the cloud pack.</summary>
public sealed class DailyActDataHandler
    : SimpleProtoBufDataHandler<DailyActConfigRoot, DailyActDataRoot, DailyActDataHandler>
{
    public override string module => EduModule.DailyAct;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
