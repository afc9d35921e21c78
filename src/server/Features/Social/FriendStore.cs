/*
 * Stores friend links, applications, messages, invite counts and invite codes in SQLite, and
 * offers them through a unit of work called Tx. Callers pass a function to Change, which runs it
 * in a transaction, or to Read, which runs it without one; the Tx is only good inside that call. A
 * link is two rows, one for each direction, and an application is normally two items, one in each
 * player's list. Tx checks neither friend limits nor whether a request makes sense, so callers
 * must do that in the same Change as the write.
 */
using System.Collections.Generic;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Features.Social;

/// <summary>
/// Friends as the server keeps them: the links (both ways), each player's applications, messages and unseen
/// notices, and the invite count. Message ids count up per player and are never reused. Every change runs in one
/// transaction, so a player and the other side always agree.
/// </summary>
internal sealed class FriendStore
{
    /// <summary>
    /// Link does not check this; the caller compares it with FriendCount before linking.
    /// </summary>
    public const int MaxFriends = 20;

    /// <summary>The messages a player keeps, the newest.</summary>
    public const int MaxMessages = 50;

    /// <summary>What an item of a player's lists is.</summary>
    public static class Kind
    {
        /// <summary>
        /// These numbers are stored in friend_items, and DropApplication and SetStatus write them
        /// out in their SQL, so changing one means changing both the queries and the stored rows.
        /// </summary>
        public const int Applied = 1;
        public const int Received = 2;
        public const int Message = 3;
    }

    /// <summary>
    /// The owner of the item is not part of it, and MsgId is unique only within that owner's list.
    /// </summary>
    public sealed record Item(
        int MsgId,
        int Kind,
        string OtherId,
        int MsgType,
        int Status,
        string Content,
        long Time,
        bool Unseen
    );

    private readonly ServerDatabase database;

    public FriendStore(ServerDatabase database)
    {
        this.database = database;
        database.Run(connection =>
        {
            // The users table read by UserOfOrder and RecentUsers is not made here, so it must
            // exist before those two are called.
            using var create = ServerDatabase.Command(
                connection,
                null,
                """
                CREATE TABLE IF NOT EXISTS friend_links (
                    user_id TEXT NOT NULL,
                    friend_id TEXT NOT NULL,
                    PRIMARY KEY (user_id, friend_id)
                );
                CREATE TABLE IF NOT EXISTS friend_items (
                    user_id TEXT NOT NULL,
                    msg_id INTEGER NOT NULL,
                    kind INTEGER NOT NULL,
                    other_id TEXT NOT NULL,
                    msg_type INTEGER NOT NULL DEFAULT 0,
                    status INTEGER NOT NULL DEFAULT 0,
                    content TEXT NOT NULL DEFAULT '',
                    time INTEGER NOT NULL,
                    unseen INTEGER NOT NULL DEFAULT 0,
                    PRIMARY KEY (user_id, msg_id)
                );
                CREATE TABLE IF NOT EXISTS friend_counters (
                    user_id TEXT PRIMARY KEY,
                    next_msg_id INTEGER NOT NULL DEFAULT 1,
                    invites INTEGER NOT NULL DEFAULT 0
                );
                CREATE TABLE IF NOT EXISTS friend_rival_days (
                    user_id TEXT PRIMARY KEY,
                    day INTEGER NOT NULL
                );
                CREATE TABLE IF NOT EXISTS friend_invitees (
                    invitee_id TEXT PRIMARY KEY,
                    inviter_id TEXT NOT NULL
                );
                CREATE TABLE IF NOT EXISTS friend_invite_codes (
                    user_id TEXT PRIMARY KEY,
                    code TEXT NOT NULL UNIQUE
                );
                """
            );
            return create.ExecuteNonQuery();
        });
    }

    /// <summary>
    /// Checks and writes that depend on each other belong in one call, such as testing for room and
    /// then linking; split over two calls, another change could come between them.
    /// </summary>
    public T Change<T>(System.Func<Tx, T> work) =>
        database.InTransaction((connection, transaction) => work(new Tx(connection, transaction)));

