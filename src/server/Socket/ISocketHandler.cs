using System.Collections.Generic;
using Google.Protobuf;

namespace Zenthra.Server.Socket;

/// <summary>Answers one family of socket message types.</summary>
internal interface ISocketHandler
{
    IReadOnlyCollection<int> Types { get; }

    /// <summary>Whether the type may only come from a connection bound to the user it names.</summary>
    bool NeedsUser(int type) => true;

    /// <summary>The reply; a <see cref="RequestFailure"/> becomes a failure status.</summary>
    IMessage Handle(SocketRequest request);
}
