/*
 * Checks the schedule table directly, by computing windows for chosen moments, and through a
 * running server, by reading the windows its answers carry. The direct tests share one table built
 * on a fixed epoch, a Monday midnight in UTC+8, and pass the moment in, so no clock is involved.
 * The socket tests each start a server and log a guest in; the one about periods also moves the
 * server's clock by hand and reads the day's period back through DayPeriod.
 */
using System;
using System.Collections.Generic;
using System.Text.Json.Nodes;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Net;
using Zenthra.Server.Schedules;

namespace Zenthra.Server.Tests;

public sealed class ScheduleTests
{
    private static readonly DateTimeOffset Epoch = new(2026, 1, 5, 0, 0, 0, TimeSpan.FromHours(8));
    private static readonly ScheduleTable Table = new(Epoch, ScheduleTable.Standard);

    [Fact]
    public void EveryWindowIsOneTheClientWillNotAskForAgainAtOnce()
    {
        // Sweep a year in uneven steps, so that edges and the closed days of weekly windows are both hit; the sweep
        // starts days before the first periods, as a new server's clock may.
        var last = new Dictionary<int, int>();
        // Eight steps of 10,817 seconds make a day and 136 seconds, so the times of day drift
        // through the year instead of repeating.
        for (
            DateTimeOffset now = Epoch.AddHours(-100);
            now < Epoch.AddYears(1);
            now = now.AddSeconds(3 * 3600 + 17)
        )
        {
            long t = now.ToUnixTimeSeconds();
            foreach (ScheduleEntry entry in Table.Entries)
            {
                ScheduleWindow window = Table.Compute(entry, now);
                // An id not seen yet gives 0, so its first period must be 0 or 1. After that a
                // step may keep the period or raise it by one; a fall or a jump fails.
                int before = last.GetValueOrDefault(entry.Id);
                Assert.InRange(window.Period, before, before + 1);
                last[entry.Id] = window.Period;
                if (window.IsOpen)
                {
                    // Both ends count as inside: an open window may begin or end at the very
                    // second t.
                    Assert.True(
                        window.BeginTime <= t && window.EndTime >= t,
                        $"{entry.Name} open at {now}"
                    );
                }
                else
                {
                    Assert.True(window.NextBeginTime >= t, $"{entry.Name} closed at {now}");
                    // The start is left out of this range but the end is not: a closed window may
                    // begin at t itself, yet may not end at it.
                    Assert.False(
                        window.BeginTime < t && t <= window.EndTime,
                        $"{entry.Name} closed at {now}"
                    );
                }
            }
        }
    }

    // The time a window's timer counts to: its end while open, its next start while shut.
    [Theory]
    [InlineData(1, "2026-01-01T16:00:00", 0, true, "2026-01-05T00:00:00")] // a new game's clock, days early
    [InlineData(1, "2026-01-04T23:59:59", 0, true, "2026-01-05T00:00:00")]
    [InlineData(1, "2026-01-05T00:00:00", 1, true, "2026-01-06T00:00:00")]
    [InlineData(1, "2026-01-05T23:59:59", 1, true, "2026-01-06T00:00:00")]
    [InlineData(1, "2026-01-06T00:00:00", 2, true, "2026-01-07T00:00:00")]
    [InlineData(4, "2026-01-05T07:59:59", 0, true, "2026-01-05T08:00:00")] // the H8 day starts at eight
    [InlineData(4, "2026-01-06T07:59:59", 1, true, "2026-01-06T08:00:00")]
    [InlineData(4, "2026-01-06T08:00:00", 2, true, "2026-01-07T08:00:00")]
    [InlineData(5, "2026-01-03T12:00:00", 0, true, "2026-01-05T00:00:00")]
    [InlineData(108, "2026-01-03T12:00:00", 0, false, "2026-01-05T00:00:00")] // activities open with their first
    [InlineData(110, "2026-01-03T12:00:00", 0, false, "2026-01-05T00:00:00")]
    [InlineData(110, "2026-01-05T00:00:00", 1, true, "2026-01-10T00:00:00")]
    [InlineData(2, "2026-01-12T00:00:00", 2, true, "2026-01-19T00:00:00")]
    [InlineData(3, "2025-12-31T23:59:59", 0, true, "2026-01-01T00:00:00")]
    [InlineData(3, "2026-01-01T00:00:00", 1, true, "2026-02-01T00:00:00")]
    [InlineData(3, "2026-02-28T12:00:00", 2, true, "2026-03-01T00:00:00")]
    [InlineData(3, "2026-03-01T00:00:00", 3, true, "2026-04-01T00:00:00")]
    [InlineData(6, "2025-12-20T00:00:00", 0, true, "2026-01-01T00:00:00")]
    [InlineData(6, "2026-03-01T00:00:00", 2, true, "2026-05-01T00:00:00")]
    public void PeriodsCountFromOneAtTheEpochAndFromNoughtBeforeIt(
        int id,
        string at,
        int period,
        bool isOpen,
        string countsTo
    )
    {
        ScheduleWindow window = Table.Compute(Table.Find(id)!, Local(at));
        // Each row checks the one time that isOpen selects. Id 110 is shut before the epoch, so
        // NextBeginTime is compared; at the epoch it is open, and EndTime must lie five days on.
        Assert.Equal(
            (period, isOpen, Local(countsTo).ToUnixTimeSeconds()),
            (window.Period, window.IsOpen, isOpen ? window.EndTime : window.NextBeginTime)
        );
    }

    /// <summary>
    /// The rows carry no offset, so the epoch's own is added; midnight in a row is 16:00 UTC of the
    /// day before.
    /// </summary>
    private static DateTimeOffset Local(string at) =>
        DateTimeOffset.Parse(at + "+08:00", System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public async Task SkippingADayRollsTheDailyWindowOnceAndAPeriodNeverGoesBack()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        int first = await DayPeriod(client);

        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(first + 1, await DayPeriod(client));

        // One day forward and three back leaves the clock two days before the start. The period
        // must still be the higher one, and the restart shows that it is not held in memory alone.
        server.Clock.Advance(TimeSpan.FromDays(-3));
        await server.Restart();
        await using TestClient again = await server.Connect(client.Token);
        again.UserId = client.UserId;
        Assert.Equal(first + 1, await DayPeriod(again));
    }

    [Fact]
    public async Task TheLoginAnswerCarriesEveryWindow()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        SocketMsgResp reply = await client.Logic(client.LogicRequest(("user", "login", "{}")));
        JsonObject open = JsonNode.Parse(reply.Data[0].Content)!["open"]!.AsObject();
        // The expected count comes from the standard table, so an entry added there must also
        // reach the login answer.
        Assert.Equal(ScheduleTable.Standard.Count, open.Count);
    }

    /// <summary>
    /// Asks for schedule 1 alone and checks that no other window comes with it.
    /// </summary>
    private static async Task<int> DayPeriod(TestClient client)
    {
        SocketMsgResp reply = await client.Logic(
            client.LogicRequest(("open", "refresh", """{"id":1}"""))
        );
        JsonObject open = JsonNode.Parse(reply.Data[0].Content)!["open"]!.AsObject();
        Assert.Single(open);
        return open["1"]!["p"]!.GetValue<int>();
    }
}
