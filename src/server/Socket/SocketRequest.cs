using Zenthra.Net;

namespace Zenthra.Server.Socket;

/// <summary>One request frame as a handler sees it: its type, body, envelope and connection.</summary>
internal sealed record SocketRequest(int Type, byte[] Body, BaseReq Envelope, SocketSession Session)
{
    public string RequestId => Envelope.RequestId;

    /// <summary>The user the connection is bound to; the router has already checked the request names them.</summary>
    public string UserId => Session.UserId ?? throw new RequestFailure(ServerStatus.LogInAgain);

    public BaseResp Ok() => Wire.Ok(RequestId);
}
