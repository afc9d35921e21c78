/*
 * Keeps race scores and settlements in memory and writes each change through to two SQLite tables,
 * which are read back only once, by the constructor. A score comes in through Raise, which enrols
 * the player if needed, updates his entry and saves it; Group then copies one group's scores for
 * ranking. Settle runs the caller's calculation when no result is kept yet and holds on to the
 * first one stored. One lock guards the dictionaries and the arrival counter, and nothing is ever
 * removed from them.
 */
using System;
using System.Collections.Generic;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Boards;

/// <summary>
/// The race: each player's score of each period in the group of the chapter he started the period at, and the
/// settlement of each finished period, kept for good so that it is answered the same however late it is asked.
/// </summary>
internal sealed class RaceStore
{
    private readonly ServerDatabase database;
    /// <summary>
    /// Database writes of entries and settlements happen while this is held, so rows are written in
    /// the same order as the changes in memory.
    /// </summary>
    private readonly System.Threading.Lock gate = new();
    private readonly Dictionary<(int period, string user), RaceEntry> entries = new();
    /// <summary>
    /// Holds the same RaceEntry objects as entries, so a raised score shows in both without a
    /// second update.
    /// </summary>
    private readonly Dictionary<(int period, int chapter), List<RaceEntry>> groups = new();
    private readonly Dictionary<(int period, string user), RaceSettlement> settlements = new();
    /// <summary>
    /// Last arrival number given out; Load lifts it to the highest stored one, so numbers keep
    /// growing across restarts.
    /// </summary>
    private long arrivals;

    public RaceStore(ServerDatabase database)
    {
        this.database = database;
        CreateSchema();
        Load();
    }

    /// <summary>
    /// The identity properties are init-only because they form the dictionary keys: an entry whose
    /// Chapter changed would stay listed in its old group. Enrol, Find and Raise return the live
    /// object, not a copy, so its Score and Arrival can still change afterwards.
    /// </summary>
    public sealed class RaceEntry
    {
        public required string UserId { get; init; }
        public required int Period { get; init; }

        /// <summary>The chapter the player began the period at: his group. Fixed by his first request.</summary>
        public required int Chapter { get; init; }
        public double Score { get; set; }
        /// <summary>
        /// An order number, not a time, renewed at each rise of the score so that equal scores can
        /// be ranked by who got there first: 500 reached at arrival 7 comes before 500 reached at
        /// arrival 9.
        /// </summary>
        public long Arrival { get; set; }
    }

    /// <summary>
    /// Kept and Settle hand out the stored record itself, so changing Rewards would alter later
    /// answers while the saved row stayed as it was.
    /// </summary>
    public sealed record RaceSettlement(int No, Dictionary<string, double> Rewards);

    /// <summary>The player's entry of the period, made on his first request of it.</summary>
    public RaceEntry Enrol(string userId, int period, int chapter)
    {
        lock (gate)
        {
            if (entries.TryGetValue((period, userId), out RaceEntry? known))
            {
                // The chapter passed in is ignored for a known player: enrolled at 5, he stays in
                // group 5 when he asks again at 6.
                return known;
            }
            var entry = new RaceEntry
            {
                UserId = userId,
                Period = period,
                Chapter = chapter,
                Arrival = ++arrivals,
            };
            Add(entry);
            // Saved at once with score 0, so the group fixed here survives a restart before any
            // score arrives.
            Save(entry);
            return entry;
        }
    }

    /// <summary>The player's entry of the period, if he made one while it ran.</summary>
    public RaceEntry? Find(string userId, int period)
    {
        lock (gate)
        {
            return entries.GetValueOrDefault((period, userId));
        }
    }

    /// <summary>The settlement kept for the player's period, if one was made.</summary>
    public RaceSettlement? Kept(string userId, int period)
    {
        lock (gate)
        {
            return settlements.GetValueOrDefault((period, userId));
        }
    }

    /// <summary>Keeps the highest total the player sent; the score he already has comes again after a restart.</summary>
    public RaceEntry Raise(string userId, int period, int chapter, double score)
    {
        RaceEntry entry = Enrol(userId, period, chapter);
        lock (gate)
        {
            // An equal or lower score changes nothing, so a repeat doesn't cost the player his
            // place among equals. With 300 held at arrival 4, sending 300 keeps both, while 450
            // takes the next arrival number.
            if (score > entry.Score)
            {
                entry.Score = score;
                entry.Arrival = ++arrivals;
                Save(entry);
            }
            return entry;
        }
    }

    /// <summary>The group's players, copied so that a ranking is built outside the lock.</summary>
    public List<(string user, double score, long arrival)> Group(int period, int chapter)
    {
        lock (gate)
        {
            // The list's order is no ranking: it follows enrolment while the server runs, and
            // arrival after a reload. A group nobody joined gives an empty list.
            var list = new List<(string, double, long)>();
            if (groups.TryGetValue((period, chapter), out List<RaceEntry>? members))
            {
                foreach (RaceEntry member in members)
                {
                    list.Add((member.UserId, member.Score, member.Arrival));
                }
            }
            return list;
        }
    }

