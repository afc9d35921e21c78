using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Net;
using Zenthra.Protocol.Frames;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Features;

/// <summary>The player's total top-up: nothing is ever charged here, so it is 0.</summary>
internal sealed class PurchaseHandler : ISocketHandler
{
    public const int IAPPriceGet = MessageTypes.IAPPriceGet;

    public IReadOnlyCollection<int> Types { get; } = [IAPPriceGet];

    public IMessage Handle(SocketRequest request)
    {
        Wire.Parse(IAPPriceGetReq.Parser, request.Body);
        return new IAPPriceGetResp { Baseinfo = request.Ok(), Price = 0f };
    }
}
