using System;
using System.Threading;

namespace Zenthra.Engine.Hosting;

/// <summary>Counts the server requests in flight, so that the headless host can hold its clock until they are answered.</summary>
/// <remarks>The network layer takes a hold when it sends and releases it after it has queued the reply for the main
/// thread: the next frame then sees the reply at the same game time in every run.</remarks>
public sealed class RequestGate
{
    private readonly object sync = new();
    private int inFlight;

    public int InFlight
    {
        get
        {
            lock (sync)
                return inFlight;
        }
    }

    /// <summary>Marks one request as in flight until the returned hold is disposed (once; later calls do nothing).</summary>
    public IDisposable Begin()
    {
        lock (sync)
            inFlight++;
        return new Hold(this);
    }

    /// <summary>Waits until no request is in flight.</summary>
    /// <returns>False if some were still in flight after <paramref name="timeout"/>.</returns>
    public bool WaitIdle(TimeSpan timeout)
    {
        long deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (sync)
        {
            while (inFlight > 0)
            {
                long left = deadline - Environment.TickCount64;
                if (left <= 0)
                    return false;
                Monitor.Wait(sync, TimeSpan.FromMilliseconds(left));
            }
            return true;
        }
    }

    private void Release()
    {
        lock (sync)
        {
            inFlight--;
            Monitor.PulseAll(sync);
        }
    }

    private sealed class Hold(RequestGate gate) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0)
                gate.Release();
        }
    }
}
