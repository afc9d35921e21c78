using System.Collections.Generic;
using Zenthra.Net.Http;

namespace Zenthra.Net.Stubs;

/// <summary>The server switches: short time-outs, the query "Production", and the only signed HTTPS request.</summary>
public sealed class SysConfigHttpRequest : HttpRequest
{
    /// <summary>The environment sent whatever the build: the name of the production environment.</summary>
    public const string ProductionEnv = "Production";

    public override string path => SysConfigHttp.SysConfig;

    public override int timeOut => 6;

    public override int connectTimeOut => 6;

    public override void packData()
    {
        base.packData();
        if (requestParam.body is SysConfigReq body)
            body.Data = new SysConfigQuery { Env = ProductionEnv };
    }

    public override List<string?>? getTokenFields()
    {
        BaseReq? envelope = requestParam.baseInfo;
        return envelope == null
            ? null
            : new List<string?>
            {
                envelope.BundleId,
                envelope.Channel,
                envelope.Os,
                envelope.Version,
            };
    }
}
