/*
 * Listens to the unit's beHurtStopEvent between startWithUnit and stop, and turns qualifying hits
 * into blends held in mixObjs. mixAnimation finds or creates the blend, while update advances the
 * blends, drops the ended ones and puts the skill to sleep when none is left. Adding a blend
 * therefore has to wake the skill again, or its fades would not advance.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Collections;
using Zenthra.Foundation.Convert;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Display;

/// <summary>Shows each hit on the unit by blending its hurt animation over whatever it is playing.</summary>
public class UnitHurtMixSkill : UnitBaseSkill
{
    private const string HurtMix = "hurt";

    public int hurtCount;
    public int trackIndex = 1;
    public ExtendList<UnitMixAnimationObject> mixObjs = new();

    public override void initialize(Dictionary<string, object?>? parameters)
    {
        base.initialize(parameters);
        hurtCount = DictionaryConvert.intValue(parameters, "hurtCount", 0);
        trackIndex = DictionaryConvert.intValue(parameters, "trackIndex", 1);
        mixObjs = new();
    }

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        if (unit != null)
            unit.beHurtStopEvent += afterHurtEvent;
        mixObjs.Clear();
    }

    public override void stop(bool dispose)
    {
        // Detaches from the same event startWithUnit attached to, so a stopped skill starts no
        // further blends on the unit.
        if (unit != null)
            unit.beHurtStopEvent -= afterHurtEvent;
        removeAllMixAnimation();
        base.stop(dispose);
    }

    public virtual bool checkMixHurtAnimation() => unit?.canMixHurt() ?? false;

    /// <summary>Only hits that took health and ask for the hurt animation blend it.</summary>
    public void afterHurtEvent(UnitHurtParameters ps)
    {
        // Lost health is a negative realChange: -5 goes on to the blend, while 0 and +5 end here.
        if (ps.realChange >= 0 || !ps.triggerHurtAnime || !checkMixHurtAnimation() || unit == null)
            return;
        mixAnimation(
            unit.sa,
            HurtMix,
            hurtCount,
            trackIndex,
            unit.hurtAnimeName(ps),
            false,
            ps.hurtAnimePrepareTime
        );
    }

    /// <summary>A hit during a running blend only counts; one after it has ended starts it again.</summary>
    public float mixAnimation(
        SkeletonAnimation? sa,
        string name,
        int limitCount,
        int trackIndex,
        string? animationName,
        bool mixLoop,
        float prepareTime
    )
    {
        UnitMixAnimationObject? mix = null;
        // Skeleton and name together identify a blend, so hits that use the same pair share one
        // entry even when their animation names differ.
        foreach (UnitMixAnimationObject o in mixObjs.ToArray)
            if (o.sa == sa && o.name == name)
            {
                mix = o;
                break;
            }
        // A looping blend restarts itself, so a further request neither counts nor resets it.
        if (mix is { mixLoop: true })
            return mix.animationDelay;
        if (mix == null)
        {
            mix = new UnitMixAnimationObject
            {
                mixLoop = mixLoop,
                limitCount = limitCount,
                trackIndex = trackIndex,
                currentLimitCount = 0,
                name = name,
                animationName = animationName,
            };
            // Without a wait this leaves the new blend in Stay, so checkStatus below returns true
            // and the blend starts in this same call. With a wait it is in Prepare, so the request
            // is only counted and update starts the blend later.
            mix.startWithSa(sa, prepareTime);
            mixObjs.Add(mix);
            wake();
        }
        if (mix.checkStatus())
            mix.resetWithAnimationName(animationName);
        // The length is 0 while a first run is still preparing, because the phase lengths are only
        // set when the track starts.
        return mix.animationDelay;
    }

    public override void update(float dt)
    {
        base.update(dt);
        bool anyDone = false;
        foreach (UnitMixAnimationObject o in mixObjs.ToArray)
        {
            o.update(dt);
            if (!o.isDone)
                continue;
            o.stop();
            anyDone = true;
        }
        // stop leaves the status at Stay, so the ended blends still answer isDone here and can be
        // removed in one pass.
        if (anyDone)
            mixObjs.RemoveAll(static o => o.isDone);
        // With no blend running there is nothing to tick until the next hit starts one.
        if (mixObjs.Count == 0)
            sleep();
    }

    public void removeAllMixAnimation()
    {
        foreach (UnitMixAnimationObject o in mixObjs.ToArray)
            o.stop();
        mixObjs.Clear();
    }
}