    /// <summary>
    /// With no transaction, several queries in one call are not tied together by one, and a write
    /// made here, as InviteCode may do, does not wait for a common commit.
    /// </summary>
    public T Read<T>(System.Func<Tx, T> work) =>
        database.Run(connection => work(new Tx(connection, null)));

    /// <summary>One unit of work on the friend tables.</summary>
    public sealed class Tx(SqliteConnection connection, SqliteTransaction? transaction)
    {
        /// <summary>
        /// The caller owns the command and must dispose of it. Values are bound as parameters and
        /// never become part of the SQL text.
        /// </summary>
        private SqliteCommand Sql(string text, params (string name, object value)[] values)
        {
            SqliteCommand command = ServerDatabase.Command(connection, transaction, text);
            foreach (var (name, value) in values)
                command.Parameters.AddWithValue(name, value);
            return command;
        }

        /// <summary>
        /// Deleted users are left out, so their public id gives null just like an unknown one.
        /// </summary>
        public string? UserOfOrder(int orderId)
        {
            using var command = Sql(
                "SELECT user_id FROM users WHERE order_id = $o AND deleted = 0",
                ("$o", orderId)
            );
            return command.ExecuteScalar() as string;
        }

        /// <summary>
        /// Sorted by rowid, which SQLite normally hands out in rising order, so the oldest
        /// friendship comes first.
        /// </summary>
        public List<string> Friends(string userId)
        {
            using var command = Sql(
                "SELECT friend_id FROM friend_links WHERE user_id = $u ORDER BY rowid",
                ("$u", userId)
            );
            return Strings(command);
        }

        /// <summary>
        /// One direction is enough, because Link and Unlink write both. ExecuteScalar gives null
        /// when no row matches.
        /// </summary>
        public bool AreFriends(string a, string b)
        {
            using var command = Sql(
                "SELECT 1 FROM friend_links WHERE user_id = $a AND friend_id = $b",
                ("$a", a),
                ("$b", b)
            );
            return command.ExecuteScalar() != null;
        }

        public int FriendCount(string userId) => Friends(userId).Count;

        public void Link(string a, string b)
        {
            // Writes a to b and b to a. A row that exists already is ignored, so linking twice
            // changes nothing.
            foreach (var (x, y) in new[] { (a, b), (b, a) })
            {
                using var command = Sql(
                    "INSERT OR IGNORE INTO friend_links (user_id, friend_id) VALUES ($a, $b)",
                    ("$a", x),
                    ("$b", y)
                );
                command.ExecuteNonQuery();
            }
        }

        public void Unlink(string a, string b)
        {
            // AND binds tighter than OR in SQL, so this matches exactly the two directions of the
            // one link.
            using var command = Sql(
                "DELETE FROM friend_links WHERE user_id = $a AND friend_id = $b OR user_id = $b AND friend_id = $a",
                ("$a", a),
                ("$b", b)
            );
            command.ExecuteNonQuery();
        }

        public List<Item> Items(string userId)
        {
            // Ordered by message id, which rises with each item added, so the list runs from
            // oldest to newest. The reader below takes the columns by position.
            using var command = Sql(
                "SELECT msg_id, kind, other_id, msg_type, status, content, time, unseen FROM friend_items WHERE user_id = $u ORDER BY msg_id",
                ("$u", userId)
            );
            using SqliteDataReader reader = command.ExecuteReader();
            var items = new List<Item>();
            while (reader.Read())
                items.Add(
                    new Item(
                        reader.GetInt32(0),
                        reader.GetInt32(1),
                        reader.GetString(2),
                        reader.GetInt32(3),
                        reader.GetInt32(4),
                        reader.GetString(5),
                        reader.GetInt64(6),
                        reader.GetInt32(7) != 0
                    )
                );
            return items;
        }

