using System.Collections.Generic;
using Zenthra.Net;
using Zenthra.Net.Channel;
using Zenthra.Net.Clock;
using Zenthra.Net.Stubs;

namespace Zenthra.Data;

/// <summary>
/// What the central game state takes from the world around it: the server clock, the socket
/// channel and the frame clock. The game uses these defaults; a test hands in its own.
/// </summary>
public class EducationServices
{
    /// <summary>The signed-in user's id; null leaves the account part to say.</summary>
    public virtual string? userId => null;

    /// <summary>Server time in Unix seconds.</summary>
    public virtual double serverTime => NTPManager.Instance?.time ?? NTPManager.currentTime;

    /// <summary>Whether the server clock can be trusted now.</summary>
    public virtual bool clockEffective => NTPManager.Instance?.isEffective ?? false;

    /// <summary>The frame's unscaled time in seconds.</summary>
    public virtual float unscaledDeltaTime => Zenthra.Engine.Time.UnscaledDeltaTime;

    /// <summary>Sends one batch of module messages as a Logic request.</summary>
    public virtual void sendLogic(IReadOnlyList<SocketMsgQuery> queries) =>
        SocketSender.send<SocketMsgReq>(SocketIOMsgType.Logic, body => body.Data.AddRange(queries));

    /// <summary>Uploads the tables in flight with the pack's time.</summary>
    public virtual void sendPack(Dictionary<string, string> datas, double timestamp) =>
        PackUpdateHttpRequest.Request(datas, timestamp);
}
