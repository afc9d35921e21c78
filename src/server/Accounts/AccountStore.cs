using System;
using Microsoft.Data.Sqlite;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Accounts;

/// <summary>Accounts: guest and user-name registration, logins, tokens, the profile card and deletion.</summary>
internal sealed class AccountStore(ServerDatabase database)
{
    private const string Columns =
        "user_id, order_id, unique_id, area_id, register_time, last_login_time, first_query_time, "
        + "user_name, is_block, pack_timestamp, account_datas, card";

    /// <summary>The result of a successful login or registration: the account and its fresh token.</summary>
    public sealed record Session(UserRecord User, string Token);

    public Session RegisterGuest(string uniqueId, int areaId, long now) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                string userId = Insert(connection, transaction, uniqueId, areaId, now);
                return IssueToken(connection, transaction, userId);
            }
        );

    /// <summary>
    /// Logs a guest in by id; the device's unique id must be the one the account was made with. An account this very
    /// device ended stays ended: the game was closed before it heard the end, and goes on as a new guest, as it would
    /// have once it heard. An id this store has never held (its database was lost or reset) comes back as that
    /// device's guest under the same id, so the game goes on with the save it has.
    /// </summary>
    public Session? LoginGuest(string userId, string uniqueId, long now, int areaId) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                UserRecord? user = Find(
                    connection,
                    transaction,
                    "user_id = $v AND deleted = 0",
                    userId
                );
                UserRecord? ended = user is null
                    ? Find(connection, transaction, "user_id = $v AND deleted = 1", userId)
                    : null;
                if (ended is not null && ended.UniqueId == uniqueId)
                {
                    string fresh = Insert(connection, transaction, uniqueId, ended.AreaId, now);
                    return IssueToken(connection, transaction, fresh);
                }
                if (user is null && ended is null && Secrets.IsUserId(userId))
                {
                    Insert(connection, transaction, uniqueId, areaId, now, userId);
                    return IssueToken(connection, transaction, userId);
                }
                if (user is null || user.UniqueId != uniqueId)
                {
                    return null;
                }
                Touch(connection, transaction, userId, now);
                return IssueToken(connection, transaction, userId);
            }
        );

    /// <summary>Gives an account a user name and password; a new account when none is named.</summary>
    public Session? RegisterByUserName(
        string? userId,
        string uniqueId,
        string userName,
        string password,
        int areaId,
        long now
    ) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                if (Find(connection, transaction, "user_name = $v", userName) is not null)
                {
                    return null;
                }
                string id = userId ?? Insert(connection, transaction, uniqueId, areaId, now);
                byte[] salt = Secrets.NewSalt();
                using var command = Command(
                    connection,
                    transaction,
                    "UPDATE users SET user_name = $name, password_salt = $salt, password_hash = $hash "
                        + "WHERE user_id = $id AND deleted = 0 AND user_name IS NULL"
                );
                command.Parameters.AddWithValue("$name", userName);
                command.Parameters.AddWithValue("$salt", salt);
                command.Parameters.AddWithValue("$hash", Secrets.HashPassword(password, salt));
                command.Parameters.AddWithValue("$id", id);
                if (command.ExecuteNonQuery() != 1)
                {
                    return null;
                }
                Touch(connection, transaction, id, now);
                return IssueToken(connection, transaction, id);
            }
        );

    public Session? LoginByUserName(string userName, string password, long now) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using var command = Command(
                    connection,
                    transaction,
                    "SELECT user_id, password_salt, password_hash FROM users "
                        + "WHERE user_name = $v AND deleted = 0"
                );
                command.Parameters.AddWithValue("$v", userName);
                string userId;
                using (var reader = command.ExecuteReader())
                {
                    if (!reader.Read() || reader.IsDBNull(1) || reader.IsDBNull(2))
                    {
                        return null;
                    }
                    userId = reader.GetString(0);
                    if (!Secrets.PasswordMatches(password, (byte[])reader[1], (byte[])reader[2]))
                    {
                        return null;
                    }
                }
                Touch(connection, transaction, userId, now);
                return IssueToken(connection, transaction, userId);
            }
        );

    /// <summary>The live account that the token belongs to, or none.</summary>
    public UserRecord? FindByToken(string token)
    {
        if (token.Length == 0)
        {
            return null;
        }
        byte[] hash = Secrets.HashToken(token);
        return database.Run(connection =>
            Find(connection, null, "token_hash = $v AND deleted = 0", hash)
        );
    }

    /// <summary>Whether the token was this account's until a later login replaced it.</summary>
    public bool IsReplacedToken(string token)
    {
        if (token.Length == 0)
        {
            return false;
        }
        byte[] hash = Secrets.HashToken(token);
        return database.Run(connection =>
            Find(connection, null, "previous_token_hash = $v AND deleted = 0", hash) is not null
        );
    }

    public UserRecord? Get(string userId) =>
        database.Run(connection => Find(connection, null, "user_id = $v AND deleted = 0", userId));

    /// <summary>The live account of a device in an area, if it has one.</summary>
    public UserRecord? FindInArea(string uniqueId, int areaId) =>
        database.Run(connection =>
        {
            using var command = Command(
                connection,
                null,
                $"SELECT {Columns} FROM users WHERE unique_id = $u AND area_id = $a AND deleted = 0 "
                    + "ORDER BY last_login_time DESC LIMIT 1"
            );
            command.Parameters.AddWithValue("$u", uniqueId);
            command.Parameters.AddWithValue("$a", areaId);
            return ReadOne(command);
        });

    /// <summary>Creates the device's account in another area, or returns the one it already has there.</summary>
    public UserRecord ChangeArea(string uniqueId, int areaId, long now)
    {
        UserRecord? existing = FindInArea(uniqueId, areaId);
        if (existing is not null)
        {
            return existing;
        }
        return database.InTransaction(
            (connection, transaction) =>
            {
                string userId = Insert(connection, transaction, uniqueId, areaId, now);
                return Find(connection, transaction, "user_id = $v", userId)!;
            }
        );
    }

    public void SetAccountDatas(string userId, string json) =>
        SetText(userId, "account_datas", json);

    public void SetCard(string userId, string json) => SetText(userId, "card", json);

    /// <summary>Ends an account: its token stops working and its saved tables are dropped.</summary>
    public bool Delete(string userId) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using var command = Command(
                    connection,
                    transaction,
                    "UPDATE users SET deleted = 1, token_hash = NULL, previous_token_hash = NULL, "
                        + "user_name = NULL WHERE user_id = $id AND deleted = 0"
                );
                command.Parameters.AddWithValue("$id", userId);
                if (command.ExecuteNonQuery() != 1)
                {
                    return false;
                }
                using var drop = Command(
                    connection,
                    transaction,
                    "DELETE FROM pack_tables WHERE user_id = $id"
                );
                drop.Parameters.AddWithValue("$id", userId);
                drop.ExecuteNonQuery();
                return true;
            }
        );

    private void SetText(string userId, string column, string json) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using var command = Command(
                    connection,
                    transaction,
                    $"UPDATE users SET {column} = $v WHERE user_id = $id AND deleted = 0"
                );
                command.Parameters.AddWithValue("$v", json);
                command.Parameters.AddWithValue("$id", userId);
                return command.ExecuteNonQuery();
            }
        );

    private static string Insert(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string uniqueId,
        int areaId,
        long now,
        string? knownId = null
    )
    {
        // Ids are random; a clash is astronomically rare for the id and merely rare for the 9-digit number. A lost
        // guest coming back keeps the id it had.
        for (int attempt = 0; ; attempt++)
        {
            string userId = knownId ?? Secrets.NewUserId();
            int orderId = Secrets.NewOrderId();
            using var command = Command(
                connection,
                transaction,
                "INSERT OR IGNORE INTO users (user_id, order_id, unique_id, area_id, register_time, last_login_time) "
                    + "VALUES ($id, $order, $unique, $area, $now, $now)"
            );
            command.Parameters.AddWithValue("$id", userId);
            command.Parameters.AddWithValue("$order", orderId);
            command.Parameters.AddWithValue("$unique", uniqueId);
            command.Parameters.AddWithValue("$area", areaId);
            command.Parameters.AddWithValue("$now", now);
            if (command.ExecuteNonQuery() == 1)
            {
                return userId;
            }
            if (attempt > 100)
            {
                throw new InvalidOperationException("No free player number.");
            }
        }
    }

    private static void Touch(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string userId,
        long now
    )
    {
        using var command = Command(
            connection,
            transaction,
            "UPDATE users SET last_login_time = $now WHERE user_id = $id"
        );
        command.Parameters.AddWithValue("$now", now);
        command.Parameters.AddWithValue("$id", userId);
        command.ExecuteNonQuery();
    }

    /// <summary>Replaces the account's token; the old one is kept only to tell "signed in elsewhere".</summary>
    private static Session IssueToken(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string userId
    )
    {
        string token = Secrets.NewToken();
        using var command = Command(
            connection,
            transaction,
            "UPDATE users SET previous_token_hash = token_hash, token_hash = $hash WHERE user_id = $id"
        );
        command.Parameters.AddWithValue("$hash", Secrets.HashToken(token));
        command.Parameters.AddWithValue("$id", userId);
        command.ExecuteNonQuery();
        return new Session(Find(connection, transaction, "user_id = $v", userId)!, token);
    }

    private static UserRecord? Find(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string where,
        object value
    )
    {
        using var command = Command(
            connection,
            transaction,
            $"SELECT {Columns} FROM users WHERE {where}"
        );
        command.Parameters.AddWithValue("$v", value);
        return ReadOne(command);
    }

    private static UserRecord? ReadOne(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }
        return new UserRecord(
            reader.GetString(0),
            reader.GetInt32(1),
            reader.GetString(2),
            reader.GetInt32(3),
            reader.GetInt64(4),
            reader.GetInt64(5),
            reader.GetInt64(6),
            reader.IsDBNull(7) ? null : reader.GetString(7),
            reader.GetInt64(8) != 0,
            reader.GetDouble(9),
            reader.GetString(10),
            reader.GetString(11)
        );
    }

    private static SqliteCommand Command(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string sql
    ) => ServerDatabase.Command(connection, transaction, sql);
}
