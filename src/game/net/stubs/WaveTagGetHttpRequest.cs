using Zenthra.Battle.Foes;
using Zenthra.Net.Channel;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>Asks for everyone's wave likes and reviews.</summary>
public sealed class WaveTagGetHttpRequest : HttpRequest
{
    public override string path => WaveTagHttp.Get;

    public static void Request() => SocketSender.send<WaveTagGetReq>(SocketIOMsgType.WaveTagGet);
}
