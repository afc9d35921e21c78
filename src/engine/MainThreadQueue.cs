using System;
using System.Collections.Concurrent;

namespace Zenthra.Engine;

/// <summary>Brings work from other threads to the main thread, first in, first out, at the start of the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> queue = new();

    public void Post(Action work) => queue.Enqueue(work);

    public int Pending => queue.Count;

    /// <summary>Runs what was queued before the call began; work posted while draining waits for the next frame.</summary>
    internal void Drain(EngineRuntime runtime)
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out Action? work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                runtime.ReportException("main-thread work", e);
            }
        }
    }
}
