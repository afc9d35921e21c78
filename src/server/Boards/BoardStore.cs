/*
 * Merges players' chapter uploads into in-memory boards, one per mode, and saves each changed
 * record to SQLite. The constructor creates the tables, fixes the boards' start time and replays
 * the saved rows through the same indexing step that live merges use. From then on a merge updates
 * the record, then the standing and holders derived from it, and last the database, while readers
 * work from memory alone. Merges and reads share one lock, and one growing counter numbers the
 * improvements so that ties go to whoever came first.
 */
using System;
using System.Collections.Generic;
using Microsoft.Data.Sqlite;
using Zenthra.Server.Storage;
using Zenthra.Systems.Rank;

namespace Zenthra.Server.Boards;

/// <summary>
/// Every player's chapter records of both boards, merged idempotently (highest level, lowest value of each kind),
/// kept in memory for fast answers and written through to the database.
/// </summary>
internal sealed class BoardStore
{
    public const int MainMode = 0;
    public const int EndlessMode = 2;
    /// <summary>
    /// Each mode listed here gets a board in the constructor; reading or merging any other mode
    /// fails on the lookup in boards.
    /// </summary>
    public static readonly int[] Modes = [MainMode, EndlessMode];

    private readonly ServerDatabase database;
    /// <summary>
    /// Guards records, boards and the arrivals counter. The constructor fills them without it,
    /// since no other caller has the instance yet.
    /// </summary>
    private readonly System.Threading.Lock gate = new();
    /// <summary>
    /// Keyed by user, mode and chapter, the same triple as the table's primary key, so one entry
    /// here matches one row there.
    /// </summary>
    private readonly Dictionary<(string, int, int), BoardRecord> records = new();
    private readonly Dictionary<int, ModeBoard> boards = new();
    /// <summary>
    /// The last number handed out, shared by record improvements and standing raises. It only
    /// grows, so a lower number means earlier; BoardHandler gives rivals numbers near
    /// long.MaxValue, which lets players win ties.
    /// </summary>
    private long arrivals;

    public BoardStore(ServerDatabase database, long now)
    {
        this.database = database;
        // The boards must exist before Load, which skips rows whose mode has none, and the tables
        // before LoadBorn and Load query them.
        foreach (int mode in Modes)
        {
            boards[mode] = new ModeBoard();
        }
        CreateSchema();
        Born = LoadBorn(now);
        Load();
    }

    /// <summary>When this server's boards began, Unix seconds: the rivals progress from here.</summary>
    public long Born { get; }

    public sealed class ModeBoard
    {
        /// <summary>
        /// Holds the same objects as Ranking, not copies: BoardHandler finds a player's own row by
        /// reference. A player whose level is still 0 has an entry here but none in Ranking.
        /// </summary>
        public Dictionary<string, BoardStanding> Standings { get; } = new(StringComparer.Ordinal);
        public SortedSet<BoardStanding> Ranking { get; } = new(BoardStanding.Order);

        /// <summary>Chapter to its holders by kind minus 2.</summary>
        public SortedDictionary<int, BoardHolder?[]> Best { get; } = new();
    }

    /// <summary>Reads under the store's lock: a reply sees one consistent board.</summary>
    public T Read<T>(int mode, Func<ModeBoard, T> read)
    {
        // The callback receives the live collections, so it should copy out what it needs and keep
        // no reference to them after it returns. Merges wait while it runs.
        lock (gate)
        {
            return read(boards[mode]);
        }
    }

    /// <summary>Merges one upload of a player's changed records and writes them through.</summary>
    public void Merge(string userId, int mode, IEnumerable<RankChapterQuery> chapters, long now)
    {
        var batch = new List<(string, int, RankChapterQuery)>();
        foreach (RankChapterQuery query in chapters)
        {
            batch.Add((userId, mode, query));
        }
        MergeAll(batch, now);
    }

    /// <summary>Merges records of any players in one write, as one upload or an import does.</summary>
    public void MergeAll(
        IEnumerable<(string userId, int mode, RankChapterQuery query)> batch,
        long now
    )
    {
        // The batch is enumerated under the lock, so a lazy sequence does its work while readers
        // wait; Merge passes a finished list.
        lock (gate)
        {
            var changed = new List<BoardRecord>();
            foreach ((string userId, int mode, RankChapterQuery query) in batch)
            {
                if (MergeOne(userId, mode, query, now) is { } record)
                {
                    /// <summary>
                    /// A batch that names one chapter twice can add the same record twice; the
                    /// second write then just replaces the row with identical values.
                    /// </summary>
                    changed.Add(record);
                }
            }
            if (changed.Count > 0)
            {
                Save(changed);
            }
        }
    }

