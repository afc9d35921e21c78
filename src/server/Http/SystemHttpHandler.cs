using System.Threading.Tasks;
using Microsoft.AspNetCore.Http;
using Zenthra.Account;
using Zenthra.Net;
using Zenthra.Protocol.Cipher;
using Zenthra.Protocol.Signing;
using Zenthra.Server.Accounts;
using Zenthra.Server.Socket;

namespace Zenthra.Server.Http;

/// <summary>The HTTPS services of the start-up road and the main screen: switches, notice, clock, heartbeat, block check.</summary>
internal sealed class SystemHttpHandler(ServerServices services)
{
    // Defaults everywhere: the client keeps its own server addresses and shows no login window. Hot update is off
    // unless the settings turn it on.
    private const string Switches = "{}";
    private const string NoticeAvailable = "available";
    private const string NoticeMaintain = "maintain";
    private const string NoticeShown = "notice";

    public Task SysConfig(HttpContext context) =>
        HttpCall.Answer(context, services, SysConfigReq.Parser, (request, ok) =>
        {
            CheckSwitchSignature(request.Baseinfo ?? new BaseReq());
            return new SysConfigResp
            {
                Baseinfo = ok,
                Data = new SysConfigModel
                {
                    Json = Xxtea.EncryptToBase64(
                        SwitchesOf(services.Settings),
                        services.Settings.SwitchKey
                    ),
                },
            };
        });

    /// <summary>The switches the client reads at start-up.</summary>
    public static string SwitchesOf(ServerSettings settings) =>
        settings.HotUpdate
            ? $"{{\"enableHotUpdate\":true,\"defaultResVersion\":{settings.ResVersion.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}"
            : Switches;

    public Task Notice(HttpContext context) =>
        HttpCall.Answer(context, services, NoticeReq.Parser, (_, ok) =>
        {
            long ends = services.MaintenanceEnds;
            if (services.Now < ends)
            {
                ok.Status = ServerStatus.UnderMaintenance;
                return new NoticeResp
                {
                    Baseinfo = ok,
                    Data = new NoticeModel
                    {
                        Status = NoticeMaintain,
                        Begintime = (int)services.Now,
                        Endtime = (int)ends,
                    },
                };
            }
            (string title, string text) = services.LoginNotice;
            return new NoticeResp
            {
                Baseinfo = ok,
                Data =
                    text.Length > 0
                        ? new NoticeModel
                        {
                            Status = NoticeShown,
                            Title = title,
                            Notice = text,
                        }
                        : new NoticeModel { Status = NoticeAvailable },
            };
        });

    /// <summary>The clock: a GET whose envelope travels in the query string, which the clock does not need.</summary>
    public Task Clock(HttpContext context) =>
        HttpCall.Write(
            context,
            new NTPResp
            {
                Baseinfo = Wire.Ok(""),
                Data = new NTPModel { Time = (int)services.Now },
            }
        );

    /// <summary>The cloud copy of user data: the pack is the only lasting copy, so this is always the empty object.</summary>
    public Task UserGet(HttpContext context) =>
        HttpCall.Answer(context, services, UserGetReq.Parser, (_, ok) => new UserGetResp
            {
                Baseinfo = ok,
                Data = new UserGetModel { Json = "{}" },
            });

    public Task Heart(HttpContext context) =>
        HttpCall.Answer(context, services, HeartReq.Parser, (request, ok) =>
        {
            HttpCall.BearerUser(context, services, request.Baseinfo);
            var beat = new HeartModel { Version = services.Settings.LatestVersion };
            // A player already in the game hears of a maintenance from the next beat: it is in force now, and
            // its end is the countdown of the window that follows.
            long ends = services.MaintenanceEnds;
            if (services.Now < ends)
            {
                beat.Status = NoticeMaintain;
                beat.Endtime = (int)ends;
            }
            return new HeartResp { Baseinfo = ok, Data = beat };
        });

    public Task AccountBlock(HttpContext context) =>
        HttpCall.Answer(context, services, AccountBlockReq.Parser, (request, ok) =>
        {
            UserRecord user = HttpCall.BearerUser(context, services, request.Baseinfo);
            return new AccountBlockResp { Baseinfo = ok, IsBlock = user.IsBlock };
        });

    /// <summary>Requests the client declares but never posts, and operations not offered yet.</summary>
    public Task NotAvailable(HttpContext context) =>
        HttpCall.Answer(context, services, BasicReq.Parser, (_, _) =>
            throw new RequestFailure(ServerStatus.NotAvailable)
        );

    private void CheckSwitchSignature(BaseReq envelope)
    {
        string[] fields = [envelope.BundleId, envelope.Channel, envelope.Os, envelope.Version];
        if (
            !RequestToken.Matches(
                fields,
                services.Settings.SigningSecret,
                envelope.Token,
                repeatShortSecret: false
            )
        )
        {
            throw new RequestFailure(ServerStatus.BadSignature);
        }
    }
}
