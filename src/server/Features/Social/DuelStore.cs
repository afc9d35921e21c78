/*
 * Keeps duel entries and settled duel results in two SQLite tables, both keyed by player and
 * period. An entry begins with Enrol, Raise lifts its damage, and Group reads back a whole tier of
 * one period. Settle then files a player's result, which Settled returns from then on. Reads of a
 * single row go through One and writes through Write, which gives each statement its own
 * transaction. Enrol must come before Raise, because Raise only updates a row that is already
 * there.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Features.Social;

/// <summary>Each player's entry of each duel period (tier and best total damage) and each settled result, kept for good.</summary>
internal sealed class DuelStore
{
    /// <summary>
    /// Damage and Arrival are both 0 until the first rise. Raise needs a strictly higher total, so
    /// with 500 held from time 10, another 500 at time 20 leaves the arrival at 10, while 501 moves
    /// it to 20.
    /// </summary>
    public sealed record Entry(string UserId, int Period, int Tier, double Damage, long Arrival);

    /// <summary>
    /// No is stored in the column named place. Rewards is stored as JSON text.
    /// </summary>
    public sealed record Settlement(
        int Period,
        int No,
        int Tier,
        double Damage,
        Dictionary<string, double> Rewards
    );

    private readonly ServerDatabase database;

    public DuelStore(ServerDatabase database)
    {
        // The tables must exist before any other method runs, so they are made here; IF NOT EXISTS
        // lets this run again on a filled database.
        this.database = database;
        database.Run(connection =>
        {
            using var create = ServerDatabase.Command(
                connection,
                null,
                """
                CREATE TABLE IF NOT EXISTS duel_entries (
                    user_id TEXT NOT NULL,
                    period INTEGER NOT NULL,
                    tier INTEGER NOT NULL,
                    damage REAL NOT NULL DEFAULT 0,
                    arrival INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (user_id, period)
                );
                CREATE INDEX IF NOT EXISTS duel_groups ON duel_entries(period, tier);
                CREATE TABLE IF NOT EXISTS duel_settlements (
                    user_id TEXT NOT NULL,
                    period INTEGER NOT NULL,
                    place INTEGER NOT NULL,
                    tier INTEGER NOT NULL,
                    damage REAL NOT NULL,
                    rewards TEXT NOT NULL,
                    PRIMARY KEY (user_id, period)
                );
                """
            );
            return create.ExecuteNonQuery();
        });
    }

    /// <summary>
    /// ReadEntry reads these columns by position, so a change of order or number here needs the
    /// same change there.
    /// </summary>
    private const string EntryColumns = "user_id, period, tier, damage, arrival";

    public Entry? Find(string userId, int period) =>
        One(
            $"SELECT {EntryColumns} FROM duel_entries WHERE user_id = $u AND period = $p",
            ReadEntry,
            ("$u", userId),
            ("$p", period)
        );

    /// <summary>The player's last entry before a period, or none.</summary>
    public Entry? Latest(string userId, int before) =>
        One(
            $"SELECT {EntryColumns} FROM duel_entries WHERE user_id = $u AND period < $p ORDER BY period DESC LIMIT 1",
            ReadEntry,
            ("$u", userId),
            ("$p", before)
        );

    /// <summary>The player's entry of the period, made with this tier when there is none; a made entry keeps its tier.</summary>
    public Entry Enrol(string userId, int period, int tier)
    {
        // The key is (user_id, period), so a second enrolment is ignored even when it names
        // another tier: enrolled at 2, then asked for 3, the player stays at 2.
        Write(
            "INSERT OR IGNORE INTO duel_entries (user_id, period, tier) VALUES ($u, $p, $t)",
            ("$u", userId),
            ("$p", period),
            ("$t", tier)
        );
        // Reads the row back instead of building it from the arguments, since an older row may
        // hold another tier and some damage. The row exists by now, made either just above or
        // earlier.
        return Find(userId, period)!;
    }

    /// <summary>Keeps the higher of the held and the sent total; a rise is stamped with its arrival.</summary>
    public void Raise(string userId, int period, double damage, long now) =>
        Write(
            "UPDATE duel_entries SET damage = $d, arrival = $a WHERE user_id = $u AND period = $p AND damage < $d",
            ("$d", damage),
            ("$a", now),
            ("$u", userId),
            ("$p", period)
        );

    /// <summary>
    /// The query has no ORDER BY, so a caller that ranks the group must sort it; an empty group
    /// gives an empty list.
    /// </summary>
    public List<Entry> Group(int period, int tier) =>
        database.Run(connection =>
        {
            using var command = ServerDatabase.Command(
                connection,
                null,
                $"SELECT {EntryColumns} FROM duel_entries WHERE period = $p AND tier = $t",
                ("$p", period),
                ("$t", tier)
            );
            using SqliteDataReader reader = command.ExecuteReader();
            var entries = new List<Entry>();
            while (reader.Read())
                entries.Add(ReadEntry(reader));
            return entries;
        });

    /// <summary>
    /// The period is not selected but taken from the argument. A stored JSON null becomes an empty
    /// reward map, so Rewards is not null.
    /// </summary>
    public Settlement? Settled(string userId, int period) =>
        One(
            "SELECT place, tier, damage, rewards FROM duel_settlements WHERE user_id = $u AND period = $p",
            reader => new Settlement(
                period,
                reader.GetInt32(0),
                reader.GetInt32(1),
                reader.GetDouble(2),
                JsonSerializer.Deserialize<Dictionary<string, double>>(reader.GetString(3)) ?? new()
            ),
            ("$u", userId),
            ("$p", period)
        );

    /// <summary>Files a settled result once; a second filing of the same period keeps the first.</summary>
    public Settlement Settle(string userId, Settlement result)
    {
        Write(
            "INSERT OR IGNORE INTO duel_settlements (user_id, period, place, tier, damage, rewards) VALUES ($u, $p, $n, $t, $d, $r)",
            ("$u", userId),
            ("$p", result.Period),
            ("$n", result.No),
            ("$t", result.Tier),
            ("$d", result.Damage),
            ("$r", JsonSerializer.Serialize(result.Rewards))
        );
        // Returns what the table holds, which on a second filing is the first result and not the
        // one passed in.
        return Settled(userId, result.Period)!;
    }

    private static Entry ReadEntry(SqliteDataReader reader) =>
        new(
            reader.GetString(0),
            reader.GetInt32(1),
            reader.GetInt32(2),
            reader.GetDouble(3),
            reader.GetInt64(4)
        );

    // The first row of a query, or none.
    private T? One<T>(string sql, Func<SqliteDataReader, T> read, params (string, object)[] values)
        where T : class =>
        database.Run(connection =>
        {
            using var command = ServerDatabase.Command(connection, null, sql, values);
            using SqliteDataReader reader = command.ExecuteReader();
            // The reader is open only inside this call, so read must copy out what it needs before
            // it returns.
            return reader.Read() ? read(reader) : null;
        });

    // One write, committed before this returns.
    private void Write(string sql, params (string, object)[] values) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using var command = ServerDatabase.Command(connection, transaction, sql, values);
                return command.ExecuteNonQuery();
            }
        );
}
