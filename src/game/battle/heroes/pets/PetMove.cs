/*
 * Steps a pet from waiting to attacking, one phase per Update at most. A summoned pet goes
 * Prepare2, Stay, Over and waits only 0.5 s; any other goes Prepare1, StayPrepare, Stay, Over,
 * which takes a full attack delay and then canAttack. Entering Over hands control to the attack
 * state.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Convert;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>A pet waits out its cooldown and its turn, then for a foe on screen, and attacks it.</summary>
public sealed class PetMove : PetState
{
    /// <summary>A summoned pet's pause before it looks for a foe.</summary>
    public const float SummonDelay = 0.5f;

    private int _status;

    public float currentDelay;
    public float delay;

    public override string stateType => State.PetMove;

    /// <summary>
    /// Setting a new phase zeroes the timer and runs that phase's entry work; setting the current
    /// phase again does nothing, so the timer goes on.
    /// </summary>
    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            currentDelay = 0f;
            switch (value)
            {
                case PetMoveStatus.Prepare2:
                    delay = SummonDelay;
                    break;
                case PetMoveStatus.Stay:
                    // Forgets the last run's target, so Stay has to find one afresh.
                    if (pet != null)
                        pet.targetUnit = null;
                    break;
                case PetMoveStatus.Over:
                    if (pet == null)
                        break;
                    // The hero is told and the cooldown restarted before the switch, while this
                    // state is still the current one.
                    hero?.enterPetPrepare(pet);
                    pet.resetAtkDelay();
                    pet.enterAttackState();
                    break;
            }
        }
    }

    public override void DidEnter(State? previous)
    {
        base.DidEnter(previous);
        if (pet == null)
            return;
        // Pets do not breathe in step: the first hold starts at a random point of the loop.
        float length = pet.sa?.setAnimation("hold", true) ?? 0f;
        if (previous?.stateType == State.PetAwake && pet.sa != null)
            pet.sa.setAnimationForTrack(0, "hold", true, RandomSync.CCRANDOM_0_1 * length);
        status = pet.petIns?.isSummon == true ? PetMoveStatus.Prepare2 : PetMoveStatus.Prepare1;
    }

    public override void Update(float dt)
    {
        if (pet == null)
            return;
        switch (_status)
        {
            // This only compares curAtkDelay with atkDelay and does not advance it. StayPrepare
            // has no entry work, so the field is written directly.
            case PetMoveStatus.Prepare1:
                if (pet.curAtkDelay >= pet.atkDelay)
                    _status = PetMoveStatus.StayPrepare;
                break;
            case PetMoveStatus.Prepare2:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = PetMoveStatus.Stay;
                break;
            case PetMoveStatus.StayPrepare:
                if (pet.canAttack)
                {
                    // Uses up the permission, so the next attack needs canAttack set again.
                    pet.canAttack = false;
                    status = PetMoveStatus.Stay;
                }
                break;
            case PetMoveStatus.Stay:
                if (pet.checkNearestTarget(hero?.findNearestTarget(null)))
                    status = PetMoveStatus.Over;
                break;
        }
    }

    public override void WillExit(State? next, bool dispose)
    {
        // Clearing the field lets the next DidEnter pass the setter's equality check; otherwise
        // re-entering in the same phase would skip its delay and timer reset.
        _status = PetMoveStatus.None;
        base.WillExit(next, dispose);
    }
}
