using Zenthra.Data.Handlers;
using Zenthra.Data.Names;
using Zenthra.Net;

namespace Zenthra.Data.Queue;

/// <summary>The module-message queue's module; the queue travels in the cloud pack like any table.</summary>
public sealed class SocketMsgDataHandler
    : SimpleProtoBufDataHandler<SocketMsgConfig, SocketMsgData, SocketMsgDataHandler>
{
    public override string module => EduModule.SocketMsg;
    public override HandleDataType handleDataType => HandleDataType.PackToSvr;
}
