/*
 * Puts the caller's query object into the held body if that is an AllGetReq, then calls the
 * inherited request().
 */
using Zenthra.Net.Http;
using Zenthra.Systems.Friends;

namespace Zenthra.Net.Stubs;

/// <summary>The bulk fetch; nothing sends it.</summary>
public sealed class AllGetHttpRequest : HttpRequest
{
    public override string path => AllHttp.Get;

    public void request(AllGetQuery query)
    {
        if (requestParam.body is AllGetReq body)
            body.Data = query;
        request();
    }
}
