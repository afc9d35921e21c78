/*
 * Checks how NTPManager derives its time from the local clock and the server's answer, and when it
 * trusts, drops or asks again for that answer. Each test passes a SteppedClock to NetFixture,
 * which makes it the engine's clock, so local time changes only where a test sets Now. Cooldowns
 * pass through pumped updates instead. The manager is taken from Instance once the fixture has
 * made its engine current.
 */
using System;
using Google.Protobuf;
using Xunit;
using Zenthra.Net;
using Zenthra.Net.Clock;

namespace Zenthra.Game.Tests.Net;

[Collection("Net")]
public class NTPManagerTests
{
    /// <summary>
    /// A whole second, so that any fraction in a test comes from what the test adds.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(
        1_700_000_000
    );

    /// <summary>The server's answer to a clock request, carrying the given time (or none).</summary>
    private static (int, byte[]) clockReply(NTPModel? data) =>
        (200, new NTPResp { Baseinfo = new BaseResp(), Data = data }.ToByteArray());

    [Fact]
    public void MillisecondsAreRoundedBeforeTheSecondsAreCut()
    {
        // 9_996 * 10_000 / 10 is 9_996_000 ticks, or 999.6 ms. That rounds to 1000 ms and so
        // carries into the next second, ..001.
        SteppedClock clock = new(Start.AddTicks(9_996 * TimeSpan.TicksPerMillisecond / 10));
        using NetFixture net = new(clock);
        NTPManager ntp = NTPManager.Instance!;
        Assert.Equal(1_700_000_001, ntp.time);
        // 999.4 ms rounds down to 999 ms, so the second stays at ..000 and doubleTime ends in
        // .999.
        clock.Now = Start.AddMilliseconds(999.4);
        Assert.Equal(1_700_000_000, ntp.time);
        Assert.Equal(1_700_000_000.999, ntp.doubleTime, 6);
    }

    [Fact]
    public void OneRequestServesRepeatedAsksAndTheServerOffsetIsKept()
    {
        SteppedClock clock = new(Start);
        using NetFixture net = new(clock);
        int asked = 0;
        net.Server.Http = (_, _) =>
        {
            asked++;
            // The server is 42 s ahead of the stepped clock, which stays at Start, so the time
            // read at the end can only come from the kept offset.
            return clockReply(new NTPModel { Time = 1_700_000_042 });
        };
        NTPManager ntp = NTPManager.Instance!;
        bool synced = false;
        ntp.synchronizeSuccEvent += () => synced = true;
        Assert.False(ntp.isEffective);

        ntp.synchronizeTime();
        // Asked while the first request is still out; it must join that one and not send another.
        ntp.synchronizeTime();
        Assert.True(net.PumpUntil(() => synced));
        Assert.Equal(1, asked);
        Assert.True(ntp.isEffective);
        Assert.Equal(1_700_000_042, ntp.time);
    }

    /// <summary>
    /// The limit is 180 s and belongs to the untrusted side: 179 s away keeps the sync, 180 s loses
    /// it.
    /// </summary>
    [Theory]
    [InlineData(179, true)]
    [InlineData(180, false)]
    public void ALongAbsenceMakesTheClockUntrustedUntilItSyncsAgain(int secondsAway, bool effective)
    {
        SteppedClock clock = new(Start);
        using NetFixture net = new(clock);
        net.Server.Http = (_, _) => clockReply(new NTPModel { Time = 1_700_000_000 });
        NTPManager ntp = NTPManager.Instance!;
        ntp.synchronizeTime();
        Assert.True(net.PumpUntil(() => ntp.isEffective));

        net.Engine.SetFocus(false);
        // The clock has to move between losing and regaining focus, since the absence is measured
        // across the two.
        clock.Now = Start.AddSeconds(secondsAway);
        net.Engine.SetFocus(true);
        Assert.Equal(effective, ntp.isEffective);
    }

    [Fact]
    public void AFailureCoolsDownFiveSecondsBeforeTheNextAttempt()
    {
        SteppedClock clock = new(Start);
        using NetFixture net = new(clock);
        int asked = 0;
        net.Server.Http = (_, _) =>
        {
            asked++;
            return (500, Array.Empty<byte>());
        };
        NTPManager ntp = NTPManager.Instance!;
        int failures = 0;
        ntp.synchronizeFailEvent += () => failures++;
        // Nothing here calls synchronizeTime: allowing retries is enough for the manager to send
        // the first request by itself.
        ntp.canRetry = true;

        Assert.True(net.PumpUntil(() => failures == 1));
        Assert.Equal(NTPRetryStatus.Cooldown, ntp.retryStatus);
        // 240 updates of 1/60 s are four seconds, still inside the five-second cooldown, so no
        // second request may have gone out.
        net.Pump(60 * 4);
        Assert.Equal(1, asked);
        Assert.True(net.PumpUntil(() => asked == 2));
    }

    [Fact]
    public void AFailureWhileAResyncIsDueTriesAgainAtOnceAndTheNextFailureCoolsDown()
    {
        SteppedClock clock = new(Start);
        using NetFixture net = new(clock);
        using var firstAnswer = new System.Threading.ManualResetEventSlim();
        int asked = 0;
        net.Server.Http = (_, _) =>
        {
            // Holds the first reply back on its server thread until the test has played the
            // absence; later calls answer at once. The handler can run on several threads, hence
            // the interlocked count.
            if (System.Threading.Interlocked.Increment(ref asked) == 1)
                firstAnswer.Wait(TimeSpan.FromSeconds(10));
            return (500, Array.Empty<byte>());
        };
        NTPManager ntp = NTPManager.Instance!;
        int failures = 0;
        ntp.synchronizeFailEvent += () => failures++;
        ntp.synchronizeTime();
        Assert.True(net.PumpUntil(() => asked == 1));

        // Away for three minutes while the first request is still out.
        net.Engine.SetFocus(false);
        clock.Now = Start.AddSeconds(180);
        net.Engine.SetFocus(true);
        firstAnswer.Set();

        // The frame that reports the failure already sends the new request.
        Assert.True(net.PumpUntil(() => failures == 1));
        Assert.True(ntp.isSynchronize);
        Assert.Equal(NTPRetryStatus.Retry, ntp.retryStatus);

        Assert.True(net.PumpUntil(() => failures == 2));
        Assert.Equal(NTPRetryStatus.Cooldown, ntp.retryStatus);
        // The due resync was used up by the second request, so its failure does not lead straight
        // to a third.
        Assert.Equal(2, asked);
    }

    /// <summary>
    /// The cases are no data at all, a time of zero and a negative time. Without data, serverTime
    /// is not used.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, -5)]
    public void AReplyWithoutAUsableTimeFailsAndKeepsTheClock(bool hasData, int serverTime)
    {
        SteppedClock clock = new(Start);
        using NetFixture net = new(clock);
        net.Server.Http = (_, _) => clockReply(hasData ? new NTPModel { Time = serverTime } : null);
        NTPManager ntp = NTPManager.Instance!;
        int failures = 0;
        bool synced = false;
        ntp.synchronizeFailEvent += () => failures++;
        ntp.synchronizeSuccEvent += () => synced = true;

        ntp.synchronizeTime();
        Assert.True(net.PumpUntil(() => failures == 1));
        Assert.False(synced);
        Assert.False(ntp.isEffective);
        Assert.Equal(1_700_000_000, ntp.time);
    }
}