    /// <summary>
    /// Returns the record if the upload improved anything, otherwise null, which keeps repeated
    /// uploads from touching the index or the database. Kinds must lie between 2 and 4, because
    /// they index three slots; BoardHandler checks this before it calls Merge.
    /// </summary>
    private BoardRecord? MergeOne(string userId, int mode, RankChapterQuery query, long now)
    {
        var key = (userId, mode, query.Id);
        if (!records.TryGetValue(key, out BoardRecord? record))
        {
            record = new BoardRecord
            {
                UserId = userId,
                Mode = mode,
                Chapter = query.Id,
            };
            records[key] = record;
        }
        bool changed = false;
        if (query.Level > record.Level)
        {
            record.Level = query.Level;
            changed = true;
        }
        // Level and timestamp advance independently, each to its highest value. This time comes
        // from the upload and does not affect ranking, which uses the server's time passed to
        // Index.
        if (query.LevelTimestamp > record.LevelTime)
        {
            record.LevelTime = query.LevelTimestamp;
            changed = true;
        }
        foreach ((int kind, double value) in query.Counts)
        {
            int slot = kind - BoardRecord.FastestClear;
            // Lower is better and 0 means no record. With 42 stored, an upload of 40 replaces it
            // and takes a new arrival number, while 42 or 0 is skipped, so repeating a value keeps
            // its earlier place in ties.
            if (value <= 0 || (record.Values[slot] > 0 && record.Values[slot] <= value))
            {
                continue;
            }
            record.Values[slot] = value;
            record.Arrivals[slot] = ++arrivals;
            changed = true;
        }
        if (!changed)
        {
            return null;
        }
        Index(record, now);
        return record;
    }

    // Keeps the player's standing and the chapter's holders in step with one record.
    private void Index(BoardRecord record, long now)
    {
        ModeBoard board = boards[record.Mode];
        if (!board.Standings.TryGetValue(record.UserId, out BoardStanding? standing))
        {
            standing = new BoardStanding(record.UserId);
            board.Standings[record.UserId] = standing;
        }
        // A standing follows the player's highest level over all chapters of the mode. Reaching
        // the same level in another chapter leaves its time and tie-break number alone.
        if (record.Level > standing.Level)
        {
            // The set sorts by level, time and arrival, so the standing must leave before these
            // change and return afterwards; changed in place, it could no longer be found. For a
            // new standing the removal does nothing.
            board.Ranking.Remove(standing);
            standing.Level = record.Level;
            standing.Reached = now;
            standing.Arrival = ++arrivals;
            board.Ranking.Add(standing);
        }
        if (!board.Best.TryGetValue(record.Chapter, out BoardHolder?[]? holders))
        {
            board.Best[record.Chapter] = holders = new BoardHolder?[3];
        }
        for (int slot = 0; slot < 3; slot++)
        {
            if (record.Values[slot] <= 0)
            {
                continue;
            }
            var holder = new BoardHolder(record.UserId, record.Values[slot], record.Arrivals[slot]);
            // Values only ever fall, so a holder can be replaced but never has to be withdrawn.
            // Indexing an unchanged value again does nothing, as its arrival number is equal, not
            // lower.
            if (holder.Beats(holders[slot]))
            {
                holders[slot] = holder;
            }
        }
    }

    /// <summary>
    /// The reached column repeats the player's standing time on each record row; duration,
    /// first_clear and no_hurt are slots 0, 1 and 2 of the record, each with its arrival number.
    /// </summary>
    private void CreateSchema() =>
        database.Run(connection =>
        {
            using SqliteCommand command = ServerDatabase.Command(
                connection,
                null,
                """
                CREATE TABLE IF NOT EXISTS board_records (
                    user_id TEXT NOT NULL,
                    mode INTEGER NOT NULL,
                    chapter INTEGER NOT NULL,
                    level INTEGER NOT NULL,
                    level_time INTEGER NOT NULL,
                    reached INTEGER NOT NULL,
                    duration REAL NOT NULL, duration_arrival INTEGER NOT NULL,
                    first_clear REAL NOT NULL, first_clear_arrival INTEGER NOT NULL,
                    no_hurt REAL NOT NULL, no_hurt_arrival INTEGER NOT NULL,
                    PRIMARY KEY (user_id, mode, chapter)
                );
                CREATE TABLE IF NOT EXISTS board_meta (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
                """
            );
            return command.ExecuteNonQuery();
        });

