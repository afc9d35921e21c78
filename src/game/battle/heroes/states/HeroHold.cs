/*
 * Keeps the hero idle between actions. Init ties the Stay status to the looping hold clip,
 * DidEnter raises the start action and then sets Stay, and WillExit raises the matching stop
 * action and returns the status to None.
 */
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.States;

/// <summary>Standing between attacks, breathing in the hold loop, until the player, the AI or a hit moves on.</summary>
public sealed class HeroHold : HeroBaseState
{
    public override string stateType => State.HeroHold;

    public override int checkNextStateType => CheckNextStateType.True;

    public override void Init(StateMachine owner)
    {
        base.Init(owner);
        statusActions![HeroHoldStatus.Stay] = () => hero?.playHoldAnime(true);
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (hero == null)
            return;
        if (hero.nodeExist)
            hero.setMoveX(hero.node!.x);
        hero.holdStartAction?.Invoke();
        // A landed hit stores its foe in targetUnit, so standing still drops that link.
        hero.targetUnit = null;
        baseStatus = HeroHoldStatus.Stay;
    }

    public override void WillExit(State? next, bool dispose)
    {
        hero?.holdStopAction?.Invoke();
        baseStatus = HeroHoldStatus.None;
        base.WillExit(next, dispose);
    }
}
