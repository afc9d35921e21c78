using System;
using Microsoft.Data.Sqlite;
using Zenthra.Protocol.Signing;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Accounts;

/// <summary>Accounts: guest and user-name registration, logins, tokens, the profile card and deletion.</summary>
internal sealed class AccountStore(ServerDatabase database)
{
    private const string Columns =
        "user_id, order_id, unique_id, area_id, register_time, last_login_time, first_query_time, "
        + "user_name, is_block, pack_timestamp, account_datas, card, install_id";

    /// <summary>
    /// The result of a successful login or registration: the account, its fresh token, and the install whose key the
    /// device is to keep when the server gives it one now.
    /// </summary>
    public sealed record Session(UserRecord User, string Token, Install? Issued);

    /// <summary>An install: the id a device names it by and the key only that device and the server hold.</summary>
    public sealed record Install(string Id, string Key);

    /// <summary>What a login says of its install: the install's id and the proof made with its key for this request.</summary>
    public sealed record LoginProof(
        string InstallId,
        string Proof,
        string RequestId,
        int LoginType,
        string UserId
    )
    {
        public static readonly LoginProof None = new("", "", "", 0, "");

        public bool IsFrom(Install install) =>
            InstallId == install.Id
            && InstallProof.Matches(Proof, install.Key, RequestId, LoginType, UserId, InstallId);
    }

