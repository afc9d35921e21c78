/*
 * Drives a blink as a small state machine that moves on by time. startBlink enters Disappear,
 * update adds up time and steps through Wait and Appear to Stay, and the status setter does the
 * work of each step before calling the owner's hook. Visibility runs beside the steps through
 * enable, which reports changes to the owner and can be switched back early by an animation event.
 * The owner fills in the fields and hooks, calls start, and must call stop to unsubscribe and
 * restore visibility.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes.Configs;
using Zenthra.Engine.Skeletons;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>Where a blink stands: vanishing, gone, coming back, back.</summary>
public static class FoeBlinkObjectStatus
{
    /// <summary>
    /// The numbers must stay consecutive in this order, because update moves on by adding 1 to the
    /// status.
    /// </summary>
    public const int None = 0;
    public const int Disappear = 1;
    public const int Wait = 2;
    public const int Appear = 3;
    public const int Stay = 4;
}

/// <summary>When the blinking foe moves: while it is gone, or as it comes back.</summary>
public static class FoeBlinkObjectBlinkTiming
{
    public const int Wait = 0;
    public const int Appear = 1;
}

/// <summary>
/// An attack's blink: the foe vanishes, is moved beside its target while gone (or as it comes back) and appears
/// again. While gone it shows no head bar and cannot be hurt.
/// </summary>
public sealed class FoeBlinkObject
{
    public const string ShowEvent = "event.blink.show";

    public Dictionary<int, Action> statusActions { get; } = new();
    public Dictionary<int, Action<float>> updateActions { get; } = new();

    public Foe? enemy;
    public Unit? attackTarget;
    public FoeAttackConfig? config;
    public bool customAppear;
    public bool customBlinkMove;
    public string disappearAnime = "disappear";
    public string appearAnime = "appear";
    public float waitDelay;
    public int blinkTiming;

    private int _status;
    private float _currentDelay;
    private float _delay;
    private bool _enable = true;
    private AnimationState? _subscribed;

    /// <summary>Raised when the foe may be seen and hurt again, or not.</summary>
    public Action<bool>? enableChanged;

    public int status
    {
        get => _status;
        // Setting the current status again does nothing, so a step cannot be restarted this way.
        // The built-in work comes before the hook, which may therefore override the delay's
        // effects or move the foe again.
        set
        {
            if (_status == value)
                return;
            _status = value;
            _currentDelay = 0f;
            switch (value)
            {
                case FoeBlinkObjectStatus.Disappear:
                    _delay = play(disappearAnime);
                    // Hidden from the first frame of the vanishing clip, not from its end.
                    enable = false;
                    break;
                case FoeBlinkObjectStatus.Wait:
                    _delay = waitDelay;
                    if (blinkTiming == FoeBlinkObjectBlinkTiming.Wait && !customBlinkMove)
                        moveBesideTarget();
                    break;
                case FoeBlinkObjectStatus.Appear:
                    _delay = customAppear ? 0f : play(appearAnime);
                    if (blinkTiming == FoeBlinkObjectBlinkTiming.Appear && !customBlinkMove)
                        moveBesideTarget();
                    break;
                case FoeBlinkObjectStatus.Stay:
                    // Covers clips that never raise the show event; if it already came, the setter
                    // finds no change and stays silent.
                    enable = true;
                    break;
            }
            if (statusActions.TryGetValue(value, out Action? action))
                action();
        }
    }

    public bool enable
    {
        get => _enable;
        set
        {
            if (_enable == value)
                return;
            _enable = value;
            enableChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// The result becomes the step's delay. With no foe or skeleton it is 0, and the step ends at
    /// the next update.
    /// </summary>
    private float play(string name) => enemy?.sa?.setAnimation(name, false) ?? 0f;

    private void moveBesideTarget()
    {
        if (enemy == null || attackTarget == null || config == null)
            return;
        List<float> distances = config.moveDistance;
        // Later blinks use later entries and then stay on the last: for distances 3 and 1,
        // blinkCount 0 gives 3, while 1 and above give 1. An empty list gives 0.
        float distance =
            distances.Count == 0
                ? 0f
                : distances[Math.Min(distances.Count - 1, enemy.otherData.blinkCount)];
        enemy.resetPosition(attackTarget, distance, config.type);
    }

    public void start()
    {
        // The very state subscribed to is kept, so stop unsubscribes from the same one even if the
        // foe's skeleton has changed since.
        _subscribed = enemy?.sa?.AnimationState;
        if (_subscribed != null)
            _subscribed.Event += onEvent;
        enable = true;
    }

    private void onEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == ShowEvent)
            enable = true;
    }

    public void startBlink() => status = FoeBlinkObjectStatus.Disappear;

    public void stopBlink() => status = FoeBlinkObjectStatus.Stay;

    public void update(float dt)
    {
        if (_status == FoeBlinkObjectStatus.None)
            return;
        if (_status != FoeBlinkObjectStatus.Stay)
        {
            _currentDelay += dt;
            // At most one step per update, and the surplus is dropped: a wait of 0.5 with ticks of
            // 0.2 ends on the third, and the next step starts at 0, not 0.1.
            if (_currentDelay >= _delay)
                status = _status + 1;
        }
        // Looked up after the step, so a new status gets its first tick in the same update.
        if (updateActions.TryGetValue(_status, out Action<float>? tick))
            tick(dt);
    }

    public void stop()
    {
        // Must come before enableChanged is cleared, or an owner interrupted mid-blink would never
        // hear that the foe is visible again.
        enable = true;
        if (_subscribed != null)
            _subscribed.Event -= onEvent;
        _subscribed = null;
        // Kept on the foe, so the next blink object picks the following distance.
        if (enemy != null)
            enemy.otherData.blinkCount++;
        enableChanged = null;
        statusActions.Clear();
        updateActions.Clear();
    }
}
