using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Features;

/// <summary>Boards, races, duels and friend operations, which this server does not offer yet: each answers a failure.</summary>
internal sealed class UnofferedHandler : ISocketHandler
{
    public IReadOnlyCollection<int> Types { get; } =
    [
        // Friends, but the list itself.
        4,
        5,
        6,
        8,
        9,
        10,
        11,
        12,
        13,
        14,
        15,
        16,
        // PvP and duel boards.
        33,
        34,
        36,
        37,
        38,
        39,
        40,
        41,
        // Wave likes, boards and races.
        42,
        43,
        44,
        45,
        46,
        47,
        50,
        51,
        52,
        53,
    ];

    public IMessage Handle(SocketRequest request) =>
        throw new RequestFailure(ServerStatus.NotAvailable);
}