    /// <summary>
    /// A new guest: of the install the login proves it comes from, so that a device keeps one install through all its
    /// accounts, or of a new install whose key goes back to it.
    /// </summary>
    public Session RegisterGuest(
        string uniqueId,
        int areaId,
        long now,
        LoginProof? proof = null,
        Action? making = null
    ) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                making?.Invoke();
                Install? held = ProvenInstall(connection, transaction, proof ?? LoginProof.None);
                Install? issued = held is null
                    ? NewInstall(connection, transaction, now, legacy: false)
                    : null;
                string userId = Insert(
                    connection,
                    transaction,
                    uniqueId,
                    areaId,
                    now,
                    (held ?? issued)!.Id
                );
                return IssueToken(connection, transaction, userId, issued);
            }
        );

    /// <summary>
    /// Logs a guest in by id. The login must prove the account's install (<see cref="Admit"/>); a device id or a user id
    /// alone proves nothing. An account this very install ended stays ended: the game was closed before it heard the
    /// end, and goes on as a new guest of the same install, as it would have once it heard. An id this store has never
    /// held (its database was lost or reset) comes back under the same id, so the game goes on with the save it has.
    /// <paramref name="making"/> runs before either makes an account, and may refuse it by throwing.
    /// </summary>
    public Session? LoginGuest(
        string userId,
        string uniqueId,
        long now,
        int areaId,
        LoginProof proof,
        Action? making = null
    ) =>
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
                if (user is null && ended is null)
                {
                    if (!Secrets.IsUserId(userId))
                    {
                        return null;
                    }
                    making?.Invoke();
                    Install? held = ProvenInstall(connection, transaction, proof);
                    Install? given = held is null
                        ? NewInstall(connection, transaction, now, legacy: true)
                        : null;
                    Insert(
                        connection,
                        transaction,
                        uniqueId,
                        areaId,
                        now,
                        (held ?? given)!.Id,
                        userId
                    );
                    return IssueToken(connection, transaction, userId, given);
                }
                UserRecord account = (user ?? ended)!;
                if (
                    Admit(connection, transaction, account, uniqueId, proof, now)
                    is not
                    (var installId, var issued)
                )
                {
                    return null;
                }
                if (ended is not null)
                {
                    making?.Invoke();
                    string fresh = Insert(
                        connection,
                        transaction,
                        uniqueId,
                        ended.AreaId,
                        now,
                        installId
                    );
                    return IssueToken(connection, transaction, fresh, issued);
                }
                Touch(connection, transaction, userId, now);
                return IssueToken(connection, transaction, userId, issued);
            }
        );

    /// <summary>
    /// Gives an account a user name and password; a new account when none is named. The password is hashed before the
    /// database is taken, so that no one waits on it.
    /// </summary>
    public Session? RegisterByUserName(
        string? userId,
        string uniqueId,
        string userName,
        string password,
        int areaId,
        long now,
        LoginProof proof,
        Action? making = null
    )
    {
        byte[] salt = Secrets.NewSalt();
        byte[] hash = Secrets.HashPassword(password, salt);
        return database.InTransaction(
            (connection, transaction) =>
            {
                if (Find(connection, transaction, "user_name = $v", userName) is not null)
                {
                    return null;
                }
                Install? issued = null;
                string id;
                if (userId is null)
                {
                    making?.Invoke();
                    Install? held = ProvenInstall(connection, transaction, proof);
                    issued = held is null
                        ? NewInstall(connection, transaction, now, legacy: false)
                        : null;
                    id = Insert(
                        connection,
                        transaction,
                        uniqueId,
                        areaId,
                        now,
                        (held ?? issued)!.Id
                    );
                }
                else
                {
                    id = userId;
                }
                using var command = Command(
                    connection,
                    transaction,
                    "UPDATE users SET user_name = $name, password_salt = $salt, password_hash = $hash "
                        + "WHERE user_id = $id AND deleted = 0 AND user_name IS NULL"
                );
                command.Parameters.AddWithValue("$name", userName);
                command.Parameters.AddWithValue("$salt", salt);
                command.Parameters.AddWithValue("$hash", hash);
                command.Parameters.AddWithValue("$id", id);
                if (command.ExecuteNonQuery() != 1)
                {
                    return null;
                }
                Touch(connection, transaction, id, now);
                return IssueToken(connection, transaction, id, issued);
            }
        );
    }

    /// <summary>
    /// Logs in by user name and password. The password is checked outside the database's lock: a guess costs its
    /// sender the hashing, never another player. The device is given the account's install, so that it logs in by
    /// id from then on. <paramref name="checking"/> runs as the password is about to be checked.
    /// </summary>
    public Session? LoginByUserName(
        string userName,
        string password,
        long now,
        LoginProof proof,
        Action? checking = null
    )
    {
        (string UserId, byte[] Salt, byte[] Hash)? stored = database.Run(connection =>
        {
            using var command = Command(
                connection,
                null,
                "SELECT user_id, password_salt, password_hash FROM users "
                    + "WHERE user_name = $v AND deleted = 0"
            );
            command.Parameters.AddWithValue("$v", userName);
            using var reader = command.ExecuteReader();
            if (!reader.Read() || reader.IsDBNull(1) || reader.IsDBNull(2))
            {
                return ((string, byte[], byte[])?)null;
            }
            return (reader.GetString(0), (byte[])reader[1], (byte[])reader[2]);
        });
        if (stored is not (var userId, var salt, var hash))
        {
            return null;
        }
        checking?.Invoke();
        if (!Secrets.PasswordMatches(password, salt, hash))
        {
            return null;
        }
        return database.InTransaction(
            (connection, transaction) =>
            {
                UserRecord? user = Find(
                    connection,
                    transaction,
                    "user_id = $v AND deleted = 0",
                    userId
                );
                if (user is null || user.UserName != userName)
                {
                    return null;
                }
                Install? issued;
                if (user.InstallId is null)
                {
                    Install? held = ProvenInstall(connection, transaction, proof);
                    Install install = held
                        ?? NewInstall(connection, transaction, now, legacy: false);
                    SetInstall(connection, transaction, userId, install.Id);
                    issued = held is null ? install : null;
                }
                else
                {
                    Install install = ReadInstall(
                        connection,
                        transaction,
                        user.InstallId
                    )!.Value.Install;
                    issued = proof.IsFrom(install) ? null : install;
                }
                Touch(connection, transaction, userId, now);
                return IssueToken(connection, transaction, userId, issued);
            }
        );
    }

    /// <summary>
    /// Whether a login by id comes from the account's install, with the install it goes on under and the key to give
    /// the device when it must be given again. The login proves it with the install's key; only an install given to
    /// an account from before installs existed, and not yet proved by its device, still lets in the device id the
    /// account was made with (its device may have missed the key). Such an account with no install yet is given one.
    /// </summary>
    private static (string InstallId, Install? Issued)? Admit(
        SqliteConnection connection,
        SqliteTransaction transaction,
        UserRecord user,
        string uniqueId,
        LoginProof proof,
        long now
    )
    {
        if (user.InstallId is null)
        {
            if (user.UniqueId != uniqueId)
            {
                return null;
            }
            Install? held = ProvenInstall(connection, transaction, proof);
            Install install = held ?? NewInstall(connection, transaction, now, legacy: true);
            SetInstall(connection, transaction, user.UserId, install.Id);
            return (install.Id, held is null ? install : null);
        }
        if (ReadInstall(connection, transaction, user.InstallId) is not (var known, var legacy))
        {
            return null;
        }
        if (proof.IsFrom(known))
        {
            if (legacy)
            {
                MarkProven(connection, transaction, known.Id);
            }
            return (known.Id, null);
        }
        return legacy && user.UniqueId == uniqueId ? (known.Id, known) : null;
    }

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

    /// <summary>The live account of an install in an area, if it has one.</summary>
    public UserRecord? FindInArea(string installId, int areaId) =>
        database.Run(connection =>
        {
            using var command = Command(
                connection,
                null,
                $"SELECT {Columns} FROM users WHERE install_id = $i AND area_id = $a AND deleted = 0 "
                    + "ORDER BY last_login_time DESC LIMIT 1"
            );
            command.Parameters.AddWithValue("$i", installId);
            command.Parameters.AddWithValue("$a", areaId);
            return ReadOne(command);
        });

    /// <summary>
    /// The install's account in another area: the one it has there, or a new one. Only an account of an install can
    /// move; none otherwise.
    /// </summary>
    public UserRecord? ChangeArea(UserRecord user, int areaId, long now)
    {
        if (user.InstallId is not { } installId)
        {
            return null;
        }
        if (FindInArea(installId, areaId) is { } existing)
        {
            return existing;
        }
        return database.InTransaction(
            (connection, transaction) =>
            {
                string userId = Insert(
                    connection,
                    transaction,
                    user.UniqueId,
                    areaId,
                    now,
                    installId
                );
                return Find(connection, transaction, "user_id = $v", userId)!;
            }
        );
    }

    /// <summary>Forgets the seen logins older than <c>$old</c>.</summary>
    internal const string ForgetSeenLogins = "DELETE FROM login_requests WHERE seen_at < $old";

    /// <summary>
    /// Notes a login request as seen; false when it was seen before. What is older than the window is forgotten: a
    /// request that old is refused by its time anyway.
    /// </summary>
    public bool FirstSightOfLogin(string requestKey, long now, long window) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using var prune = Command(connection, transaction, ForgetSeenLogins);
                prune.Parameters.AddWithValue("$old", now - window);
                prune.ExecuteNonQuery();
                using var insert = Command(
                    connection,
                    transaction,
                    "INSERT OR IGNORE INTO login_requests (request_key, seen_at) VALUES ($k, $now)"
                );
                insert.Parameters.AddWithValue("$k", requestKey);
                insert.Parameters.AddWithValue("$now", now);
                return insert.ExecuteNonQuery() == 1;
            }
        );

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
        string installId,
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
                "INSERT OR IGNORE INTO users "
                    + "(user_id, order_id, unique_id, area_id, register_time, last_login_time, install_id) "
                    + "VALUES ($id, $order, $unique, $area, $now, $now, $install)"
            );
            command.Parameters.AddWithValue("$id", userId);
            command.Parameters.AddWithValue("$order", orderId);
            command.Parameters.AddWithValue("$unique", uniqueId);
            command.Parameters.AddWithValue("$area", areaId);
            command.Parameters.AddWithValue("$now", now);
            command.Parameters.AddWithValue("$install", installId);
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
        string userId,
        Install? issued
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
        return new Session(Find(connection, transaction, "user_id = $v", userId)!, token, issued);
    }

    /// <summary>The install the login proves it comes from, or none; proving it ends its legacy grace.</summary>
    private static Install? ProvenInstall(
        SqliteConnection connection,
        SqliteTransaction transaction,
        LoginProof proof
    )
    {
        if (
            proof.InstallId.Length == 0
            || ReadInstall(connection, transaction, proof.InstallId)
                is not
                (var install, var legacy)
            || !proof.IsFrom(install)
        )
        {
            return null;
        }
        if (legacy)
        {
            MarkProven(connection, transaction, install.Id);
        }
        return install;
    }

    /// <summary>
    /// A new install with a new key. A legacy one is given to an account whose device logged in the old way: until
    /// the device proves it holds the key, that device id still lets it in.
    /// </summary>
    private static Install NewInstall(
        SqliteConnection connection,
        SqliteTransaction transaction,
        long now,
        bool legacy
    )
    {
        var install = new Install(Secrets.NewUserId(), Secrets.NewToken());
        using var command = Command(
            connection,
            transaction,
            "INSERT INTO installs (install_id, install_key, legacy, created_at) "
                + "VALUES ($id, $key, $legacy, $now)"
        );
        command.Parameters.AddWithValue("$id", install.Id);
        command.Parameters.AddWithValue("$key", install.Key);
        command.Parameters.AddWithValue("$legacy", legacy ? 1 : 0);
        command.Parameters.AddWithValue("$now", now);
        command.ExecuteNonQuery();
        return install;
    }

    private static (Install Install, bool Legacy)? ReadInstall(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string installId
    )
    {
        using var command = Command(
            connection,
            transaction,
            "SELECT install_key, legacy FROM installs WHERE install_id = $id"
        );
        command.Parameters.AddWithValue("$id", installId);
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? (new Install(installId, reader.GetString(0)), reader.GetInt64(1) != 0)
            : null;
    }

    private static void MarkProven(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string installId
    )
    {
        using var command = Command(
            connection,
            transaction,
            "UPDATE installs SET legacy = 0 WHERE install_id = $id"
        );
        command.Parameters.AddWithValue("$id", installId);
        command.ExecuteNonQuery();
    }

    private static void SetInstall(
        SqliteConnection connection,
        SqliteTransaction transaction,
        string userId,
        string installId
    )
    {
        using var command = Command(
            connection,
            transaction,
            "UPDATE users SET install_id = $install WHERE user_id = $id"
        );
        command.Parameters.AddWithValue("$install", installId);
        command.Parameters.AddWithValue("$id", userId);
        command.ExecuteNonQuery();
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
            reader.GetString(11),
            reader.IsDBNull(12) ? null : reader.GetString(12)
        );
    }

    private static SqliteCommand Command(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string sql
    ) => ServerDatabase.Command(connection, transaction, sql);
}
