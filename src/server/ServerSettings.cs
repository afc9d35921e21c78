using System;
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Protocol.Frames;
using Zenthra.Protocol.Settings;

namespace Zenthra.Server;

/// <summary>What the server reads from the shared settings, with the bounds it puts on what it is sent.</summary>
internal sealed record ServerSettings
{
    /// <summary>The 32 hex digits that sign the login and module-message requests.</summary>
    public required string SigningSecret { get; init; }

    /// <summary>The seven-letter key of the encrypted server switches.</summary>
    public required string SwitchKey { get; init; }

    /// <summary>The text mixed into each player's own cipher key.</summary>
    public required string MixingText { get; init; }

    public int AppId { get; init; } = 10001;

    /// <summary>The game's day starts at local midnight of this offset from UTC.</summary>
    public int ZoneOffsetHours { get; init; } = 8;

    /// <summary>The server areas a player can move between; the first is where new players start.</summary>
    public IReadOnlyList<int> Areas { get; init; } = [1];

    /// <summary>The newest app version, reported by the heartbeat; empty for none.</summary>
    public string LatestVersion { get; init; } = "";

    /// <summary>Whether clients are told to update their resources from the file host; off unless the settings say so.</summary>
    public bool HotUpdate { get; init; }

    /// <summary>The resource version clients fetch from the file host (the folder the host keeps it in).</summary>
    public int ResVersion { get; init; }

    public int MaxFrameBytes { get; init; } = 8 << 20;

    /// <summary>The longest message a connection may send before it has logged in: a login is a few hundred bytes.</summary>
    public int MaxUnboundFrameBytes { get; init; } = 64 << 10;

    /// <summary>Open connections in all, and from one address (a household or a café shares one).</summary>
    public int MaxConnections { get; init; } = 1024;
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>
    /// Plain connections of every kind (requests and sockets alike) open in all and from one address: each holds
    /// something of the machine's, whether or not it ever sends a request.
    /// </summary>
    public int MaxTcpConnections { get; init; } = 2048;
    public int MaxTcpConnectionsPerAddress { get; init; } = 64;

    /// <summary>New accounts one address may make at once, and how often it may make one more after that.</summary>
    public int NewAccountsPerAddress { get; init; } = 20;
    public TimeSpan NewAccountRefill { get; init; } = TimeSpan.FromMinutes(3);

    /// <summary>How long a connection may stay open without logging in.</summary>
    public TimeSpan LoginWindow { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long one message may take to arrive whole once its first part came.</summary>
    public TimeSpan MessageWindow { get; init; } = TimeSpan.FromSeconds(60);
    public int MaxHttpBodyBytes { get; init; } = 256 << 10;
    public int MaxTableBytes { get; init; } = 4 << 20;
    public long MaxStoredCharsPerUser { get; init; } = 32L << 20;
    public int MaxTablesPerPack { get; init; } = BatchLimits.MaxTables;
    public int MaxMessagesPerBatch { get; init; } = BatchLimits.MaxMessages;
    public int MaxTextLength { get; init; } = 256;

    /// <summary>The built game content whose tables the race reads; none: beside the program or the repository's build.</summary>
    public string? ContentDir { get; init; }

    /// <summary>The settings of the shared file and environment.</summary>
    public static ServerSettings From(ZenthraSettings settings) =>
        new()
        {
            SigningSecret = settings.Require("Signing:Secret"),
            SwitchKey = settings.Require("Cipher:SwitchKey"),
            MixingText = settings.MixingText,
            AppId = ReadInt(settings, "Server:AppId", 10001),
            ZoneOffsetHours = ReadInt(settings, "Server:ZoneOffsetHours", 8),
            LatestVersion = settings.Get("Server:LatestVersion") ?? "",
            HotUpdate = ReadBool(settings, "Server:HotUpdate"),
            ResVersion = ReadInt(settings, "Server:ResVersion", 0),
        };

    private static bool ReadBool(ZenthraSettings settings, string key)
    {
        string? text = settings.Get(key);
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        return bool.TryParse(text, out bool value)
            ? value
            : throw new InvalidOperationException(
                $"The setting \"{key}\" is not true or false: \"{text}\"."
            );
    }

    private static int ReadInt(ZenthraSettings settings, string key, int fallback)
    {
        string? text = settings.Get(key);
        if (string.IsNullOrEmpty(text))
        {
            return fallback;
        }
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : throw new InvalidOperationException(
                $"The setting \"{key}\" is not a whole number: \"{text}\"."
            );
    }
}
