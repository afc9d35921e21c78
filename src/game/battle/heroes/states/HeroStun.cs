using System;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>A stun shown as a flinch and then a hold loop for the rest of the stun time.</summary>
public sealed class HeroStun : HeroTimedState
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Over = 3;

    private float _hurtLength;

    public override string stateType => State.HeroStun;

    public override int checkNextStateType => CheckNextStateType.True;

    public override bool IsValidNextState(State? next) =>
        status == Over || next?.stateType == State.HeroDeath;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        status = Prepare;
    }

    protected override void onStatus(int value)
    {
        switch (value)
        {
            case Prepare:
                _hurtLength = hero?.playHurtAnime() ?? 0f;
                delay = _hurtLength;
                break;
            case Anime:
                hero?.playHoldAnime(true);
                delay = Math.Max((hero?.stunTime ?? 0f) - _hurtLength, 0f);
                break;
            case Over:
                stateOver();
                break;
        }
    }

    public override void Update(float dt)
    {
        base.Update(dt);
        if (status == Prepare && tick(dt))
            status = Anime;
        else if (status == Anime && tick(dt))
            status = Over;
    }
}
