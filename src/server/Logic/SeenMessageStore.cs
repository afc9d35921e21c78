using Zenthra.Protocol.Frames;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Logic;

/// <summary>Module messages already answered, kept across restarts so that a resent one is not applied twice.</summary>
internal sealed class SeenMessageStore(ServerDatabase database)
{
    // A client resends only what it has not had answered; a month is far beyond any outage it survives.
    private const long KeepSeconds = 30L * 24 * 3600;

    /// <summary>The most answers kept for one player: the newest, four whole batches of the client's queue.</summary>
    public const int KeptPerUser = 4 * BatchLimits.MaxMessages;

    /// <summary>The longest message id kept; the client's own are a time and a counter.</summary>
    public const int MaxIdLength = 64;

    /// <summary>The answer given to this message before, or none.</summary>
    public string? Find(string userId, string msgId) =>
        database.Run(connection =>
        {
            using var command = ServerDatabase.Command(
                connection,
                null,
                "SELECT content FROM seen_messages WHERE user_id = $u AND msg_id = $m"
            );
            command.Parameters.AddWithValue("$u", userId);
            command.Parameters.AddWithValue("$m", msgId);
            return command.ExecuteScalar() as string;
        });

    public void Record(string userId, string msgId, string content, long now) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using var insert = ServerDatabase.Command(
                    connection,
                    transaction,
                    "INSERT OR REPLACE INTO seen_messages (user_id, msg_id, seen_at, content) VALUES ($u, $m, $t, $c)"
                );
                insert.Parameters.AddWithValue("$u", userId);
                insert.Parameters.AddWithValue("$m", msgId);
                insert.Parameters.AddWithValue("$t", now);
                insert.Parameters.AddWithValue("$c", content);
                insert.ExecuteNonQuery();
                using var prune = ServerDatabase.Command(
                    connection,
                    transaction,
                    "DELETE FROM seen_messages WHERE user_id = $u AND seen_at < $old"
                );
                prune.Parameters.AddWithValue("$u", userId);
                prune.Parameters.AddWithValue("$old", now - KeepSeconds);
                prune.ExecuteNonQuery();
                using var count = ServerDatabase.Command(
                    connection,
                    transaction,
                    "SELECT COUNT(*) FROM seen_messages WHERE user_id = $u"
                );
                count.Parameters.AddWithValue("$u", userId);
                if ((long)count.ExecuteScalar()! <= KeptPerUser)
                {
                    return 0;
                }
                // Beyond the bound the oldest go, a batch's worth more than needed, so that trimming is rare.
                using var trim = ServerDatabase.Command(
                    connection,
                    transaction,
                    "DELETE FROM seen_messages WHERE user_id = $u AND rowid NOT IN "
                        + "(SELECT rowid FROM seen_messages WHERE user_id = $u "
                        + "ORDER BY seen_at DESC, rowid DESC LIMIT $keep)"
                );
                trim.Parameters.AddWithValue("$u", userId);
                trim.Parameters.AddWithValue("$keep", KeptPerUser - BatchLimits.MaxMessages);
                return trim.ExecuteNonQuery();
            }
        );
}