    private long LoadBorn(long now) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using SqliteCommand insert = ServerDatabase.Command(
                    connection,
                    transaction,
                    "INSERT OR IGNORE INTO board_meta (name, value) VALUES ('born', $now)"
                );
                // Only the first start stores its time, since name is the primary key and later
                // inserts are ignored. Started first at 1000 and again at 5000, the boards still
                // begin at 1000.
                insert.Parameters.AddWithValue("$now", now);
                insert.ExecuteNonQuery();
                using SqliteCommand select = ServerDatabase.Command(
                    connection,
                    transaction,
                    "SELECT value FROM board_meta WHERE name = 'born'"
                );
                return (long)select.ExecuteScalar()!;
            }
        );

    // Rows come back in arrival order, so the rebuilt standings and holders break ties as before.
    private void Load()
    {
        var loaded = database.Run(connection =>
        {
            using SqliteCommand select = ServerDatabase.Command(
                connection,
                null,
                "SELECT user_id, mode, chapter, level, level_time, reached, duration, duration_arrival, "
                    + "first_clear, first_clear_arrival, no_hurt, no_hurt_arrival FROM board_records"
            );
            var rows = new List<(BoardRecord record, long reached)>();
            using SqliteDataReader reader = select.ExecuteReader();
            while (reader.Read())
            {
                var record = new BoardRecord
                {
                    UserId = reader.GetString(0),
                    Mode = reader.GetInt32(1),
                    Chapter = reader.GetInt32(2),
                    Level = reader.GetInt32(3),
                    LevelTime = reader.GetInt64(4),
                };
                for (int slot = 0; slot < 3; slot++)
                {
                    // Values and arrivals alternate from column 6, so slot 1 reads columns 8 and
                    // 9. The order must match the SELECT list.
                    record.Values[slot] = reader.GetDouble(6 + 2 * slot);
                    record.Arrivals[slot] = reader.GetInt64(7 + 2 * slot);
                }
                rows.Add((record, reader.GetInt64(5)));
            }
            return rows;
        });
        // Standing arrival numbers are not stored. Index hands out fresh ones in this order,
        // earliest reached time first.
        loaded.Sort((a, b) => a.reached.CompareTo(b.reached));
        foreach ((BoardRecord record, long _) in loaded)
        {
            foreach (long arrival in record.Arrivals)
            {
                // The counter resumes above the highest stored number, so an equal value sent
                // after a restart still counts as later than a loaded one.
                arrivals = Math.Max(arrivals, arrival);
            }
        }
        foreach ((BoardRecord record, long reached) in loaded)
        {
            // Rows of a mode without a board stay in the database but are not loaded into memory.
            if (!boards.ContainsKey(record.Mode))
            {
                continue;
            }
            records[(record.UserId, record.Mode, record.Chapter)] = record;
            Index(record, reached);
        }
    }

    /// <summary>
    /// Runs under the lock held by MergeAll and writes the whole batch in one transaction.
    /// </summary>
    private void Save(List<BoardRecord> changed) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                foreach (BoardRecord record in changed)
                {
                    using SqliteCommand upsert = ServerDatabase.Command(
                        connection,
                        transaction,
                        "INSERT OR REPLACE INTO board_records (user_id, mode, chapter, level, level_time, reached, "
                            + "duration, duration_arrival, first_clear, first_clear_arrival, no_hurt, no_hurt_arrival) "
                            + "VALUES ($u, $m, $c, $l, $lt, $r, $d, $da, $f, $fa, $n, $na)"
                    );
                    // Index must already have run for the record, as MergeOne ensures: it creates
                    // this standing and sets the time saved here.
                    BoardStanding standing = boards[record.Mode].Standings[record.UserId];
                    upsert.Parameters.AddWithValue("$u", record.UserId);
                    upsert.Parameters.AddWithValue("$m", record.Mode);
                    upsert.Parameters.AddWithValue("$c", record.Chapter);
                    upsert.Parameters.AddWithValue("$l", record.Level);
                    upsert.Parameters.AddWithValue("$lt", record.LevelTime);
                    upsert.Parameters.AddWithValue("$r", standing.Reached);
                    upsert.Parameters.AddWithValue("$d", record.Values[0]);
                    upsert.Parameters.AddWithValue("$da", record.Arrivals[0]);
                    upsert.Parameters.AddWithValue("$f", record.Values[1]);
                    upsert.Parameters.AddWithValue("$fa", record.Arrivals[1]);
                    upsert.Parameters.AddWithValue("$n", record.Values[2]);
                    upsert.Parameters.AddWithValue("$na", record.Arrivals[2]);
                    upsert.ExecuteNonQuery();
                }
                return changed.Count;
            }
        );
}
