/*
 * Runs one track of a skeleton through a small state machine driven by update. startWithSa binds
 * the skeleton and either waits in Prepare or rests in Stay, and resetWithAnimationName starts the
 * run. Assigning the status property carries the side effects: Stay clears the track and MixStart
 * plays the animation and measures its phases. The steps from MixStart to Mix and from Mix to
 * MixOver write _status directly, since they need only the phase clock reset.
 */
using System;
using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Display;

/// <summary>
/// One animation blended over a skeleton's main track: it fades in over a fifth of its length, holds three fifths
/// and fades out over the last fifth, without interrupting what the main track plays.
/// </summary>
public class UnitMixAnimationObject
{
    private const int DefaultLimitCount = 3;
    private const float FadeShare = 0.2f;
    private const float HoldShare = 0.6f;

    public SkeletonAnimation? sa;
    public string? name;
    public bool mixLoop;
    /// <summary>
    /// Time since the run started, across its phases; currentDelay counts only the current phase.
    /// </summary>
    public float currentMixDelay;
    public float currentDelay;
    public float mixStartDelay;
    public float mixDelay;
    public float mixOverDelay;
    private string? _animationName;

    /// <summary>Hits received while the blend runs.</summary>
    public int currentLimitCount;

    private int _limitCount = DefaultLimitCount;
    public int trackIndex = 1;
    private int _status;
    public float currentPrepareTime;
    public float prepareTime;
    private TrackEntry? _entry;

    public int limitCount
    {
        get => _limitCount;
        // Zero selects the default of 3, so a hurtCount missing from the skill's parameters gives
        // 3; other values are kept as given.
        set => _limitCount = value == 0 ? DefaultLimitCount : value;
    }

    public string? animationName
    {
        get => _animationName;
        set => _animationName = value;
    }

    /// <summary>
    /// Stay means both ended and ready to start, so a blend created without a wait counts as done
    /// until it is reset.
    /// </summary>
    public bool isDone => _status == UnitMixDisplayStatus.Stay;

    /// <summary>
    /// Equals the animation's duration once a run has started, and 0 before the first one.
    /// </summary>
    public float animationDelay => mixStartDelay + mixDelay + mixOverDelay;

    public int status
    {
        get => _status;
        set
        {
            _status = value;
            // Entering a phase through the property restarts the phase clock before startMix can
            // run.
            currentDelay = 0f;
            switch (value)
            {
                case UnitMixDisplayStatus.Stay:
                    clearTrack();
                    break;
                case UnitMixDisplayStatus.MixStart:
                    startMix();
                    break;
            }
        }
    }

    private void clearTrack()
    {
        sa?.clearTrack(trackIndex);
        _entry = null;
    }

    private void startMix()
    {
        clearTrack();
        _entry =
            sa == null || _animationName == null
                ? null
                : sa.setAnimationForTrack(trackIndex, _animationName, mixLoop, 0f);
        // Without a skeleton, a name or a track entry the blend falls back to Stay. This re-enters
        // the setter, which is harmless to the outer call because nothing follows its switch.
        if (_entry == null)
        {
            status = UnitMixDisplayStatus.Stay;
            return;
        }
        // A 2-second animation fades in for 0.4, holds for 1.2 and fades out for 0.4 seconds.
        float d = _entry.Duration;
        mixStartDelay = FadeShare * d;
        mixDelay = HoldShare * d;
        mixOverDelay = FadeShare * d;
        currentMixDelay = 0f;
        currentLimitCount = 0;
    }

    /// <summary>With no wait the blend stands ready at once; the caller then starts it.</summary>
    public void startWithSa(SkeletonAnimation? sa, float prepareTime)
    {
        // The skeleton must be set before the status, because entering Stay clears the track on
        // it.
        this.sa = sa;
        this.prepareTime = prepareTime;
        currentPrepareTime = 0f;
        if (prepareTime <= 0f)
            status = UnitMixDisplayStatus.Stay;
        else
        {
            currentDelay = 0f;
            status = UnitMixDisplayStatus.Prepare;
        }
    }

    /// <summary>Whether the blend has ended; otherwise the hit only counts.</summary>
    public bool checkStatus()
    {
        if (_status == UnitMixDisplayStatus.Stay)
            return true;
        currentLimitCount++;
        return false;
    }

    public float resetWithAnimationName(string? animationName)
    {
        // The name goes first, since assigning MixStart immediately plays whatever name is stored.
        _animationName = animationName;
        status = UnitMixDisplayStatus.MixStart;
        return animationDelay;
    }

    public void removeStatus() => status = UnitMixDisplayStatus.Stay;

    public void update(float dt)
    {
        switch (_status)
        {
            case UnitMixDisplayStatus.MixStart:
                // Alpha uses the time before this step, so the first update of a run applies 0.
                // Halfway through the fade, 0.2 of 0.4 seconds, it is 0.5.
                setAlpha(MathF.Max(currentDelay / mixStartDelay, 0f));
                advance(dt);
                if (currentDelay >= mixStartDelay)
                {
                    _status = UnitMixDisplayStatus.Mix;
                    currentDelay = 0f;
                }
                break;
            case UnitMixDisplayStatus.Mix:
                advance(dt);
                if (currentDelay >= mixDelay)
                {
                    _status = UnitMixDisplayStatus.MixOver;
                    currentDelay = 0f;
                }
                break;
            case UnitMixDisplayStatus.MixOver:
                // Mirrors the fade-in: 0.1 of 0.4 seconds into the phase gives 0.75, and the floor
                // keeps it from going below 0.
                setAlpha(MathF.Max(1f - currentDelay / mixOverDelay, 0f));
                advance(dt);
                // A looping blend goes back through the property, so its track is played afresh
                // and its phases are measured again.
                if (currentDelay >= mixOverDelay)
                    status = mixLoop ? UnitMixDisplayStatus.MixStart : UnitMixDisplayStatus.Stay;
                break;
            case UnitMixDisplayStatus.Prepare:
                // With a wait of 0.25 and steps of 0.125 seconds the run starts in the second
                // update, and its fade begins in the one after.
                currentPrepareTime += dt;
                if (currentPrepareTime >= prepareTime)
                {
                    status = UnitMixDisplayStatus.Stay;
                    status = UnitMixDisplayStatus.MixStart;
                }
                break;
        }
    }

    private void advance(float dt)
    {
        currentMixDelay += dt;
        currentDelay += dt;
    }

    private void setAlpha(float alpha)
    {
        // A zero-length animation makes the fades divide 0 by 0; the resulting NaN is dropped and
        // the entry keeps its alpha.
        if (_entry != null && !float.IsNaN(alpha))
            _entry.Alpha = alpha;
    }

    public void stop()
    {
        // The track can only be cleared while the skeleton is still held, so the reference is
        // released last.
        clearTrack();
        sa = null;
    }
}
