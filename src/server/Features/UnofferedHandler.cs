using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Features;

/// <summary>Duels, wave likes and friend operations, which this server does not offer yet: each answers a failure.</summary>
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
        // Wave likes, and the board review and release, which the game never sends.
        42,
        43,
        46,
        47,
    ];

    public IMessage Handle(SocketRequest request) =>
        throw new RequestFailure(ServerStatus.NotAvailable);
}
