using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>Reads the interaction values of a player; nothing sends it.</summary>
public sealed class AllInteractGetHttpRequest : HttpRequest
{
    public override string path => AllHttp.InteractGet;

    public void request(string userId)
    {
        if (requestParam.body is AllInteractGetReq body)
            body.UserId = userId;
        request();
    }
}
