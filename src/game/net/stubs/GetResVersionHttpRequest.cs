using Zenthra.Net.Channel;

namespace Zenthra.Net.Stubs;

/// <summary>Asks for the current resource version; its query is present and empty.</summary>
public static class GetResVersionHttpRequest
{
    public static void Request() =>
        SocketSender.send<GetResVersionReq>(SocketIOMsgType.GetResVersion, req =>
            req.Data = new GetResVersionQuery()
        );
}
