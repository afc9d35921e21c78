using System;
using System.Collections.Generic;
using Google.Protobuf;
using Google.Protobuf.Collections;
using Zenthra.Protocol.Frames;
using Zenthra.Server.Accounts;
using Zenthra.Server.Socket;
using Zenthra.Systems.Rank;

namespace Zenthra.Server.Boards;

/// <summary>
/// The chapter and endless boards: records come in with the board upload and both boards go back with every
/// reply, the player's own row appended with its true rank when it is below the rows shown.
/// </summary>
internal sealed class BoardHandler(
    BoardStore store,
    AccountStore accounts,
    Rivals rivals,
    Func<long> now
) : ISocketHandler
{
    public const int RankGet = MessageTypes.RankGet;
    public const int RankSet = MessageTypes.RankSet;

    /// <summary>Rows a board shows; the player's own comes after them when he ranks lower.</summary>
    public const int ShownRows = 50;

    public const int MaxChaptersPerUpload = 1000;
    public const double MaxValue = 1e10;

    /// <summary>How far ahead of the server's clock a clear may be dated: the client's clock is the server's, late.</summary>
    public const long ClockSlack = 86400;

    public IReadOnlyCollection<int> Types { get; } = [RankGet, RankSet];

    public IMessage Handle(SocketRequest request)
    {
        long at = now();
        if (request.Type == RankSet)
        {
            RankSetReq set = Wire.Parse(RankSetReq.Parser, request.Body);
            MapField<int, RankChapterListQuery> modes = set.Data?.ChapterListDatas ?? new();
            Check(modes, at);
            foreach ((int mode, RankChapterListQuery list) in modes)
            {
                if (Array.IndexOf(BoardStore.Modes, mode) >= 0)
                {
                    store.Merge(request.UserId, mode, list.ChapterDatas.Values, at);
                }
            }
            var setReply = new RankSetResp { Baseinfo = request.Ok() };
            Answer(setReply.Data, request.UserId, modes, at);
            return setReply;
        }
        RankGetReq get = Wire.Parse(RankGetReq.Parser, request.Body);
        var reply = new RankGetResp { Baseinfo = request.Ok() };
        Answer(reply.Data, request.UserId, get.Data?.ChapterListDatas ?? new(), at);
        return reply;
    }

    // A chapter the game has not, a level past its last, a time that is not whole seconds, a clear dated ahead
    // of the clock or an oversized list refuses the whole upload.
    private static void Check(MapField<int, RankChapterListQuery> modes, long at)
    {
        int total = 0;
        foreach ((int mode, RankChapterListQuery list) in modes)
        {
            total += list.ChapterDatas.Count;
            IReadOnlySet<int> chapters = BoardChapters.Of(mode);
            foreach ((int id, RankChapterQuery chapter) in list.ChapterDatas)
            {
                bool bad =
                    id != chapter.Id
                    || !chapters.Contains(id)
                    || chapter.Level < 0
                    || chapter.Level > TopLevel(mode)
                    || chapter.LevelTimestamp < 0
                    || chapter.LevelTimestamp > at + ClockSlack;
                foreach ((int kind, double value) in chapter.Counts)
                {
                    double most = kind == BoardRecord.EarliestClear ? at + ClockSlack : MaxValue;
                    bad |=
                        kind is < BoardRecord.FastestClear or > BoardRecord.FastestNoHurt
                        || !double.IsFinite(value)
                        || value < 1
                        || value > most
                        || Math.Floor(value) != value;
                }
                if (bad)
                {
                    throw new RequestFailure(ServerStatus.Malformed);
                }
            }
        }
        if (total > MaxChaptersPerUpload)
        {
            throw new RequestFailure(ServerStatus.Malformed);
        }
    }

    // The main board's level is the chapter passed; the endless board's the floors cleared.
    private static int TopLevel(int mode) =>
        mode == BoardStore.MainMode
            ? BoardChapters.Main.Max
            : BoardChapters.Endless.Max * RivalRecords.FloorsPerBlock;

    // Both boards always, whatever the request named: a board without a model leaves the client waiting.
    private void Answer(
        MapField<int, RankModel> into,
        string userId,
        MapField<int, RankChapterListQuery> asked,
        long at
    )
    {
        var cards = new BoardCards(accounts, rivals);
        foreach (int mode in BoardStore.Modes)
        {
            int limit = asked.TryGetValue(mode, out RankChapterListQuery? list)
                ? list.LimitChapter
                : 0;
            into[mode] = Board(mode, userId, limit, at, cards);
        }
    }

    public RankModel Board(int mode, string userId, int limitChapter, long at, BoardCards cards)
    {
        int cap = CapOf(mode, limitChapter);
        List<BoardStanding> rivalRows = RivalStandings(mode, at, cap);
        var model = new RankModel();
        store.Read(mode, board =>
        {
            AddRows(model, board, rivalRows, userId, cards);
            AddHolders(model, mode, board, rivalRows, cards);
            return 0;
        });
        return model;
    }

    // A limit of 0 means none was set yet; none reaches past the game's last chapter.
    private static int CapOf(int mode, int limitChapter)
    {
        int last = BoardChapters.Of(mode).Max;
        int chapters = limitChapter > 0 ? Math.Min(limitChapter, last) : last;
        return mode == BoardStore.MainMode ? chapters : chapters * RivalRecords.FloorsPerBlock;
    }

    private List<BoardStanding> RivalStandings(int mode, long at, int cap)
    {
        var rows = new List<BoardStanding>(Rivals.Count);
        for (int i = 0; i < Rivals.Count; i++)
        {
            int level = RivalRecords.Level(mode, i, store.Born, at, cap);
            if (level < 1)
            {
                continue;
            }
            rows.Add(
                new BoardStanding(Rivals.IdOf(i))
                {
                    Level = level,
                    Reached = RivalRecords.ReachedAt(mode, i, store.Born, level),
                    Arrival = long.MaxValue,
                }
            );
        }
        rows.Sort(BoardStanding.Order);
        return rows;
    }

    // Players and rivals in one order; the walk stops once the rows are full and the player is placed.
    private static void AddRows(
        RankModel model,
        BoardStore.ModeBoard board,
        List<BoardStanding> rivalRows,
        string userId,
        BoardCards cards
    )
    {
        board.Standings.TryGetValue(userId, out BoardStanding? own);
        bool ownShown = false;
        int no = 0;
        int r = 0;
        using SortedSet<BoardStanding>.Enumerator players = board.Ranking.GetEnumerator();
        bool more = players.MoveNext();
        while (more || r < rivalRows.Count)
        {
            BoardStanding next;
            if (
                more
                && (
                    r >= rivalRows.Count
                    || BoardStanding.Order.Compare(players.Current, rivalRows[r]) < 0
                )
            )
            {
                next = players.Current;
                more = players.MoveNext();
            }
            else
            {
                next = rivalRows[r++];
            }
            no++;
            bool isOwn = ReferenceEquals(next, own);
            if (no <= ShownRows || isOwn)
            {
                model.Users.Add(Row(next, no, cards));
                ownShown |= isOwn;
            }
            if (no >= ShownRows && (own == null || ownShown))
            {
                return;
            }
        }
    }

    private static RankUserModel Row(BoardStanding standing, int no, BoardCards cards) =>
        new()
        {
            Player = cards.Of(standing.UserId),
            No = no,
            Count = standing.Level,
        };

    // Every chapter of the game that anyone holds a record of, with the best holder of each kind; a player beats
    // a rival of the same value. Records of chapters the game no longer has stay out of the reply.
    private void AddHolders(
        RankModel model,
        int mode,
        BoardStore.ModeBoard board,
        List<BoardStanding> rivalRows,
        BoardCards cards
    )
    {
        IReadOnlySet<int> known = BoardChapters.Of(mode);
        var chapters = new SortedSet<int>();
        foreach (int held in board.Best.Keys)
        {
            if (known.Contains(held))
            {
                chapters.Add(held);
            }
        }
        int rivalTop = 0;
        foreach (BoardStanding rival in rivalRows)
        {
            rivalTop = Math.Max(rivalTop, RivalRecords.LastChapter(mode, rival.Level));
        }
        foreach (int chapter in known)
        {
            if (chapter <= rivalTop)
            {
                chapters.Add(chapter);
            }
        }
        foreach (int chapter in chapters)
        {
            board.Best.TryGetValue(chapter, out BoardHolder?[]? players);
            var best = new RankChapterBestModel { Id = chapter };
            for (int slot = 0; slot < 3; slot++)
            {
                int kind = slot + BoardRecord.FastestClear;
                BoardHolder? holder = players?[slot];
                foreach (BoardStanding rival in rivalRows)
                {
                    if (chapter > RivalRecords.LastChapter(mode, rival.Level))
                    {
                        continue;
                    }
                    int index = RivalIndex(rival.UserId);
                    double value = RivalRecords.Value(mode, index, store.Born, chapter, kind);
                    var candidate = new BoardHolder(
                        rival.UserId,
                        value,
                        long.MaxValue - Rivals.Count + index
                    );
                    if (value > 0 && candidate.Beats(holder))
                    {
                        holder = candidate;
                    }
                }
                if (holder is { } held)
                {
                    best.ChapterBestDatas[kind] = new RankUserModel
                    {
                        Player = cards.Of(held.UserId),
                        Count = held.Value,
                    };
                }
            }
            if (best.ChapterBestDatas.Count > 0)
            {
                model.ChapterBestDatas[chapter] = best;
            }
        }
    }

    private static int RivalIndex(string id) =>
        int.Parse(id.AsSpan(6), System.Globalization.CultureInfo.InvariantCulture);
}
