using System;
using System.Numerics;
using Zenthra.Battle.Core.Units;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>Keeps a pet at its slot behind the hero: parked, watching, or catching up with a speed that eases in and out.</summary>
public sealed class PetMoveSkill : PetBaseSkill
{
    /// <summary>Beyond this distance from its slot a parked pet starts to follow.</summary>
    public const float FollowDistance = 0.2f;

    /// <summary>Within this distance of its slot a following pet slows down.</summary>
    public const float SlowDistance = 1.5f;

    /// <summary>Seconds each place in the line waits before the pet follows.</summary>
    public const float IndexDelay = 1f / 15f;

    private int _status;

    public float currentDelay;
    public float delay;
    public float minSpeed;
    public float maxSpeed;
    public float speed;

    public int status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            if (value == PetMoveSkillStatus.Prepare)
                park();
            else if (value == PetMoveSkillStatus.Move && pet != null)
            {
                speed = minSpeed;
                pet.updateLinearVelocity(speed, pet.moveTargetXY, false);
            }
        }
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        maxSpeed = petIns?.config?.Move?.Speed ?? 0f;
        minSpeed = maxSpeed * 0.5f;
        status = PetMoveSkillStatus.Prepare;
    }

    private void park()
    {
        if (pet == null)
            return;
        pet.removeLinearVelocity();
        pet.xy = pet.moveTargetXY;
        pet.faceLikeHero();
        currentDelay = 0f;
        delay = (petIns?.index ?? 0) * IndexDelay;
    }

    public override void enableUpdate(float dt)
    {
        if (pet == null || pet.disableMove)
            return;
        Vector2 slot = pet.moveTargetXY;
        float distance = Vector2.Distance(pet.xy, slot);
        switch (_status)
        {
            case PetMoveSkillStatus.Prepare:
                currentDelay += dt;
                if (currentDelay >= delay)
                    _status = PetMoveSkillStatus.PrepareOver;
                break;
            case PetMoveSkillStatus.PrepareOver:
                if (distance <= FollowDistance)
                    break;
                status = PetMoveSkillStatus.Move;
                landIfWithinStep(distance, dt);
                break;
            case PetMoveSkillStatus.Move:
                speed += distance < SlowDistance ? -maxSpeed * dt : 2f * maxSpeed * dt;
                speed = Math.Clamp(speed, minSpeed, maxSpeed);
                if (distance < FollowDistance)
                    status = PetMoveSkillStatus.Prepare;
                else if (!landIfWithinStep(distance, dt))
                    pet.updateLinearVelocity(speed, slot, false);
                break;
        }
    }

    /// <summary>
    /// A pet whose next step would carry it past its slot lands on the slot instead: a fast pet would otherwise
    /// swing from one side of it to the other every frame and never settle.
    /// </summary>
    private bool landIfWithinStep(float distance, float dt)
    {
        if (speed * dt < distance)
            return false;
        status = PetMoveSkillStatus.Prepare;
        return true;
    }
}
