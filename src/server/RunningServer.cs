using System;
using System.Threading.Tasks;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Hosting;
using Zenthra.Server.Storage;

namespace Zenthra.Server;

/// <summary>A started server: its address, and how to stop it.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly ServerDatabase database;
    private readonly ServerServices services;

    internal RunningServer(
        WebApplication app,
        ServerDatabase database,
        ServerServices services,
        string baseUrl
    )
    {
        this.app = app;
        this.database = database;
        this.services = services;
        BaseUrl = baseUrl;
    }

    /// <summary>"http://127.0.0.1:PORT/api/v1/": the base of every HTTPS path; the socket is at its "ws".</summary>
    public string BaseUrl { get; }

    /// <summary>The socket's address: the base with "ws" in place of "http".</summary>
    public string SocketUrl => "ws" + BaseUrl["http".Length..] + "ws";

    /// <summary>The socket connections open now.</summary>
    internal int OpenConnections => services.Connections.Open;

    /// <summary>Turns players away at the notice, with the given end shown to them, until that moment passes.</summary>
    public void AnnounceMaintenance(DateTimeOffset ends) =>
        services.MaintenanceEnds = ends.ToUnixTimeSeconds();

    /// <summary>Shows every player the notice at their next login, until another one (an empty text: none) replaces it.</summary>
    public void AnnounceNotice(string title, string text) => services.LoginNotice = (title, text);

    /// <summary>Waits until the server stops by itself (it runs until disposed or the process ends).</summary>
    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        database.Dispose();
    }
}
