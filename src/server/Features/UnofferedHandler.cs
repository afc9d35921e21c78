using System.Collections.Generic;
using Google.Protobuf;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Features;

/// <summary>What this server does not offer: unsent friend messages, ranked PvP, wave likes, and the board review and release. Each answers a failure.</summary>
internal sealed class UnofferedHandler : ISocketHandler
{
    public IReadOnlyCollection<int> Types { get; } =
    [
        // Friend messages and matches, which no flow of the game sends.
        6,
        9,
        12,
        // Ranked PvP, which the game carries but never starts.
        33,
        34,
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
