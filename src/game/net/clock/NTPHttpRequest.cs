using Zenthra.Net.Http;

namespace Zenthra.Net.Clock;

/// <summary>The server clock request: a GET with its envelope in the query string and short time-outs.</summary>
public sealed class NTPHttpRequest : HttpRequest
{
    public override string path => NTPHttp.Time;

    public override string httpMethods => "GET";

    public override int timeOut => 6;

    public override int connectTimeOut => 6;
}
