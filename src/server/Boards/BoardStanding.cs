using System;
using System.Collections.Generic;

namespace Zenthra.Server.Boards;

/// <summary>A board entry: its progress, when the server first saw it, and an arrival number that breaks ties.</summary>
internal sealed class BoardStanding(string userId)
{
    public string UserId { get; } = userId;
    public int Level { get; set; }

    /// <summary>Unix seconds at which the progress was reached; rivals reach theirs on their own timetable.</summary>
    public long Reached { get; set; }
    public long Arrival { get; set; }

    /// <summary>Higher progress first, then who got there first, then who was sent first.</summary>
    public static readonly IComparer<BoardStanding> Order = Comparer<BoardStanding>.Create(
        (a, b) =>
        {
            int byLevel = b.Level.CompareTo(a.Level);
            if (byLevel != 0)
            {
                return byLevel;
            }
            int byTime = a.Reached.CompareTo(b.Reached);
            if (byTime != 0)
            {
                return byTime;
            }
            int byArrival = a.Arrival.CompareTo(b.Arrival);
            return byArrival != 0 ? byArrival : string.CompareOrdinal(a.UserId, b.UserId);
        }
    );
}

/// <summary>Who holds one record of a chapter: the best value, and on equal values the earlier arrival.</summary>
internal readonly record struct BoardHolder(string UserId, double Value, long Arrival)
{
    public bool Beats(BoardHolder? other) =>
        other is not { } held
        || Value < held.Value
        || (Value == held.Value && Arrival < held.Arrival);
}
