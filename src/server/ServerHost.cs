using System;
using System.IO;
using System.Linq;
using System.Net;
using System.Threading;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Zenthra.Protocol.Settings;
using Zenthra.Server.Accounts;
using Zenthra.Server.Boards;
using Zenthra.Server.Features;
using Zenthra.Server.Http;
using Zenthra.Server.Logic;
using Zenthra.Server.Packs;
using Zenthra.Server.Socket;
using Zenthra.Server.Storage;

namespace Zenthra.Server;

/// <summary>Starts the game server inside the calling process.</summary>
public static class ServerHost
{
    /// <summary>The path under the server's address where every service lives.</summary>
    public const string ApiPath = "/api/v1/";

    /// <summary>
    /// Starts the server on loopback with its database in <paramref name="dataDir"/>; port 0 takes a free port.
    /// The returned server's <see cref="RunningServer.BaseUrl"/> ends in "/api/v1/"; the socket is at its "ws".
    /// </summary>
    public static Task<RunningServer> StartAsync(string dataDir, int port, TimeProvider clock) =>
        StartAsync(
            dataDir,
            port,
            clock,
            ServerSettings.From(ZenthraSettings.Current),
            IPAddress.Loopback
        );

    /// <summary>As above, on another address (the standalone server can listen beyond loopback).</summary>
    public static Task<RunningServer> StartAsync(
        string dataDir,
        int port,
        TimeProvider clock,
        IPAddress address
    ) => StartAsync(dataDir, port, clock, ServerSettings.From(ZenthraSettings.Current), address);

    internal static async Task<RunningServer> StartAsync(
        string dataDir,
        int port,
        TimeProvider clock,
        ServerSettings settings,
        IPAddress address
    )
    {
        var database = new ServerDatabase(Path.GetFullPath(dataDir));
        try
        {
            WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(
                new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
            );
            builder.Logging.ClearProviders();
            builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
            // Every plain connection counts against its address from the moment it is taken, before it sends a
            // byte: beyond the bounds it is closed at once, so no one can use up what the machine can hold open.
            var transport = new ConnectionGate(
                settings.MaxTcpConnections,
                settings.MaxTcpConnectionsPerAddress
            );
            builder.WebHost.UseKestrel(kestrel =>
            {
                kestrel.Listen(address, port, listen => listen.Use(next =>
                        async connection =>
                        {
                            IPAddress from = (connection.RemoteEndPoint as IPEndPoint)?.Address
                                ?? IPAddress.None;
                            if (!transport.TryEnter(from))
                            {
                                connection.Abort();
                                return;
                            }
                            try
                            {
                                await next(connection);
                            }
                            finally
                            {
                                transport.Leave(from);
                            }
                        }
                    ));
                kestrel.Limits.MaxRequestBodySize = settings.MaxHttpBodyBytes;
                kestrel.AddServerHeader = false;
            });
            // The server runs inside someone else's process, which owns its signals: left to itself
            // the web host would take a polite kill as its own and cancel a start still under way.
            builder.Services.AddSingleton<IHostLifetime, CallerLifetime>();
            WebApplication app = builder.Build();
            var services = new ServerServices(settings, clock, database);
            Map(app, services);
            await app.StartAsync();
            string listening = app
                .Services.GetRequiredService<IServer>()
                .Features.Get<IServerAddressesFeature>()!
                .Addresses.First();
            var bound = new Uri(listening);
            string host = address.Equals(IPAddress.Any) ? "127.0.0.1" : address.ToString();
            return new RunningServer(
                app,
                database,
                services,
                $"http://{host}:{bound.Port}{ApiPath}"
            );
        }
        catch
        {
            database.Dispose();
            throw;
        }
    }

    private static void Map(WebApplication app, ServerServices services)
    {
        ILogger logger = app
            .Services.GetRequiredService<ILoggerFactory>()
            .CreateLogger("Zenthra.Server");
        var system = new SystemHttpHandler(services);
        var mail = new MailHttpHandler(services);
        var rivals = new Rivals(services.Tables);
        var router = new SocketRouter(
            [
                new AccountHandler(services),
                new PackHandler(services),
                new LogicHandler(services),
                new ResourceVersionHandler(services.Settings),
                new PurchaseHandler(),
                new Features.Social.FriendHandler(services),
                new Features.Social.DuelHandler(services),
                new BoardHandler(services.Boards, services.Accounts, rivals, () => services.Now),
                new RaceHandler(
                    services.Races,
                    services.Tables,
                    services.Accounts,
                    rivals,
                    () => services.Schedules.Current(RaceHandler.RaceWindow),
                    () => services.Now
                ),
                new UnofferedHandler(),
            ],
            logger
        );
        var socket = new SocketEndpoint(services, router, logger, app.Lifetime.ApplicationStopping);

        // A peer that stops answering the pings (a sleeping laptop, a dropped link) is let go rather than held.
        app.UseWebSockets(
            new WebSocketOptions
            {
                KeepAliveInterval = TimeSpan.FromSeconds(30),
                KeepAliveTimeout = TimeSpan.FromSeconds(60),
            }
        );
        app.MapPost(ApiPath + "sysconfig/get", system.SysConfig);
        app.MapPost(ApiPath + "notice/notice", system.Notice);
        app.MapGet(ApiPath + "ntp/time", system.Clock);
        app.MapPost(ApiPath + "user/get", system.UserGet);
        app.MapPost(ApiPath + "heart/beat", system.Heart);
        app.MapPost(ApiPath + "account/block", system.AccountBlock);
        app.MapPost(ApiPath + "mail/get", mail.Get);
        app.MapPost(ApiPath + "{**other}", system.NotAvailable);
        app.Map(ApiPath + "ws", socket.Accept);
    }

    /// <summary>Starts and stops when the caller says so, and listens to no signal of the process.</summary>
    private sealed class CallerLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
