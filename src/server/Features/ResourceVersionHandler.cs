using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Net;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Features;

/// <summary>The resource version: this server ships no resource updates, so it is always 0.</summary>
internal sealed class ResourceVersionHandler : ISocketHandler
{
    public const int GetResVersion = 32;

    public IReadOnlyCollection<int> Types { get; } = [GetResVersion];

    public IMessage Handle(SocketRequest request)
    {
        Wire.Parse(GetResVersionReq.Parser, request.Body);
        return new GetResVersionResp
        {
            Baseinfo = request.Ok(),
            Data = new GetResVersionModel { ResVersion = 0 },
        };
    }
}
