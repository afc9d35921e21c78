using System;
using Zenthra.Server.Accounts;
using Zenthra.Server.Boards;
using Zenthra.Server.Logic;
using Zenthra.Server.Packs;
using Zenthra.Server.Schedules;
using Zenthra.Server.Storage;

namespace Zenthra.Server;

/// <summary>The server's state and settings, shared by every handler.</summary>
internal sealed class ServerServices(
    ServerSettings settings,
    TimeProvider clock,
    ServerDatabase database
)
{
    public ServerSettings Settings { get; } = settings;
    public TimeProvider Clock { get; } = clock;
    public ServerDatabase Database { get; } = database;
    public AccountStore Accounts { get; } = new(database);
    public PackStore Packs { get; } = new(database);
    public SeenMessageStore SeenMessages { get; } = new(database);
    public Socket.SessionRegistry Sessions { get; } = new();
    public Socket.ConnectionGate Connections { get; } =
        new(settings.MaxConnections, settings.MaxConnectionsPerAddress);
    public LoginThrottle LoginThrottle { get; } = new(clock);
    public SignUpQuota SignUps { get; } =
        new(clock, settings.NewAccountsPerAddress, settings.NewAccountRefill);

    /// <summary>The game tables the boards and the race read, and the rivals dressed from them.</summary>
    public GameTables Tables { get; } = GameTables.Load(settings.ContentDir);
    public BoardStore Boards { get; } = new(database, clock.GetUtcNow().ToUnixTimeSeconds());
    public RaceStore Races { get; } = new(database);

    public ScheduleBook Schedules { get; } =
        new(
            new ScheduleTable(ScheduleEpoch(settings.ZoneOffsetHours), ScheduleTable.Standard),
            clock,
            database
        );

    /// <summary>Now, in whole Unix seconds.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>When an announced maintenance ends, in Unix seconds; until then the notice turns players away.</summary>
    public long MaintenanceEnds { get; set; }

    /// <summary>The notice players read at login, title and text; none while the text is empty.</summary>
    public (string Title, string Text) LoginNotice { get; set; } = ("", "");

    /// <summary>A text field within the server's length bound.</summary>
    public string Bounded(string text) =>
        text.Length <= Settings.MaxTextLength
            ? text
            : throw new RequestFailure(ServerStatus.Malformed);

    // Monday 2026-01-05, local midnight: every schedule's first period starts here.
    private static DateTimeOffset ScheduleEpoch(int zoneOffsetHours) =>
        new(2026, 1, 5, 0, 0, 0, TimeSpan.FromHours(zoneOffsetHours));
}
