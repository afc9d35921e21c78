using System.Collections.Generic;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Packs;

/// <summary>The lasting copy of each player's module tables, as plain JSON objects by table name.</summary>
internal sealed class PackStore(ServerDatabase database)
{
    /// <summary>The tables and the timestamp of the last pack stored.</summary>
    public sealed record Pack(double Timestamp, IReadOnlyDictionary<string, string> Tables);

    /// <summary>
    /// Replaces the named tables, keeps every other one, and is durable when it returns. An account deleted since its
    /// request was let in stores nothing: its tables went with it and do not come back. The save's room is measured
    /// again here, in the same transaction: an upload that measured it before another one was stored is refused
    /// whole when the two together would pass it.
    /// </summary>
    public void Merge(
        string userId,
        IReadOnlyDictionary<string, string> tables,
        double timestamp,
        long maxStoredChars = long.MaxValue
    ) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using (
                    var live = ServerDatabase.Command(
                        connection,
                        transaction,
                        "SELECT 1 FROM users WHERE user_id = $u AND deleted = 0",
                        ("$u", userId)
                    )
                )
                {
                    if (live.ExecuteScalar() is null)
                    {
                        throw new RequestFailure(ServerStatus.LogInAgain);
                    }
                }
                long size = sizeBesides(connection, transaction, userId, tables);
                foreach (string json in tables.Values)
                {
                    size += System.Text.Encoding.UTF8.GetByteCount(json);
                }
                if (size > maxStoredChars)
                {
                    throw new RequestFailure(ServerStatus.Refused);
                }
                foreach ((string name, string json) in tables)
                {
                    using var upsert = ServerDatabase.Command(
                        connection,
                        transaction,
                        "INSERT INTO pack_tables (user_id, table_name, value) VALUES ($u, $n, $v) "
                            + "ON CONFLICT (user_id, table_name) DO UPDATE SET value = excluded.value"
                    );
                    upsert.Parameters.AddWithValue("$u", userId);
                    upsert.Parameters.AddWithValue("$n", name);
                    upsert.Parameters.AddWithValue("$v", json);
                    upsert.ExecuteNonQuery();
                }
                using var stamp = ServerDatabase.Command(
                    connection,
                    transaction,
                    "UPDATE users SET pack_timestamp = $t WHERE user_id = $u"
                );
                stamp.Parameters.AddWithValue("$t", timestamp);
                stamp.Parameters.AddWithValue("$u", userId);
                return stamp.ExecuteNonQuery();
            }
        );

    public Pack Load(string userId) =>
        database.Run(connection =>
        {
            using var stamp = ServerDatabase.Command(
                connection,
                null,
                "SELECT pack_timestamp FROM users WHERE user_id = $u"
            );
            stamp.Parameters.AddWithValue("$u", userId);
            double timestamp = stamp.ExecuteScalar() is double value ? value : 0;

            using var command = ServerDatabase.Command(
                connection,
                null,
                "SELECT table_name, value FROM pack_tables WHERE user_id = $u ORDER BY table_name"
            );
            command.Parameters.AddWithValue("$u", userId);
            var tables = new SortedDictionary<string, string>(System.StringComparer.Ordinal);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                tables[reader.GetString(0)] = reader.GetString(1);
            }
            return new Pack(timestamp, tables);
        });

    /// <summary>
    /// The stored size of a player's tables, in characters, leaving out the named ones: an upload replaces those,
    /// so what they hold now does not count against the room it needs.
    /// </summary>
    public long StoredSizeBesides(string userId, IReadOnlyDictionary<string, string> replaced) =>
        database.Run(connection => sizeBesides(connection, null, userId, replaced));

    private static long sizeBesides(
        Microsoft.Data.Sqlite.SqliteConnection connection,
        Microsoft.Data.Sqlite.SqliteTransaction? transaction,
        string userId,
        IReadOnlyDictionary<string, string> replaced
    )
    {
        using var command = ServerDatabase.Command(
            connection,
            transaction,
            "SELECT table_name, LENGTH(value) FROM pack_tables WHERE user_id = $u"
        );
        command.Parameters.AddWithValue("$u", userId);
        long size = 0;
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (!replaced.ContainsKey(reader.GetString(0)))
            {
                size += reader.GetInt64(1);
            }
        }
        return size;
    }
}
