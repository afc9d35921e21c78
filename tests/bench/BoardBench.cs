/*
 * Fills a throwaway database with generated players and their chapter records, then times repeated
 * board requests against it in-process. Main builds the stores and handler, merges the batch from
 * Records in one call, and asks for the board as a different low-placed player each time. The exit
 * code carries the verdict, so a script can fail on a slow median; a board of the wrong size
 * throws instead.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Zenthra.Server.Accounts;
using Zenthra.Server.Boards;
using Zenthra.Server.Storage;
using Zenthra.Systems.Rank;

namespace Zenthra.Bench;

/// <summary>
/// Times the answer to a board of 10,000 players with records over 40 chapters: the rows shown, the asking player's
/// own row far below the cut, every chapter's record holders and the computer rivals merged in.
/// </summary>
public static class BoardBench
{
    public const int Players = 10_000;
    public const int Runs = 200;
    public const double BudgetMs = 50;
    private const long Start = 1_780_000_000;

    public static int Main()
    {
        string folder = Path.Combine(
            Path.GetTempPath(),
            "zenthra-bench-" + Guid.NewGuid().ToString("N")
        );
        try
        {
            using var database = new ServerDatabase(folder);
            var store = new BoardStore(database, Start);
            var accounts = new AccountStore(database);
            store.MergeAll(Records(accounts), Start);
            var rivals = new Rivals(GameTables.Load(null));
            var handler = new BoardHandler(store, accounts, rivals, () => Start + 86_400);
            var times = new List<double>(Runs);
            // Five extra runs are made and dropped below, so exactly Runs samples are kept.
            for (int run = 0; run < Runs + 5; run++)
            {
                // The BoardCards built in the argument list falls inside the timed span, so its
                // cost counts towards the answer.
                var watch = Stopwatch.StartNew();
                RankModel board = handler.Board(
                    BoardStore.MainMode,
                    "user-" + (Players - 1 - run % 100),
                    0,
                    Start + 86_400,
                    new BoardCards(accounts, rivals)
                );
                watch.Stop();
                // The extra row is the asker's own, added after the shown ones; without this check
                // a board lacking it could pass as a fast one.
                if (board.Users.Count != BoardHandler.ShownRows + 1)
                    throw new InvalidOperationException("the asking player's own row is missing");
                if (run >= 5) // the first answers warm the code up
                    times.Add(watch.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            // With 200 sorted samples this is index 100, the upper of the two middle values; p95
            // is index 190.
            double median = times[times.Count / 2];
            double p95 = times[(int)(times.Count * 0.95)];
            Console.WriteLine(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "board of {0} players: median {1:F2} ms, p95 {2:F2} ms, max {3:F2} ms over {4} answers (budget {5} ms)",
                    Players,
                    median,
                    p95,
                    times[^1],
                    times.Count,
                    BudgetMs
                )
            );
            return median < BudgetMs ? 0 : 1;
        }
        finally
        {
            // The database is already disposed here, as its using scope ends with the try block,
            // but pooled connections can still hold the file open and make the delete fail on some
            // systems.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    // The leaders have accounts, for the cards of the rows shown; the rest are records only.
    private static List<(string, int, RankChapterQuery)> Records(AccountStore accounts)
    {
        var batch = new List<(string, int, RankChapterQuery)>();
        for (int i = 0; i < Players; i++)
        {
            string user =
                i < 60 ? accounts.RegisterGuest("device-" + i, 1, Start).User.UserId : "user-" + i;
            // Guests reach chapter 45 and the others 1 to 40: i = 60 gives 21, so chapters 1, 5,
            // 9, 13, 17 and 21. Every player has at least chapter 1.
            int top = i < 60 ? 45 : 1 + i % 40;
            for (int chapter = 1; chapter <= top; chapter += 4)
            {
                batch.Add(
                    (
                        user,
                        BoardStore.MainMode,
                        new RankChapterQuery
                        {
                            Id = chapter,
                            Level = chapter,
                            LevelTimestamp = (int)(Start + i),
                            Counts = { [2] = 100 + i % 97, [3] = Start + i },
                        }
                    )
                );
            }
        }
        return batch;
    }
}
