/*
 * Hands out attack turns round-robin to the pets that are not summoned. After start, update counts
 * up to petDelay in Prepare; entering Stay then moves the index on and sets canAttack on that pet.
 * The keeper rests in Stay until enterPetPrepare begins the next wait. Summoned pets are held in a
 * list of their own and get no turn here.
 */
using System.Collections.Generic;

namespace Zenthra.Battle.Heroes.Pets;

/// <summary>Lets the pets that share one cooldown attack in turn, half a second apart.</summary>
public sealed class HeroPetObject
{
    public const float petDelay = 0.5f;

    private int _petStatus;

    public List<Pet> pets = new();
    public List<Pet> summonPets = new();
    public float currentPetDelay;

    /// <summary>The pet whose turn it is; -1 before the first turn.</summary>
    public int petAttackIndex = -1;

    public int petStatus
    {
        get => _petStatus;
        set
        {
            if (_petStatus == value)
                return;
            _petStatus = value;
            currentPetDelay = 0f;
            if (value != HeroPetStatus.Stay)
                return;
            // With no pets it drops back to Prepare and tries again half a second later, which
            // also keeps the modulo below from dividing by zero.
            if (pets.Count == 0)
            {
                petStatus = HeroPetStatus.Prepare;
                return;
            }
            // Starting from -1, three pets give 0, 1, 2, then 0 again.
            petAttackIndex = (petAttackIndex + 1) % pets.Count;
            pets[petAttackIndex].canAttack = true;
        }
    }

    public void start()
    {
        pets = new();
        summonPets = new();
        petAttackIndex = -1;
        petStatus = HeroPetStatus.Prepare;
    }

    public void stop()
    {
        petStatus = HeroPetStatus.None;
        pets.Clear();
        summonPets.Clear();
    }

    public void update(float dt)
    {
        if (_petStatus != HeroPetStatus.Prepare)
            return;
        currentPetDelay += dt;
        if (currentPetDelay >= petDelay)
            petStatus = HeroPetStatus.Stay;
    }

    public void addPet(Pet pet) => listOf(pet).Add(pet);

    public void removePet(Pet pet) => listOf(pet).Remove(pet);

    private List<Pet> listOf(Pet pet) => pet.petIns?.isSummon == true ? summonPets : pets;

    public void enterPetPrepare() => petStatus = HeroPetStatus.Prepare;
}
