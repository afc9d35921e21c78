using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Server.Socket;
using Zenthra.Systems.Friends;

namespace Zenthra.Server.Features;

/// <summary>The friend list: nobody has friends on this server yet, so it is the empty model.</summary>
internal sealed class FriendHandler : ISocketHandler
{
    public const int FriendGet = 7;

    public IReadOnlyCollection<int> Types { get; } = [FriendGet];

    public IMessage Handle(SocketRequest request)
    {
        Wire.Parse(FriendGetReq.Parser, request.Body);
        return new FriendGetResp { Baseinfo = request.Ok(), Data = new FriendAllModel() };
    }
}
