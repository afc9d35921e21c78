/*
 * Steps coroutines on the thread that calls it, keeping them in one list in start order. Start
 * runs a routine up to its first wait, and Resume later advances those whose wait is over. Advance
 * does the stepping for both, turning each yielded value into a wait condition that Ready checks.
 * Stopping merely marks a coroutine done; the list is pruned at the end of Resume.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Zenthra.Engine.Objects;

/// <summary>Resumes coroutines once a logic update, after the update hooks.</summary>
internal sealed class CoroutineRunner
{
    private readonly EngineRuntime runtime;
    private readonly List<Coroutine> running = new();

    internal CoroutineRunner(EngineRuntime runtime) => this.runtime = runtime;

    internal int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.IsActiveAndEnabled)
        {
            EngineLog.Warning($"Coroutine not started: '{owner.GameObject.Name}' is inactive.");
            // The caller gets a finished coroutine, so anything that yields on it is not held up.
            coroutine.Stop();
            return coroutine;
        }
        // Listed before its first step, so a StopAll made during that step finds it.
        running.Add(coroutine);
        Advance(coroutine);
        return coroutine;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner)
                running[i].Stop();
        }
    }

    internal void Resume()
    {
        // Coroutines started during this pass have already taken their first step, so the fixed
        // count leaves them for the next one.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            Coroutine c = running[i];
            if (c.IsDone || !Ready(c))
                continue;
            Advance(c);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    private bool Ready(Coroutine c)
    {
        // A waiter listed after the coroutine it awaits can go on in the same pass; one listed
        // before it waits until the next.
        if (c.WaitingFor is { IsDone: false })
            return false;
        double now = c.ResumeOnRealTime ? runtime.Clock.UnscaledTime : runtime.Clock.Time;
        return now >= c.ResumeAt;
    }

    private void Advance(Coroutine c)
    {
        c.WaitingFor = null;
        c.ResumeAt = 0;
        while (!c.IsDone && c.Stack.Count > 0)
        {
            IEnumerator top = c.Stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                runtime.ReportException($"coroutine of '{c.Owner.GameObject.Name}'", e);
                c.Stop();
                return;
            }
            // The step may have stopped its own coroutine, which empties the stack, so popping
            // below would throw.
            if (c.IsDone)
                return;
            if (!more)
            {
                c.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    // The nested iterator takes its first step at once, without waiting for
                    // another update.
                    continue;
                case WaitForSeconds wait:
                    c.ResumeOnRealTime = false;
                    // At time 2.0 a wait of 0.5 gives 2.5, and the first pass at or after that
                    // resumes it.
                    c.ResumeAt = runtime.Clock.Time + wait.Seconds;
                    return;
                case WaitForRealSeconds wait:
                    c.ResumeOnRealTime = true;
                    c.ResumeAt = runtime.Clock.UnscaledTime + wait.Seconds;
                    return;
                case Coroutine other:
                    c.WaitingFor = other;
                    return;
                default:
                    // Any other value, null included, leaves the resume time at 0, so the next
                    // pass continues.
                    return;
            }
        }
        // The outermost iterator has ended; marking it done releases its waiters.
        c.Stop();
    }
}
