using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The start-up notice: short time-outs, the running app's version as query.</summary>
public sealed class NoticeHttpRequest : HttpRequest
{
    public override string path => NoticeHttp.Notice;

    public override int timeOut => 6;

    public override int connectTimeOut => 6;

    public override void packData()
    {
        base.packData();
        if (requestParam.body is NoticeReq body)
            body.Data = new NoticeQuery { Version = ClientIdentity.version };
    }
}
