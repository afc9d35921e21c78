using System;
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
        // Sweep a year in uneven steps, so that edges and the closed days of weekly windows are both hit.
        for (
            DateTimeOffset now = Epoch.AddHours(-30);
            now < Epoch.AddYears(1);
            now = now.AddSeconds(3 * 3600 + 17)
        )
        {
            long t = now.ToUnixTimeSeconds();
            foreach (ScheduleEntry entry in Table.Entries)
            {
                ScheduleWindow window = Table.Compute(entry, now);
                Assert.True(window.Period >= 1);
                if (window.IsOpen)
                {
                    Assert.True(
                        window.BeginTime <= t && window.EndTime >= t,
                        $"{entry.Name} open at {now}"
                    );
                }
                else
                {
                    Assert.True(window.NextBeginTime >= t, $"{entry.Name} closed at {now}");
                    Assert.False(
                        window.BeginTime < t && t <= window.EndTime,
                        $"{entry.Name} closed at {now}"
                    );
                }
            }
        }
    }

    [Theory]
    [InlineData(1, "2026-01-05T00:00:00+08:00", 1)]
    [InlineData(1, "2026-01-05T23:59:59+08:00", 1)]
    [InlineData(1, "2026-01-06T00:00:00+08:00", 2)]
    [InlineData(4, "2026-01-06T07:59:59+08:00", 1)] // the H8 day starts at eight
    [InlineData(4, "2026-01-06T08:00:00+08:00", 2)]
    [InlineData(2, "2026-01-12T00:00:00+08:00", 2)]
    [InlineData(3, "2026-02-28T12:00:00+08:00", 2)]
    [InlineData(3, "2026-03-01T00:00:00+08:00", 3)]
    [InlineData(6, "2026-03-01T00:00:00+08:00", 2)]
    public void PeriodsCountFromOneAtTheEpoch(int id, string at, int period) =>
        Assert.Equal(
            period,
            Table
                .Compute(
                    Table.Find(id)!,
                    DateTimeOffset.Parse(at, System.Globalization.CultureInfo.InvariantCulture)
                )
                .Period
        );

    [Fact]
    public async Task SkippingADayRollsTheDailyWindowOnceAndAPeriodNeverGoesBack()
    {
        await using TestServer server = await TestServer.Start();
        await using TestClient client = await server.Connect();
        await client.Login(0, "phone-a");
        int first = await DayPeriod(client);

        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(first + 1, await DayPeriod(client));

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
        Assert.Equal(ScheduleTable.Standard.Count, open.Count);
    }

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
