/*
 * Checks RequestGate, which counts requests in flight: Begin returns a hold, disposing the hold
 * releases it, and WaitIdle returns true once none are left or false when its time runs out.
 */
using System;
using System.Threading.Tasks;
using Xunit;
using Zenthra.Engine.Hosting;

namespace Zenthra.Engine.Tests.Hosting;

public sealed class RequestGateTests
{
    [Fact]
    public void AHoldCountsOnceHoweverOftenItIsReleased()
    {
        var gate = new RequestGate();
        IDisposable first = gate.Begin();
        IDisposable second = gate.Begin();
        Assert.Equal(2, gate.InFlight);
        first.Dispose();
        // Releasing the same hold again must not take away the other one's count, which stays at
        // 1.
        first.Dispose();
        Assert.Equal(1, gate.InFlight);
        Assert.False(gate.WaitIdle(TimeSpan.FromMilliseconds(30)));
        second.Dispose();
        Assert.True(gate.WaitIdle(TimeSpan.Zero));
    }

    [Fact]
    public async Task WaitingEndsWhenAnotherThreadReleases()
    {
        var gate = new RequestGate();
        IDisposable hold = gate.Begin();
        Task release = Task.Run(async () =>
        {
            await Task.Delay(50);
            hold.Dispose();
        });
        Assert.True(gate.WaitIdle(TimeSpan.FromSeconds(10)));
        await release;
    }
}
