/*
 * Checks when a timed upload job calls its callback, by setting the elapsed wait by hand and then
 * feeding frame times to update. The wait must exceed 10, not merely reach it.
 */
using Xunit;
using Zenthra.Systems.Rank;

namespace Zenthra.Game.Tests.Systems.Rank;

public sealed class RankUploadTests
{
    /// <summary>
    /// The run count sits in a one-element array so that the lambda and the test still share it
    /// after this method returns.
    /// </summary>
    private static (RankUploadObject job, int[] runs) Armed(float startDelay, bool sends)
    {
        int[] runs = [0];
        var job = new RankUploadObject(() =>
        {
            runs[0]++;
            return sends;
        });
        job.start();
        job._currentDelay = startDelay;
        return (job, runs);
    }

    [Theory]
    [InlineData(9.5f, 0.5f, 0)] // not past the period yet
    [InlineData(9.5f, 0.6f, 1)]
    [InlineData(0f, 10f, 0)]
    [InlineData(0f, 10.1f, 1)]
    public void AnArmedJobFirstRunsOnceItsWaitPassesThePeriod(float start, float elapsed, int runs)
    {
        var (job, count) = Armed(start, false);
        job.update(elapsed);
        Assert.Equal(runs, count[0]);
    }

    [Fact]
    public void AFrameWithoutTimeNeverRunsAJobAndAJobWithoutASendNeverMoves()
    {
        var (job, runs) = Armed(0f, true);
        // runFunc makes the job due although its wait is 0, but the call itself comes with the
        // next update of positive length.
        job.runFunc();
        job.update(0f);
        Assert.Equal(0, runs[0]);
        job.update(0.01f);
        Assert.Equal((1, RankUploadStatus.Stay), (runs[0], job.status));

        var idle = new RankUploadObject(null);
        idle.start();
        idle.runFunc();
        idle.update(100f);
        Assert.Equal(RankUploadStatus.Prepare, idle.status);
    }

    [Fact]
    public void HandingBackAJobInPrepareKeepsItsWait()
    {
        // 9 + 1.1 passes 10 only if setPrepare leaves the 9 in place.
        var (job, runs) = Armed(9f, false);
        job.setPrepare();
        job.update(1.1f);
        Assert.Equal(1, runs[0]);
    }
}
