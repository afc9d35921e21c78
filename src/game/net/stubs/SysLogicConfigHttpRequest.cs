/*
 * Describes an HTTP request whose tag differs from its path, and whose query names the production
 * environment.
 */
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The logic config; nothing posts it.</summary>
public sealed class SysLogicConfigHttpRequest : HttpRequest
{
    public override string path => "sysLogicConfig/get";

    public override string tag => SysLogicConfigHttp.SysLogicConfig;

    public override void packData()
    {
        // Base packing runs first, then the query is set on the body.
        base.packData();
        if (requestParam.body is SysLogicConfigReq body)
            body.Data = new SysLogicConfigQuery { Env = SysConfigHttpRequest.ProductionEnv };
    }
}
