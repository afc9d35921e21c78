using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Rewards;

/// <summary>The resource module, saved into the cloud pack.</summary>
public sealed class ResourceDataHandler
    : SimpleProtoBufDataHandler<ResourceConfigRoot, ResourceDataRoot, ResourceDataHandler>
{
    public override string module => EduModule.Resource;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
