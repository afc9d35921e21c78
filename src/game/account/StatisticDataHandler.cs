using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Account;

/// <summary>The statistics module, saved into the cloud pack.</summary>
public sealed class StatisticDataHandler
    : SimpleProtoBufDataHandler<StatisticConfig, StatisticData, StatisticDataHandler>
{
    public override string module => EduModule.Statistic;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
