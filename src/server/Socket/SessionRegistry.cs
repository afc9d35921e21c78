using System.Collections.Generic;
using System.Threading;

namespace Zenthra.Server.Socket;

/// <summary>Which open connections speak for which user.</summary>
internal sealed class SessionRegistry
{
    private readonly Dictionary<string, HashSet<SocketSession>> byUser = new();
    private readonly Lock gate = new();

    /// <summary>Binds the connection to the user and returns the user's other connections.</summary>
    public IReadOnlyList<SocketSession> Bind(SocketSession session, string userId)
    {
        lock (gate)
        {
            Forget(session);
            session.UserId = userId;
            if (!byUser.TryGetValue(userId, out HashSet<SocketSession>? sessions))
            {
                sessions = [];
                byUser[userId] = sessions;
            }
            var others = new List<SocketSession>(sessions);
            sessions.Add(session);
            return others;
        }
    }

    /// <summary>The open connections of a user, for a push.</summary>
    public IReadOnlyList<SocketSession> Of(string userId)
    {
        lock (gate)
        {
            return byUser.TryGetValue(userId, out HashSet<SocketSession>? sessions)
                ? new List<SocketSession>(sessions)
                : [];
        }
    }

    /// <summary>Takes a connection's user from it: it can do nothing but log in again.</summary>
    public void Unbind(SocketSession session)
    {
        lock (gate)
        {
            Forget(session);
            session.UserId = null;
        }
    }

    private void Forget(SocketSession session)
    {
        if (
            session.UserId is { } userId
            && byUser.TryGetValue(userId, out HashSet<SocketSession>? sessions)
        )
        {
            sessions.Remove(session);
            if (sessions.Count == 0)
            {
                byUser.Remove(userId);
            }
        }
    }
}
