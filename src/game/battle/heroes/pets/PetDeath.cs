/*
 * Fades the pet's skeleton to zero opacity over 0.1 s and then has the pet delete itself. DidEnter
 * starts the fade and invokes petDeathAction at once, before the fade has run; Update adds up the
 * time and ends with runOverAction.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>A summoned pet fades out after its run and leaves the battle.</summary>
public class PetDeath : PetState
{
    public const float FadeTime = 0.1f;

    public int status;
    public float currentDelay;
    public float delay;

    public override string stateType => State.PetDeath;

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        status = PetDeathStatus.FadeOut;
        currentDelay = 0f;
        runFadeOutAction();
    }

    public virtual void runFadeOutAction()
    {
        // The wait equals the fade's length, so the pet is deleted only once that time has passed.
        delay = FadeTime;
        if (pet?.sa != null)
            SkeletonAnimationAction.fadeSaTo(pet.sa, 0f, FadeTime, null);
        if (pet != null)
            pet.petDeathAction?.Invoke(pet);
    }

    public virtual void runOverAction() => pet?.deleteDirty();

    public override void Update(float dt)
    {
        if (status != PetDeathStatus.FadeOut)
            return;
        currentDelay += dt;
        if (currentDelay < delay)
            return;
        // Leaving FadeOut makes later updates return early, so deleteDirty is not called again.
        status = PetDeathStatus.Over;
        currentDelay = 0f;
        runOverAction();
    }

    public override void WillExit(State? next, bool dispose)
    {
        status = PetDeathStatus.None;
        base.WillExit(next, dispose);
    }
}
