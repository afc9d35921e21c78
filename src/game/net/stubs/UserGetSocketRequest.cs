using Zenthra.Net.Channel;

namespace Zenthra.Net.Stubs;

/// <summary>Asks for the player's data kept on the server; the request carries no query.</summary>
public static class UserGetSocketRequest
{
    public static void Request() => SocketSender.send<UserGetReq>(SocketIOMsgType.UserGet);
}
