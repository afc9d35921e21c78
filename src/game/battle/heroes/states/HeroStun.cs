using System;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>A stun shown as a flinch and then a hold loop for the rest of the stun time.</summary>
public sealed class HeroStun : HeroTimedState
{
    private float _hurtLength;

    public override string stateType => State.HeroStun;

    public override int checkNextStateType => CheckNextStateType.True;

    /// <summary>Only death breaks a stun early; a state the machine does not hold is never entered.</summary>
    public override bool IsValidNextState(State? next) =>
        next != null && (status == HeroStunStatus.Over || next.stateType == State.HeroDeath);

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        status = HeroStunStatus.Prepare;
    }

    protected override void onStatus(int value)
    {
        switch (value)
        {
            case HeroStunStatus.Prepare:
                _hurtLength = hero?.playHurtAnime() ?? 0f;
                delay = _hurtLength;
                break;
            case HeroStunStatus.Anime:
                hero?.playHoldAnime(true);
                delay = Math.Max((hero?.stunTime ?? 0f) - _hurtLength, 0f);
                break;
            case HeroStunStatus.Over:
                stateOver();
                break;
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (status == HeroStunStatus.Prepare && tick(dt))
            status = HeroStunStatus.Anime;
        else if (status == HeroStunStatus.Anime && tick(dt))
            status = HeroStunStatus.Over;
    }
}
