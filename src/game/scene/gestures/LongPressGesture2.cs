/*
 * Runs a four-state machine from the host's touch events and a per-frame tick. A touch moves
 * Untouch to Prepare, a full charge moves Prepare to Stay, a release moves to StayOver, and a
 * finished drain returns to Untouch. The constructor registers the run, update and leave methods
 * with statusObj, so assigning its status is what drives them. The three timed states share
 * currentDelay, and each sets it on entry. Dispose detaches the gesture from the host and the
 * timer.
 */
using System;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Records;

namespace Zenthra.Scene.Gestures;

/// <summary>
/// Press and hold on a UI object: a short tap clicks once; holding charges for half a second, then clicks again and
/// again, faster the longer the finger stays; after release the charge drains away.
/// </summary>
public sealed class LongPressGesture2 : IDisposable
{
    private readonly StatusObject statusObj = new() { ignoreSameState = true };
    private readonly Action onBegin;
    private readonly Action onEnd;
    private readonly Action<object?> tick;
    private float currentDelay;
    private float rate;

    public UIObject host { get; }

    /// <summary>True for a click fired by holding, false for a short tap.</summary>
    public event Action<bool>? clickEvent;
    public event Action? startEvent;
    public event Action<float>? updatePrepareEvent;
    public event Action? effectBeginEvent;
    public event Action? effectOverEvent;
    public event Action<float>? updateStayOverEvent;
    public event Action? endEvent;

    public float triggerTime = 0.5f;
    public float intervalTime = 0.1f;
    public float endTime = 0.3f;

    /// <summary>The charge, 0 to 1.</summary>
    public float pressValue { get; private set; }

    public bool inLongPress => statusObj.status != LongPressGesture2Status.Untouch;

    public int status => statusObj.status;

    public LongPressGesture2(UIObject host)
    {
        this.host = host;
        onBegin = onTouchBegin;
        onEnd = onTouchEnd;
        tick = update;
        host.OnTouchBegin.Add(onBegin);
        host.OnTouchEnd.Add(onEnd);
        pressValue = 0f;
        // Set before the handlers are registered, so taking the resting state here calls none of
        // them.
        statusObj.status = LongPressGesture2Status.Untouch;
        statusObj.statusActions[LongPressGesture2Status.Untouch] = runUntouch;
        statusObj.leaveActions[LongPressGesture2Status.Untouch] = _ => leaveUntouch();
        statusObj.statusActions[LongPressGesture2Status.Prepare] = runPrepare;
        statusObj.updateActions[LongPressGesture2Status.Prepare] = updatePrepare;
        statusObj.statusActions[LongPressGesture2Status.Stay] = runStay;
        statusObj.updateActions[LongPressGesture2Status.Stay] = updateStay;
        statusObj.leaveActions[LongPressGesture2Status.Stay] = _ => leaveStay();
        statusObj.statusActions[LongPressGesture2Status.StayOver] = runStayOver;
        statusObj.updateActions[LongPressGesture2Status.StayOver] = updateStayOver;
        statusObj.leaveActions[LongPressGesture2Status.StayOver] = _ => leaveStayOver();
    }

    public void Dispose()
    {
        host.OnTouchBegin.Remove(onBegin);
        host.OnTouchEnd.Remove(onEnd);
        UITimers.Remove(tick);
    }

    /// <summary>Ends a press without a click.</summary>
    public void cancel()
    {
        if (statusObj.status == LongPressGesture2Status.Untouch)
            return;
        // Passing through StayOver lets a cancelled press still raise endEvent, and
        // effectOverEvent if it had reached Stay.
        statusObj.status = LongPressGesture2Status.StayOver;
        statusObj.status = LongPressGesture2Status.Untouch;
    }

    public void onTouchBegin()
    {
        if (statusObj.status == LongPressGesture2Status.Untouch)
            statusObj.status = LongPressGesture2Status.Prepare;
    }

    public void onTouchEnd()
    {
        // Read before the change below, because only a release during Prepare counts as a short
        // tap.
        int old = statusObj.status;
        statusObj.status = LongPressGesture2Status.StayOver;
        if (old != LongPressGesture2Status.Prepare)
            return;
        // Skips the drain, so pressValue keeps its charge; endEvent is raised before the click.
        statusObj.status = LongPressGesture2Status.Untouch;
        clickEvent?.Invoke(false);
    }

    /// <summary>One frame on real time, whatever the game's time scale.</summary>
    public void update(object? _) => statusObj.update(Time.UnscaledDeltaTime);

    private void runUntouch() => UITimers.Remove(tick);

    private void leaveUntouch() => UITimers.AddUpdate(tick);

    private void runPrepare()
    {
        startEvent?.Invoke();
        // Resumes from the charge left over: a pressValue of 0.4 starts at 0.2 s of the 0.5 s.
        currentDelay = pressValue * triggerTime;
    }

    private void updatePrepare(float dt)
    {
        currentDelay += dt;
        pressValue = MathF.Min(currentDelay / triggerTime, 1f);
        updatePrepareEvent?.Invoke(pressValue);
        if (currentDelay >= triggerTime)
            statusObj.status = LongPressGesture2Status.Stay;
    }

    private void runStay()
    {
        effectBeginEvent?.Invoke();
        clickEvent?.Invoke(true);
        currentDelay = 0f;
        rate = 1f;
    }

    private void updateStay(float dt)
    {
        // Held time is weighted by a rate that grows by 1 each second, so after two seconds clicks
        // come about three times as fast.
        currentDelay += rate * dt;
        rate += dt;
        // A long frame fires several clicks and keeps the remainder: 0.25 at an interval of 0.1
        // gives two clicks and leaves 0.05. intervalTime must be above zero for the loop to end.
        while (currentDelay >= intervalTime)
        {
            currentDelay -= intervalTime;
            clickEvent?.Invoke(true);
        }
    }

    private void leaveStay() => effectOverEvent?.Invoke();

    /// <summary>
    /// Starts the drain part-way for a partial charge: at 0.4 it begins at 0.18 s, leaving 0.12 s
    /// of the 0.3 s, so pressValue falls without a jump.
    /// </summary>
    private void runStayOver() => currentDelay = (1f - pressValue) * endTime;

    private void updateStayOver(float dt)
    {
        currentDelay += dt;
        pressValue = MathF.Max(1f - currentDelay / endTime, 0f);
        updateStayOverEvent?.Invoke(pressValue);
        if (currentDelay >= endTime)
            statusObj.status = LongPressGesture2Status.Untouch;
    }

    private void leaveStayOver() => endEvent?.Invoke();
}