        /// <summary>Files an item under the player's next message id.</summary>
        public int Add(string userId, int kind, string otherId, int msgType, long time, bool unseen)
        {
            // The update below needs a row to count on. A new player's row starts with next_msg_id
            // 1, and an existing row is left alone.
            using (
                var ensure = Sql(
                    "INSERT OR IGNORE INTO friend_counters (user_id) VALUES ($u)",
                    ("$u", userId)
                )
            )
                ensure.ExecuteNonQuery();
            // RETURNING sees the row after the update, hence the minus 1: the first call turns 1
            // into 2 and returns 1. The counter never goes down, so the id of a deleted item is
            // not given out again.
            using var next = Sql(
                "UPDATE friend_counters SET next_msg_id = next_msg_id + 1 WHERE user_id = $u RETURNING next_msg_id - 1",
                ("$u", userId)
            );
            int msgId = System.Convert.ToInt32(
                next.ExecuteScalar(),
                System.Globalization.CultureInfo.InvariantCulture
            );
            // Status and content are not set here and take the table's defaults, 0 and an empty
            // text.
            using var insert = Sql(
                "INSERT INTO friend_items (user_id, msg_id, kind, other_id, msg_type, time, unseen) VALUES ($u, $m, $k, $o, $t, $time, $s)",
                ("$u", userId),
                ("$m", msgId),
                ("$k", kind),
                ("$o", otherId),
                ("$t", msgType),
                ("$time", time),
                ("$s", unseen ? 1 : 0)
            );
            insert.ExecuteNonQuery();
            // Runs after the insert, so the new message is among the newest 50 and the 51st pushes
            // out the one with the lowest id. Applications are of another kind and are neither
            // counted nor deleted.
            if (kind == Kind.Message)
            {
                // Messages only tell of what happened; the oldest go, so that no one can swell another's list.
                using var trim = Sql(
                    "DELETE FROM friend_items WHERE user_id = $u AND kind = $k AND msg_id NOT IN "
                        + "(SELECT msg_id FROM friend_items WHERE user_id = $u AND kind = $k "
                        + "ORDER BY msg_id DESC LIMIT $n)",
                    ("$u", userId),
                    ("$k", Kind.Message),
                    ("$n", MaxMessages)
                );
                trim.ExecuteNonQuery();
            }
            return msgId;
        }

        /// <summary>
        /// An id held under another kind gives null, so a message cannot be taken for an
        /// application.
        /// </summary>
        public Item? Find(string userId, int msgId, int kind) =>
            Items(userId).Find(i => i.MsgId == msgId && i.Kind == kind);

        /// <summary>
        /// Looks in the sender's own list, so it needs the Applied item there. An application filed
        /// only as Received, as a rival's is, does not show up.
        /// </summary>
        public bool HasApplied(string from, string to) =>
            Items(from).Exists(i => i.Kind == Kind.Applied && i.OtherId == to);

        /// <summary>Drops an application on both sides.</summary>
        public void DropApplication(string applicant, string addressee)
        {
            // Kind 1 is the applicant's copy and kind 2 the addressee's. A copy that does not
            // exist is no error, which lets this clear an application filed on one side only. An
            // application in the opposite direction stays.
            using var command = Sql(
                "DELETE FROM friend_items WHERE user_id = $a AND kind = 1 AND other_id = $b OR user_id = $b AND kind = 2 AND other_id = $a",
                ("$a", applicant),
                ("$b", addressee)
            );
            command.ExecuteNonQuery();
        }

        public void SetStatus(string userId, int msgId, int status)
        {
            // Kind 3 limits this to messages, so the id of an application changes nothing.
            using var command = Sql(
                "UPDATE friend_items SET status = $s WHERE user_id = $u AND msg_id = $m AND kind = 3",
                ("$s", status),
                ("$u", userId),
                ("$m", msgId)
            );
            command.ExecuteNonQuery();
        }

        public void MarkSeen(string userId, int msgId, int kind)
        {
            // The kind must match as well as the id; a wrong pair, or an item already seen, does
            // no harm.
            using var command = Sql(
                "UPDATE friend_items SET unseen = 0 WHERE user_id = $u AND msg_id = $m AND kind = $k",
                ("$u", userId),
                ("$m", msgId),
                ("$k", kind)
            );
            command.ExecuteNonQuery();
        }

        public int Invites(string userId)
        {
            using var command = Sql(
                "SELECT invites FROM friend_counters WHERE user_id = $u",
                ("$u", userId)
            );
            // SQLite returns integers as long. A player without a counter row gives null and so 0,
            // which is the count of someone who has neither received an item nor had an invite
            // counted.
            return command.ExecuteScalar() is long count ? (int)count : 0;
        }

