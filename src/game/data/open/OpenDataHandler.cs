/*
 * Ties the schedule table to its windows as one module; OpenDataRoot passes this handler's
 * Instance when registering for server-time ticks.
 */
using Zenthra.Data.Handlers;
using Zenthra.Data.Names;

namespace Zenthra.Data.Open;

/// <summary>The schedule windows' module.</summary>
public sealed class OpenDataHandler
    : SimpleProtoBufDataHandler<OpenConfigRoot, OpenDataRoot, OpenDataHandler>
{
    public override string module => EduModule.Open;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
