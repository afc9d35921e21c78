using System.Collections.Generic;
using Zenthra.Foundation;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// A unit's named states. A switch asked for while a state runs happens at the start of the next tick; the first
/// switch of a machine with no state happens at once.
/// </summary>
public class StateMachine
{
    public event OnStateChanged? changeStateEvent;
    private readonly Dictionary<string, State> _states = new();
    private State? _currentState;
    private State? _nextState;
    private string? _initType;
    public bool paused;
    public bool enabled;
    public Unit? unit;

    public State? currentState => _currentState;

    public State? nextState => _nextState;

    public IReadOnlyDictionary<string, State> states => _states;

    public virtual void Reload(string[] names, string? initType)
    {
        _states.Clear();
        foreach (string name in names)
        {
            State? state = DataUtils.Instance.getObject<State>(name);
            if (state == null)
            {
                LogUtils.Error("StateMachine.Reload: no state class " + name);
                continue;
            }
            state.Init(this);
            _states[name] = state;
        }
        _initType = initType;
    }

    public virtual void Reload(IReadOnlyDictionary<string, StateObject> rows, string? initType)
    {
        _states.Clear();
        foreach (StateObject row in rows.Values)
        {
            State? state = DataUtils.Instance.getObject<State>(row.actualState);
            if (state == null || row.showState == null)
            {
                LogUtils.Error("StateMachine.Reload: no state class " + row.actualState);
                continue;
            }
            state.stateObj = row;
            state.Init(this);
            _states[row.showState] = state;
        }
        _initType = initType;
    }

    public T? GetState<T>(string? name)
        where T : State =>
        name != null && _states.TryGetValue(name, out State? state) ? state as T : null;

    public State? GetState(string? name) => GetState<State>(name);

    public T? GetInitState<T>()
        where T : State => GetState<T>(_initType);

    public void Begin(State? state)
    {
        state ??= GetInitState<State>();
        Enter(state?.stateType);
        enabled = true;
    }

    public void Enter(string? name)
    {
        _nextState = GetState(name);
        if (_currentState == null)
            EnterImmediately();
    }

    public bool CanEnterState(string? name)
    {
        if (_nextState != null)
            return _nextState.IsValidNextStateWhenNext(GetState(name));
        if (_currentState != null)
            return _currentState.IsValidNextState(GetState(name));
        return true;
    }

    public bool TryEnter(string? name)
    {
        if (!CanEnterState(name))
            return false;
        Enter(name);
        return true;
    }

    /// <summary>
    /// The pending state becomes the current one. A state that asks for another switch while it is being left gets
    /// it at the next tick: the switch under way is not replaced by it.
    /// </summary>
    public void EnterImmediately()
    {
        State? previous = null;
        State? next = _nextState;
        if (_currentState != null)
        {
            _currentState.WillExit(next, false);
            previous = _currentState;
        }
        _currentState = next;
        if (_nextState == next)
            _nextState = null;
        _currentState?.DidEnter(previous);
        changeStateEvent?.Invoke(_currentState);
    }

    public void Update(float dt)
    {
        if (paused)
            return;
        UpdateNextState(dt);
        UpdateCurrentState(dt);
    }

    public void FixUpdate(float dt)
    {
        if (paused)
            return;
        FixUpdateNextState(dt);
        FixUpdateCurrentState(dt);
    }

    public void LateTick(float dt)
    {
        if (paused)
            return;
        LateTickCurrentState(dt);
    }

    public void UpdateNextState(float dt)
    {
        if (_nextState != null)
            EnterImmediately();
    }

    public void FixUpdateNextState(float dt)
    {
        if (_nextState != null)
            EnterImmediately();
    }

    public void UpdateCurrentState(float dt) => _currentState?.Update(dt);

    public void FixUpdateCurrentState(float dt) => _currentState?.FixUpdate(dt);

    public void LateTickCurrentState(float dt) => _currentState?.LateTick(dt);

    /// <summary>Ends the machine for good when its unit is destroyed; the states stay listed but disposed.</summary>
    public void End(bool dispose)
    {
        enabled = false;
        _currentState?.WillExit(null, dispose);
        _currentState = null;
        _nextState = null;
        foreach (State state in _states.Values)
            state.Dispose();
        unit = null;
        changeStateEvent = null;
    }

    /// <summary>Empties the current and pending slots when the unit goes back to its pool.</summary>
    public void push()
    {
        enabled = false;
        _currentState?.WillExit(null, true);
        _currentState = null;
        _nextState = null;
    }
}
