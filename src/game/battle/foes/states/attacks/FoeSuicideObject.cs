/*
 * Adds up time from a starting value handed in by the owner and calls its action once when the
 * configured duration is reached.
 */
using System;
using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>An attack's suicide clock: it runs over every visit of suicide-timed attacks and fires once.</summary>
public sealed class FoeSuicideObject
{
    public FoeSuicideObject(FoeAttackSuicideConfig config)
    {
        this.config = config;
    }

    public float currentDelay;
    public bool isSuicide;
    public FoeAttackSuicideConfig config;
    public Action? suicideAction;

    public void start(float delay)
    {
        isSuicide = false;
        currentDelay = delay;
    }

    public void update(float dt)
    {
        if (isSuicide)
            return;
        currentDelay += dt;
        if (currentDelay < config.duration)
            return;
        // Set before the call, so code run by the action already sees isSuicide as true.
        isSuicide = true;
        suicideAction?.Invoke();
    }

    public void stop()
    {
        suicideAction = null;
        isSuicide = false;
        // Progress is lost here; an owner that wants to resume must read currentDelay first.
        currentDelay = 0f;
    }
}