    /// <summary>The period's settlement of the player: the one kept, else the one made now and kept for good.</summary>
    public RaceSettlement Settle(string userId, int period, Func<RaceSettlement> settle)
    {
        lock (gate)
        {
            if (settlements.TryGetValue((period, userId), out RaceSettlement? kept))
            {
                return kept;
            }
        }
        // Runs outside the lock so that a slow calculation doesn't hold up other calls. Two
        // requests at once may both run it, so it must be harmless to repeat; if it throws,
        // nothing is kept and the next call tries again.
        RaceSettlement made = settle();
        lock (gate)
        {
            // Looked up again because another request may have stored its result meanwhile; the
            // first one stands and this one is dropped, so both callers get the same answer.
            if (settlements.TryGetValue((period, userId), out RaceSettlement? raced))
            {
                return raced;
            }
            settlements[(period, userId)] = made;
            database.InTransaction(
                (connection, transaction) =>
                {
                    using SqliteCommand insert = ServerDatabase.Command(
                        connection,
                        transaction,
                        "INSERT OR IGNORE INTO race_settlements (period, user_id, no, rewards) VALUES ($p, $u, $n, $r)"
                    );
                    insert.Parameters.AddWithValue("$p", period);
                    insert.Parameters.AddWithValue("$u", userId);
                    insert.Parameters.AddWithValue("$n", made.No);
                    insert.Parameters.AddWithValue("$r", JsonSerializer.Serialize(made.Rewards));
                    return insert.ExecuteNonQuery();
                }
            );
            return made;
        }
    }

    /// <summary>
    /// Fills both dictionaries without saving, so Load can use it too. It must run once per player
    /// and period, or the group would list him twice; Enrol's lookup and the table's primary key
    /// see to that.
    /// </summary>
    private void Add(RaceEntry entry)
    {
        entries[(entry.Period, entry.UserId)] = entry;
        if (!groups.TryGetValue((entry.Period, entry.Chapter), out List<RaceEntry>? members))
        {
            groups[(entry.Period, entry.Chapter)] = members = new List<RaceEntry>();
        }
        members.Add(entry);
    }

    /// <summary>
    /// Writes the whole entry; the primary key of period and user makes REPLACE overwrite the
    /// earlier row, so a player has one row a period however often his score rises.
    /// </summary>
    private void Save(RaceEntry entry) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using SqliteCommand upsert = ServerDatabase.Command(
                    connection,
                    transaction,
                    "INSERT OR REPLACE INTO race_entries (period, user_id, chapter, score, arrival) VALUES ($p, $u, $c, $s, $a)"
                );
                upsert.Parameters.AddWithValue("$p", entry.Period);
                upsert.Parameters.AddWithValue("$u", entry.UserId);
                upsert.Parameters.AddWithValue("$c", entry.Chapter);
                upsert.Parameters.AddWithValue("$s", entry.Score);
                upsert.Parameters.AddWithValue("$a", entry.Arrival);
                return upsert.ExecuteNonQuery();
            }
        );

    private void CreateSchema() =>
        database.Run(connection =>
        {
            using SqliteCommand command = ServerDatabase.Command(
                connection,
                null,
                """
                CREATE TABLE IF NOT EXISTS race_entries (
                    period INTEGER NOT NULL,
                    user_id TEXT NOT NULL,
                    chapter INTEGER NOT NULL,
                    score REAL NOT NULL,
                    arrival INTEGER NOT NULL,
                    PRIMARY KEY (period, user_id)
                );
                CREATE TABLE IF NOT EXISTS race_settlements (
                    period INTEGER NOT NULL,
                    user_id TEXT NOT NULL,
                    no INTEGER NOT NULL,
                    rewards TEXT NOT NULL,
                    PRIMARY KEY (period, user_id)
                );
                """
            );
            return command.ExecuteNonQuery();
        });

    private void Load() =>
        database.Run(connection =>
        {
            using (
                SqliteCommand select = ServerDatabase.Command(
                    connection,
                    null,
                    "SELECT period, user_id, chapter, score, arrival FROM race_entries ORDER BY arrival"
                )
            )
            using (SqliteDataReader reader = select.ExecuteReader())
            {
                while (reader.Read())
                {
                    var entry = new RaceEntry
                    {
                        Period = reader.GetInt32(0),
                        UserId = reader.GetString(1),
                        Chapter = reader.GetInt32(2),
                        Score = reader.GetDouble(3),
                        Arrival = reader.GetInt64(4),
                    };
                    arrivals = Math.Max(arrivals, entry.Arrival);
                    Add(entry);
                }
            }
            using (
                SqliteCommand select = ServerDatabase.Command(
                    connection,
                    null,
                    "SELECT period, user_id, no, rewards FROM race_settlements"
                )
            )
            using (SqliteDataReader reader = select.ExecuteReader())
            {
                while (reader.Read())
                {
                    // Rewards are stored as JSON text; a stored JSON null becomes an empty
                    // dictionary, so loaded settlements have no null Rewards.
                    var rewards = JsonSerializer.Deserialize<Dictionary<string, double>>(
                        reader.GetString(3)
                    ) ?? new Dictionary<string, double>();
                    settlements[(reader.GetInt32(0), reader.GetString(1))] = new RaceSettlement(
                        reader.GetInt32(2),
                        rewards
                    );
                }
            }
            return 0;
        });
}
