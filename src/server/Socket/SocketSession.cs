namespace Zenthra.Server.Socket;

/// <summary>One client connection and the user it belongs to, once it has logged in.</summary>
internal sealed class SocketSession(string? userId)
{
    /// <summary>The user this connection speaks for; null until a login or a valid bearer token binds it.</summary>
    public string? UserId { get; set; } = userId;
}
