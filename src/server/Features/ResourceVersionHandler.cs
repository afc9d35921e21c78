using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Net;
using Zenthra.Protocol.Frames;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Features;

/// <summary>The resource version clients fetch from the file host, as the settings name it (0 unless set).</summary>
internal sealed class ResourceVersionHandler(ServerSettings settings) : ISocketHandler
{
    public const int GetResVersion = MessageTypes.GetResVersion;

    public IReadOnlyCollection<int> Types { get; } = [GetResVersion];

    public IMessage Handle(SocketRequest request)
    {
        Wire.Parse(GetResVersionReq.Parser, request.Body);
        return new GetResVersionResp
        {
            Baseinfo = request.Ok(),
            Data = new GetResVersionModel { ResVersion = settings.ResVersion },
        };
    }
}
