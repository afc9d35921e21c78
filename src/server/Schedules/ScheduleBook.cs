/*
 * Answers which window each schedule is in, combining the clock's answer with a stored high-water
 * mark. The constructor fills the in-memory marks from the database. After that, each query has
 * the table compute a window from the clock and compares its period with the mark under one lock.
 * A higher period becomes the new mark in memory and in the database, while a lower one is
 * answered with the mark itself.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text.Json.Nodes;
using Zenthra.Server.Storage;

namespace Zenthra.Server.Schedules;

/// <summary>
/// The schedule windows handed to clients. A period, once handed out, never goes back, even when the clock does:
/// the highest window of each schedule is kept in the database.
/// </summary>
internal sealed class ScheduleBook
{
    private readonly ScheduleTable table;
    private readonly TimeProvider clock;
    private readonly ServerDatabase database;
    /// <summary>
    /// Keyed by schedule id. Reads and writes go through the gate, except while the constructor
    /// loads, when no other thread can hold the object yet.
    /// </summary>
    private readonly Dictionary<int, ScheduleWindow> highest = new();
    private readonly System.Threading.Lock gate = new();

    public ScheduleBook(ScheduleTable table, TimeProvider clock, ServerDatabase database)
    {
        this.table = table;
        this.clock = clock;
        this.database = database;
        LoadMarks();
    }

    /// <summary>The window of a schedule now, or none for an id the table lacks.</summary>
    public ScheduleWindow? Current(int id)
    {
        ScheduleEntry? entry = table.Find(id);
        return entry is null ? null : Current(entry);
    }

    /// <summary>The "open" section of a module answer: the given window, or every window for id 0.</summary>
    public JsonObject OpenSection(int id)
    {
        var section = new JsonObject();
        foreach (ScheduleEntry entry in table.Entries)
        {
            // An id the table lacks matches no entry, so the section comes back empty rather than
            // failing.
            if (id == 0 || entry.Id == id)
            {
                ScheduleWindow window = Current(entry);
                section[window.Id.ToString(CultureInfo.InvariantCulture)] = new JsonObject
                {
                    ["bt"] = window.BeginTime,
                    ["et"] = window.EndTime,
                    ["p"] = window.Period,
                    ["isOpen"] = window.IsOpen,
                    ["nextBt"] = window.NextBeginTime,
                };
            }
        }
        return section;
    }

    private ScheduleWindow Current(ScheduleEntry entry)
    {
        // Computed before the lock, so a thread with an older clock reading may enter last; the
        // comparison inside still gives it the higher mark.
        ScheduleWindow computed = table.Compute(entry, clock.GetUtcNow());
        lock (gate)
        {
            // For the weekly schedule, 15 days after the epoch is period 3. If the clock then
            // falls back to day 8, the computed period is 2 and the stored window of period 3 is
            // returned whole, with IsOpen as it was when saved.
            if (
                highest.TryGetValue(entry.Id, out ScheduleWindow? mark)
                && mark.Period > computed.Period
            )
            {
                return mark;
            }
            // An equal period is not saved again, so the database is written on a period change,
            // not on each query.
            if (mark is null || computed.Period > mark.Period)
            {
                highest[entry.Id] = computed;
                SaveMark(computed);
            }
            // Within the same period the fresh window is returned, not the mark, because IsOpen
            // can change: schedule 107 closes after six of its seven days.
            return computed;
        }
    }

    private void LoadMarks() =>
        database.Run(connection =>
        {
            using var command = ServerDatabase.Command(
                connection,
                null,
                "SELECT window_id, period, begin_time, end_time, next_begin_time, is_open FROM schedule_marks"
            );
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var window = new ScheduleWindow(
                    reader.GetInt32(0),
                    reader.GetInt32(1),
                    reader.GetInt64(2),
                    reader.GetInt64(3),
                    reader.GetInt64(4),
                    reader.GetInt64(5) != 0
                );
                highest[window.Id] = window;
            }
            return highest.Count;
        });

    /// <summary>
    /// Runs while the caller holds the gate, so saves from this book happen one at a time and in
    /// rising period order for each schedule.
    /// </summary>
    private void SaveMark(ScheduleWindow window) =>
        database.InTransaction(
            (connection, transaction) =>
            {
                using var command = ServerDatabase.Command(
                    connection,
                    transaction,
                    "INSERT OR REPLACE INTO schedule_marks "
                        + "(window_id, period, begin_time, end_time, next_begin_time, is_open) "
                        + "VALUES ($id, $p, $bt, $et, $next, $open)"
                );
                command.Parameters.AddWithValue("$id", window.Id);
                command.Parameters.AddWithValue("$p", window.Period);
                command.Parameters.AddWithValue("$bt", window.BeginTime);
                command.Parameters.AddWithValue("$et", window.EndTime);
                command.Parameters.AddWithValue("$next", window.NextBeginTime);
                command.Parameters.AddWithValue("$open", window.IsOpen ? 1 : 0);
                return command.ExecuteNonQuery();
            }
        );
}