        /// <summary>The code in the player's invite links, made at the first ask and kept for good.</summary>
        public string InviteCode(string userId)
        {
            // A fresh code of 8 random bytes, 16 hex digits, is made on each call, but it is
            // ignored when the player already has one.
            using (
                var insert = Sql(
                    "INSERT OR IGNORE INTO friend_invite_codes (user_id, code) VALUES ($u, $c)",
                    ("$u", userId),
                    ("$c", System.Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)))
                )
            )
                insert.ExecuteNonQuery();
            // The stored code must be read back, since the one made above may have been ignored.
            using var select = Sql(
                "SELECT code FROM friend_invite_codes WHERE user_id = $u",
                ("$u", userId)
            );
            return (string)select.ExecuteScalar()!;
        }

        /// <summary>Whose invite links carry the code; null for a code the server never gave out.</summary>
        public string? UserOfInviteCode(string code)
        {
            // Codes are unique in the table, so at most one user matches.
            using var select = Sql(
                "SELECT user_id FROM friend_invite_codes WHERE code = $c",
                ("$c", code)
            );
            return select.ExecuteScalar() as string;
        }

        /// <summary>
        /// Counts an invitee for the inviter, once for good: the invitee is known by each of its keys (its user id and
        /// its install), and one seen before under any of them is not counted again. False when it was.
        /// </summary>
        public bool CountInvite(string inviter, params string[] invitee)
        {
            // All keys are checked before any is written, so an invitee known by one key leaves
            // the table and the count untouched. If u2 was counted with install:x, a new account
            // u9 with install:x stops at the second key.
            foreach (string key in invitee)
            {
                using var seen = Sql(
                    "SELECT 1 FROM friend_invitees WHERE invitee_id = $e",
                    ("$e", key)
                );
                if (seen.ExecuteScalar() is not null)
                    return false;
            }
            // A plain INSERT into a primary key, so the keys of one call must differ from each
            // other; the loop above has ruled out those stored before.
            foreach (string key in invitee)
            {
                using var insert = Sql(
                    "INSERT INTO friend_invitees (invitee_id, inviter_id) VALUES ($e, $r)",
                    ("$e", key),
                    ("$r", inviter)
                );
                insert.ExecuteNonQuery();
            }
            // The inviter may have no counter row yet, and the update below would then change
            // nothing.
            using (
                var ensure = Sql(
                    "INSERT OR IGNORE INTO friend_counters (user_id) VALUES ($u)",
                    ("$u", inviter)
                )
            )
                ensure.ExecuteNonQuery();
            using var count = Sql(
                "UPDATE friend_counters SET invites = invites + 1 WHERE user_id = $u",
                ("$u", inviter)
            );
            count.ExecuteNonQuery();
            return true;
        }

        /// <summary>Marks the day as the player's rival day; false when it already was.</summary>
        public bool TakeRivalDay(string userId, long day)
        {
            // The number of changed rows is the answer. No row yet inserts one and a later day
            // updates it, both giving 1; the same or an earlier day fails the WHERE and gives 0.
            // With 20003 held, 20003 returns false and 20004 true.
            using var command = Sql(
                "INSERT INTO friend_rival_days (user_id, day) VALUES ($u, $d) ON CONFLICT(user_id) DO UPDATE SET day = $d WHERE day < $d",
                ("$u", userId),
                ("$d", day)
            );
            return command.ExecuteNonQuery() > 0;
        }

        /// <summary>Players lately logged in, newest first.</summary>
        public List<string> RecentUsers(int limit)
        {
            // Deleted users are left out before the limit applies, so they take none of its
            // places.
            using var command = Sql(
                "SELECT user_id FROM users WHERE deleted = 0 ORDER BY last_login_time DESC LIMIT $n",
                ("$n", limit)
            );
            return Strings(command);
        }

        /// <summary>
        /// Reads only the first column, which must be text and not null. The command stays the
        /// caller's to dispose of.
        /// </summary>
        private static List<string> Strings(SqliteCommand command)
        {
            using SqliteDataReader reader = command.ExecuteReader();
            var list = new List<string>();
            while (reader.Read())
                list.Add(reader.GetString(0));
            return list;
        }
    }
}
