using System.Collections.Generic;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Features.Social;

/// <summary>Each player's entry of each duel period (tier and best total damage) and each settled result, kept for good.</summary>
internal sealed class DuelStore
{
    public sealed record Entry(string UserId, int Period, int Tier, double Damage, long Arrival);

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

    public Entry? Find(string userId, int period) =>
        database.Run(connection =>
        {
            using var command = ServerDatabase.Command(
                connection,
                null,
                "SELECT tier, damage, arrival FROM duel_entries WHERE user_id = $u AND period = $p"
            );
            command.Parameters.AddWithValue("$u", userId);
            command.Parameters.AddWithValue("$p", period);
            using SqliteDataReader reader = command.ExecuteReader();
            return reader.Read()
                ? new Entry(
                    userId,
                    period,
                    reader.GetInt32(0),
                    reader.GetDouble(1),
                    reader.GetInt64(2)
                )
                : null;
        });

    /// <summary>The player's last entry before a period, or none.</summary>
    public Entry? Latest(string userId, int before) =>
        database.Run(connection =>
        {
            using var command = ServerDatabase.Command(
                connection,
                null,
                "SELECT period, tier, damage, arrival FROM duel_entries WHERE user_id = $u AND period < $p ORDER BY period DESC LIMIT 1"
            );
            command.Parameters.AddWithValue("$u", userId);
            command.Parameters.AddWithValue("$p", before);
            using SqliteDataReader reader = command.ExecuteReader();
            return reader.Read()
                ? new Entry(
                    userId,
                    reader.GetInt32(0),
                    reader.GetInt32(1),
                    reader.GetDouble(2),
                    reader.GetInt64(3)
                )
                : null;
        });

    /// <summary>The player's entry of the period, made with this tier when there is none; a made entry keeps its tier.</summary>
    public Entry Enrol(string userId, int period, int tier)
    {
        database.InTransaction(
            (connection, transaction) =>
            {
                using var insert = ServerDatabase.Command(
                    connection,
                    transaction,
                    "INSERT OR IGNORE INTO duel_entries (user_id, period, tier) VALUES ($u, $p, $t)"
                );
                insert.Parameters.AddWithValue("$u", userId);
                insert.Parameters.AddWithValue("$p", period);
                insert.Parameters.AddWithValue("$t", tier);
                return insert.ExecuteNonQuery();
            }
        );
        return Find(userId, period)!;
    }

    /// <summary>Keeps the higher of the held and the sent total; a rise is stamped with its arrival.</summary>
    public void Raise(string userId, int period, double damage, long now) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using var update = ServerDatabase.Command(
                    connection,
                    transaction,
                    "UPDATE duel_entries SET damage = $d, arrival = $a WHERE user_id = $u AND period = $p AND damage < $d"
                );
                update.Parameters.AddWithValue("$d", damage);
                update.Parameters.AddWithValue("$a", now);
                update.Parameters.AddWithValue("$u", userId);
                update.Parameters.AddWithValue("$p", period);
                return update.ExecuteNonQuery();
            }
        );

    public List<Entry> Group(int period, int tier) =>
        database.Run(connection =>
        {
            using var command = ServerDatabase.Command(
                connection,
                null,
                "SELECT user_id, damage, arrival FROM duel_entries WHERE period = $p AND tier = $t"
            );
            command.Parameters.AddWithValue("$p", period);
            command.Parameters.AddWithValue("$t", tier);
            using SqliteDataReader reader = command.ExecuteReader();
            var entries = new List<Entry>();
            while (reader.Read())
                entries.Add(
                    new Entry(
                        reader.GetString(0),
                        period,
                        tier,
                        reader.GetDouble(1),
                        reader.GetInt64(2)
                    )
                );
            return entries;
        });

    public Settlement? Settled(string userId, int period) =>
        database.Run(connection =>
        {
            using var command = ServerDatabase.Command(
                connection,
                null,
                "SELECT place, tier, damage, rewards FROM duel_settlements WHERE user_id = $u AND period = $p"
            );
            command.Parameters.AddWithValue("$u", userId);
            command.Parameters.AddWithValue("$p", period);
            using SqliteDataReader reader = command.ExecuteReader();
            return reader.Read()
                ? new Settlement(
                    period,
                    reader.GetInt32(0),
                    reader.GetInt32(1),
                    reader.GetDouble(2),
                    JsonSerializer.Deserialize<Dictionary<string, double>>(reader.GetString(3))
                        ?? new()
                )
                : null;
        });

    /// <summary>Files a settled result once; a second filing of the same period keeps the first.</summary>
    public Settlement Settle(string userId, Settlement result)
    {
        database.InTransaction(
            (connection, transaction) =>
            {
                using var insert = ServerDatabase.Command(
                    connection,
                    transaction,
                    "INSERT OR IGNORE INTO duel_settlements (user_id, period, place, tier, damage, rewards) VALUES ($u, $p, $n, $t, $d, $r)"
                );
                insert.Parameters.AddWithValue("$u", userId);
                insert.Parameters.AddWithValue("$p", result.Period);
                insert.Parameters.AddWithValue("$n", result.No);
                insert.Parameters.AddWithValue("$t", result.Tier);
                insert.Parameters.AddWithValue("$d", result.Damage);
                insert.Parameters.AddWithValue("$r", JsonSerializer.Serialize(result.Rewards));
                return insert.ExecuteNonQuery();
            }
        );
        return Settled(userId, result.Period)!;
    }
}
