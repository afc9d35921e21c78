using System.Collections;
using System.Collections.Generic;

namespace Zenthra.Engine.Objects;

/// <summary>A running coroutine: a stack of iterators, so that a yielded iterator runs nested inside its caller.</summary>
public sealed class Coroutine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal double ResumeAt;
    internal bool ResumeOnRealTime;
    internal Coroutine? WaitingFor;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        IsDone = true;
        Stack.Clear();
    }
}
