using System;
using System.Collections.Generic;

namespace Zenthra.Foundation.Records;

/// <summary>A small integer state machine driven by per-state enter, update, fixed-step and leave actions; -1 is no state.</summary>
public class StatusObject
{
    private int _status;

    public Dictionary<int, Action> statusActions { get; set; } = new();

    public Dictionary<int, Action<float>> fixUpdateActions { get; set; } = new();

    public Dictionary<int, Action<float>> updateActions { get; set; } = new();

    /// <summary>Called with the state being entered.</summary>
    public Dictionary<int, Action<int>> leaveActions { get; set; } = new();

    public Action<float>? defaultUpdateAction { get; set; }

    public bool ignoreSameState { get; set; }

    public event Action<int>? statusChangeEvent;

    /// <summary>Setting it runs the leave action of the old state, then the enter action of the new one, then the event.</summary>
    public int status
    {
        get => _status;
        set
        {
            if (ignoreSameState && value == _status)
                return;
            if (
                _status != -1
                && leaveActions.Count > 0
                && leaveActions.TryGetValue(_status, out Action<int>? leave)
            )
                leave(value);
            _status = value;
            if (
                value != -1
                && statusActions.Count > 0
                && statusActions.TryGetValue(value, out Action? enter)
            )
                enter();
            // An enter action that moved on again makes the event report the later state.
            statusChangeEvent?.Invoke(_status);
        }
    }

    public void update(float dt)
    {
        if (_status == -1 || updateActions.Count == 0)
            return;
        if (updateActions.TryGetValue(_status, out Action<float>? action))
            action(dt);
        else
            defaultUpdateAction?.Invoke(dt);
    }

    public void fixUpdate(float dt)
    {
        if (_status == -1 || fixUpdateActions.Count == 0)
            return;
        if (fixUpdateActions.TryGetValue(_status, out Action<float>? action))
            action(dt);
    }

    /// <summary>Drops every action; the state and the event's subscribers stay.</summary>
    public void clearAction()
    {
        defaultUpdateAction = null;
        statusActions.Clear();
        fixUpdateActions.Clear();
        updateActions.Clear();
        leaveActions.Clear();
    }

    public void clearStatus() => status = -1;
}
