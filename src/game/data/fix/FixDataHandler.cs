using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Data.Fix;

/// <summary>The module of one-shot data fixes; the record travels in the cloud pack.</summary>
public sealed class FixDataHandler
    : SimpleProtoBufDataHandler<FixConfigRoot, FixDataRoot, FixDataHandler>
{
    public override string module => EduModule.Fix;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
