/*
 * Checks how uploaded chapter records turn into ranked boards, from requests sent over a
 * connection down to the board handler called directly. Most tests start a server, log clients in,
 * upload with Upload and Clear, then read a board back with Fetch and look for a player with
 * RowOf. Login comes before any upload or fetch, and the order id it returns is what later
 * identifies the player's row. Time comes from the server's own clock, which tests advance to age
 * the boards. The last test skips the network and fills a store in a temporary folder with ten
 * thousand players.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Account;
using Zenthra.Server.Accounts;
using Zenthra.Server.Boards;
using Zenthra.Server.Storage;
using Zenthra.Systems.Rank;

namespace Zenthra.Server.Tests;

/// <summary>The chapter and endless boards as two players and the rivals fill them.</summary>
public sealed class BoardTests
{
    /// <summary>
    /// Records are keyed by their own Id, so two with the same Id in one call leave only the later
    /// one. A test that needs key and Id to disagree must change the record after this returns. The
    /// envelope is taken from the client passed in, which makes that client the sender.
    /// </summary>
    private static RankSetReq Upload(
        TestClient client,
        int mode,
        params RankChapterQuery[] chapters
    )
    {
        var list = new RankChapterListQuery();
        foreach (RankChapterQuery chapter in chapters)
        {
            list.ChapterDatas[chapter.Id] = chapter;
        }
        return new RankSetReq
        {
            Baseinfo = client.Envelope(),
            Data = new RankSetQuery { ChapterListDatas = { [mode] = list } },
        };
    }

    /// <summary>
    /// Counts is keyed by kind: 2 holds the seconds taken, 3 the moment of the clear in Unix
    /// seconds, 4 the no-hurt value. LevelTimestamp is cut to a whole number while kind 3 keeps any
    /// fraction, so 1000.25 gives 1000 in one and 1000.25 in the other.
    /// </summary>
    private static RankChapterQuery Clear(int chapter, double seconds, double at, double noHurt = 0)
    {
        var query = new RankChapterQuery
        {
            Id = chapter,
            Level = chapter,
            LevelTimestamp = (int)at,
            Counts = { [2] = seconds, [3] = at },
        };
        // Kind 4 is left out altogether rather than sent as zero, so a plain clear makes no
        // no-hurt claim.
        if (noHurt > 0)
        {
            query.Counts[4] = noHurt;
        }
        return query;
    }

    /// <summary>
    /// The query is empty, naming neither a mode nor a chapter limit, and the tests still expect
    /// the reply to hold the board under key 0.
    /// </summary>
    private static Task<RankGetResp> Fetch(TestClient client) =>
        client.Send(
            BoardHandler.RankGet,
            new RankGetReq { Baseinfo = client.Envelope(), Data = new RankGetQuery() },
            RankGetResp.Parser
        );

    /// <summary>
    /// Gives null when no row carries that order id, which the refusal tests use as proof that
    /// nothing was stored. Rows without a player are passed over instead of throwing.
    /// </summary>
    private static RankUserModel? RowOf(RankModel board, int orderId) =>
        new List<RankUserModel>(board.Users).Find(row => row.Player?.OrderId == orderId);

    [Fact]
    public async Task TwoPlayersSeeEachOtherRankedAndTheBetterRecordHoldsItsChapter()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient a = await server.Connect();
        await using TestClient b = await server.Connect();
        int orderA = (await a.Login(0, "phone-a")).Data.OrderId;
        int orderB = (await b.Login(0, "phone-b")).Data.OrderId;
        // Clear times are built on the server's clock, not the machine's, because the server
        // judges them against its own time.
        double now = server.Clock.Now.ToUnixTimeSeconds();

        RankSetResp first = await a.Send(
            BoardHandler.RankSet,
            Upload(a, 0, Clear(1, 90, now), Clear(2, 100, now, noHurt: 100)),
            RankSetResp.Parser
        );
        Assert.Equal(0, first.Baseinfo.Status);
        Assert.Equal([0, 2], new List<int>(first.Data.Keys)); // both boards, even the empty one
        Assert.False(first.IsRankBlock);
        // These clears lie five seconds ahead of the server's clock and still count, whereas one
        // 30 days ahead is refused in a later test.
        await b.Send(
            BoardHandler.RankSet,
            Upload(b, 0, Clear(1, 80, now + 5), Clear(2, 120, now + 5), Clear(3, 130, now + 5)),
            RankSetResp.Parser
        );
        // The same upload again, as after a restart, changes nothing.
        await a.Send(BoardHandler.RankSet, Upload(a, 0, Clear(1, 95, now + 9)), RankSetResp.Parser);

        RankModel board = (await Fetch(a)).Data[0];
        RankUserModel rowA = RowOf(board, orderA)!;
        RankUserModel rowB = RowOf(board, orderB)!;
        Assert.Equal((2d, 3d), (rowA.Count, rowB.Count));
        // A lower No is the better place: b, with three chapters cleared, stands ahead of a with
        // two.
        Assert.True(rowB.No < rowA.No);
        Assert.Equal(orderB, board.ChapterBestDatas[1].ChapterBestDatas[2].Player.OrderId); // 80 s beats 90 s
        Assert.Equal(orderA, board.ChapterBestDatas[1].ChapterBestDatas[3].Player.OrderId); // cleared first
        // Only a sent a no-hurt value for chapter 2, so its 100 holds that kind even though the
        // chapter was also cleared by b.
        Assert.Equal(100, board.ChapterBestDatas[2].ChapterBestDatas[4].Count);
        Assert.All(board.Users, row => Assert.NotNull(row.Player));

        await server.Restart();
        await using TestClient again = await server.Connect();
        // Carrying the user id over makes the new connection log in as the same player, so the
        // rank compared below is read by the one who earned it.
        again.UserId = a.UserId;
        Assert.Equal(0, (await again.Login(1, "phone-a")).Baseinfo.Status);
        RankModel kept = (await Fetch(again)).Data[0];
        Assert.Equal(rowA.No, RowOf(kept, orderA)!.No);
    }

    /// <summary>
    /// Each case spoils one thing in chapter 2's record: a NaN time, a mismatched id, an unknown
    /// kind, a negative time. A wrongId of 0 means the id is left as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 2, double.NaN)]
    [InlineData(3, 2, 50)] // the key is not the record's id
    [InlineData(0, 7, 50)] // no such kind
    [InlineData(0, 2, -1)]
    public async Task ABadRecordRefusesTheWholeUploadAndChangesNothing(
        int wrongId,
        int kind,
        double value
    )
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient a = await server.Connect();
        int order = (await a.Login(0, "phone-a")).Data.OrderId;
        RankSetReq upload = Upload(a, 0, Clear(1, 90, 1000), Clear(2, 90, 1000));
        // Chapter 1 stays valid beside the spoiled record. If the server kept the good half of the
        // upload, the player would gain a row and the last assertion would fail.
        RankChapterQuery bad = upload.Data.ChapterListDatas[0].ChapterDatas[2];
        bad.Counts[kind] = value;
        if (wrongId > 0)
        {
            // Set after Upload has keyed the record, so the map key stays 2 while the id inside
            // becomes 3.
            bad.Id = wrongId;
        }
        (int _, byte[] body) = await a.SendRaw(
            Socket.SocketRouter.Frame(BoardHandler.RankSet, upload)
        );
        Assert.NotEqual(0, TestClient.Status(body));
        Assert.Null(RowOf((await Fetch(a)).Data[0], order));
    }

    [Fact]
    public async Task AGuestCannotSwellTheBoardsWithChaptersOrTimesTheGameHasNot()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient attacker = await server.Connect();
        await using TestClient victim = await server.Connect();
        int attackerOrder = (await attacker.Login(0, "phone-a")).Data.OrderId;
        await victim.Login(0, "phone-b");
        double now = server.Clock.Now.ToUnixTimeSeconds();

        // The array is exactly as long as the upload limit, so the refusal has to come from what
        // the records hold and not from their number.
        var swollen = new RankChapterQuery[BoardHandler.MaxChaptersPerUpload];
        for (int i = 0; i < swollen.Length; i++)
        {
            swollen[i] = Clear(i + 1, 1e-300, now);
        }
        // One past the count lies outside the chapters only as long as their ids run from 1
        // without gaps; the same holds for the endless one below.
        RankChapterQuery beyond = Clear(BoardChapters.Main.Count + 1, 90, now);
        RankChapterQuery blockBeyond = Clear(BoardChapters.Endless.Count + 1, 90, now);
        // Clear set Level equal to the id; this endless record carries five times the id instead,
        // so id 21 would go with level 105.
        blockBeyond.Level = 5 * blockBeyond.Id;
        // Each upload is refused on its own: near-zero times in bulk and singly, a fractional
        // duration, a fractional clear time, a clear 2,592,000 seconds ahead, and an unknown
        // chapter on each board.
        RankSetReq[] refused =
        [
            Upload(attacker, 0, swollen),
            Upload(attacker, 0, Clear(1, 1e-300, now)),
            Upload(attacker, 0, Clear(1, 90.5, now)),
            Upload(attacker, 0, Clear(1, 90, now + 0.25)),
            Upload(attacker, 0, Clear(1, 90, now + 30 * 86400)), // cleared next month
            Upload(attacker, 0, beyond),
            Upload(attacker, 2, blockBeyond),
        ];
        foreach (RankSetReq upload in refused)
        {
            (int _, byte[] body) = await attacker.SendRaw(
                Socket.SocketRouter.Frame(BoardHandler.RankSet, upload)
            );
            Assert.Equal(ServerStatus.Malformed, TestClient.Status(body));
        }

        // However long the server runs and whatever limit a request names, a board carries the game's chapters only.
        server.Clock.Advance(TimeSpan.FromDays(400));
        var asked = new RankGetQuery();
        asked.ChapterListDatas[0] = new RankChapterListQuery { LimitChapter = int.MaxValue };
        asked.ChapterListDatas[2] = new RankChapterListQuery { LimitChapter = int.MaxValue };
        RankGetResp reply = await victim.Send(
            BoardHandler.RankGet,
            new RankGetReq { Baseinfo = victim.Envelope(), Data = asked },
            RankGetResp.Parser
        );
        Assert.Equal(0, reply.Baseinfo.Status);
        Assert.All(reply.Data[0].ChapterBestDatas.Keys, id =>
            Assert.Contains(id, BoardChapters.Main)
        );
        Assert.All(reply.Data[2].ChapterBestDatas.Keys, id =>
            Assert.Contains(id, BoardChapters.Endless)
        );
        // Assert.All passes on an empty collection, so without this the main board's chapter check
        // could succeed having looked at nothing.
        Assert.NotEmpty(reply.Data[0].ChapterBestDatas);
        Assert.All(reply.Data[0].Users, row =>
            Assert.InRange(row.Count, 1, BoardChapters.Main.Max)
        );
        Assert.Null(RowOf(reply.Data[0], attackerOrder));
    }

    [Fact]
    public async Task RivalsFillTheBoardsWithFullCardsAndClimbWithTheServersAge()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient a = await server.Connect();
        await a.Login(0, "phone-a");
        RankModel young = (await Fetch(a)).Data[0];
        server.Clock.Advance(TimeSpan.FromDays(30));
        RankModel old = (await Fetch(a)).Data[0];
        // The player has uploaded nothing, so the top row belongs to a rival both times and its
        // growth comes from the 30 days alone.
        Assert.True(old.Users[0].Count > young.Users[0].Count);
        // Exactly the cut, with no extra row, because the player asking has no record; the last
        // test expects one more for a player ranked below it.
        Assert.Equal(BoardHandler.ShownRows, old.Users.Count);
        PlayerModel rival = old.Users[0].Player;
        Assert.NotEmpty(rival.UserName);
        Assert.NotEmpty(rival.Equipment);
        Assert.NotEmpty(rival.Rune);
        Assert.InRange(rival.OrderId, Rivals.FirstOrderId, Rivals.FirstOrderId + Rivals.Count);
        Assert.NotEmpty(old.ChapterBestDatas);
        Assert.True(old.ChapterBestDatas.Count > young.ChapterBestDatas.Count);
    }

    [Fact]
    // The boards benchmark times these answers in a release build; here only what they hold is checked.
    public void ABoardOfTenThousandPlayersShowsTheCutAndThePlayersOwnRowFarBelowIt()
    {
        // A fixed start keeps every record and the handler's clock, set one day later, the same on
        // each run.
        const long Start = 1_780_000_000;
        string folder = Path.Combine(
            Path.GetTempPath(),
            "zenthra-board-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            // Declared inside the try so that it is disposed before the finally block deletes its
            // folder.
            using var database = new ServerDatabase(folder);
            var store = new BoardStore(database, Start);
            var accounts = new AccountStore(database);
            var batch = new List<(string, int, RankChapterQuery)>();
            // The leaders have accounts, for the cards of the rows shown; the rest are records only.
            for (int i = 0; i < 10_000; i++)
            {
                string user =
                    i < 60
                        ? accounts.RegisterGuest("device-" + i, 1, Start).User.UserId
                        : "user-" + i;
                // Leaders clear chapters 1, 5, 9 up to 45, twelve in all. The rest stop at a top
                // between 1 and 40, so 37 is their last chapter at best and the 60 with accounts
                // stay ahead of them.
                int top = i < 60 ? 45 : 1 + i % 40;
                for (int chapter = 1; chapter <= top; chapter += 4)
                {
                    // Durations run from 100 to 196 seconds and each player's clear time is one
                    // second after the previous player's, which keeps all of them before the
                    // handler's clock.
                    batch.Add((user, BoardStore.MainMode, Clear(chapter, 100 + i % 97, Start + i)));
                }
            }
            store.MergeAll(batch, Start);
            var rivals = new Rivals(GameTables.Load(null));
            var handler = new BoardHandler(store, accounts, rivals, () => Start + 86_400);
            RankModel board = handler.Board(
                BoardStore.MainMode,
                "user-9960",
                0,
                Start + 86_400,
                new BoardCards(accounts, rivals)
            );
            Assert.Equal(BoardHandler.ShownRows + 1, board.Users.Count); // the player's own row below the cut
            Assert.NotNull(board.Users[0].Player);
            RankUserModel own = board.Users[^1];
            Assert.True(own.No > BoardHandler.ShownRows);
            Assert.Equal(1, own.Count); // 9960 % 40 is 0: it cleared chapter 1 only

            // Each answer for another player far below the cut, as each would ask when opening the board: how
            // long they take is the boards benchmark's to measure.
            for (int run = 0; run < 9; run++)
            {
                // Users 9900 to 9908 have tops from 21 to 29, which means six to eight chapters,
                // still far behind the leaders' twelve.
                RankModel answered = handler.Board(
                    BoardStore.MainMode,
                    "user-" + (9900 + run),
                    0,
                    Start + 86_400,
                    new BoardCards(accounts, rivals)
                );
                Assert.Equal(BoardHandler.ShownRows + 1, answered.Users.Count);
                Assert.True(answered.Users[^1].No > BoardHandler.ShownRows);
            }
        }
        finally
        {
            // Pooled SQLite connections can hold the database file open after disposal, and on
            // Windows an open file makes the folder's deletion fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }
}
