using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Net;

namespace Zenthra.Data.Pack;

/// <summary>The cloud pack's module; stored only in the local store.</summary>
public sealed class PackDataHandler
    : SimpleProtoBufDataHandler<PackConfig, PackData, PackDataHandler>
{
    public override string module => EduModule.Pack;
}
