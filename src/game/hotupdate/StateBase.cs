/*
 * Runs a state machine whose states are single instances looked up by their type. A type has to be
 * registered before it can be entered; entering calls OnExit on the current state and OnEnter on
 * the next, and Tick reaches the current state alone. FSMManager forwards to a StateTable of its
 * own, as HotfixManager does.
 */
using System;
using System.Collections.Generic;
using Zenthra.Foundation;

namespace Zenthra.HotUpdate;

/// <summary>One state of a small state machine; every hook does nothing unless a state needs it.</summary>
public abstract class StateBase
{
    public virtual void OnEnter(object[]? args) { }

    public virtual void OnExit() { }

    public virtual void Tick() { }
}

/// <summary>States kept by their type, one of them current.</summary>
public sealed class StateTable
{
    public const string MissingState = "FSMManager EnterState Error,state:{0} not exist";

    public Dictionary<Type, StateBase> allState { get; } = new();

    public StateBase? curState { get; private set; }

    public void RegisterState(Type type)
    {
        // The type needs a public parameterless constructor. Registering it again replaces the
        // stored instance, but a current state stays current until the next EnterState.
        if (Activator.CreateInstance(type) is not StateBase state)
            throw new ArgumentException(type.Name + " is no state", nameof(type));
        allState[type] = state;
    }

    public void EnterState(Type type, object[]? args)
    {
        // An unregistered type is only logged, and the current state stays without its OnExit
        // being called.
        if (!allState.TryGetValue(type, out StateBase? next))
        {
            LogUtils.Error(string.Format(MissingState, type.Name));
            return;
        }
        if (curState != null)
        {
            curState.OnExit();
            LogUtils.Log(
                string.Format("FSM Exit:{0} ,Enter:{1}", curState.GetType().Name, type.Name)
            );
        }
        else
        {
            LogUtils.Log(string.Format("FSM Enter:{0}", type.Name));
        }
        // Set before OnEnter, so a state that enters another from its own OnEnter is itself the
        // one exited. If OnEnter throws, the new state remains current.
        curState = next;
        next.OnEnter(args);
    }

    /// <summary>
    /// The time scale is not passed on; before the first EnterState this does nothing.
    /// </summary>
    public void Tick(float timeScale) => curState?.Tick();

    public T? GetState<T>()
        where T : StateBase
    {
        if (allState.TryGetValue(typeof(T), out StateBase? state))
            return (T)state;
        LogUtils.Error(string.Format(MissingState, typeof(T).Name));
        return null;
    }
}

/// <summary>A general state machine for the game; nothing registers states in it yet.</summary>
public sealed class FSMManager : SingletonData<FSMManager>
{
    private readonly StateTable machine = new();

    public Dictionary<Type, StateBase> allState => machine.allState;

    public StateBase? curState => machine.curState;

    public void Init() { }

    public void RegisterState(Type type) => machine.RegisterState(type);

    public void EnterState(Type type, object[]? args = null) => machine.EnterState(type, args);

    public void Tick(float timeScale) => machine.Tick(timeScale);

    public T? GetState<T>()
        where T : StateBase => machine.GetState<T>();
}
