/*
 * Plays the hurt clip once and returns to the hold. DidEnter sets Anime, onStatus takes the clip's
 * length as the delay, and Update moves to Over when that time has run, which requests HeroHold.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>The flinch of a hit that hurt but did not kill.</summary>
public sealed class HeroHurt : HeroTimedState
{
    public override string stateType => State.HeroHurt;

    public override int checkNextStateType => CheckNextStateType.True;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        status = HeroHurtStatus.Anime;
    }

    protected override void onStatus(int value)
    {
        if (value == HeroHurtStatus.Anime)
            delay = hero?.playHurtAnime() ?? 0f;
        else if (value == HeroHurtStatus.Over)
            machine?.TryEnter(State.HeroHold);
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (status == HeroHurtStatus.Anime && tick(dt))
            status = HeroHurtStatus.Over;
    }
}
