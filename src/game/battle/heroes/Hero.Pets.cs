/*
 * Holds the hero's regular and summoned pets in two lists and groups both kinds under keepers in
 * petObjs, keyed by attack cooldown. createPet has the unit manager build a pet, files it and
 * hands it to its keeper; removePet reverses that, whether called directly or through the pet's
 * death callback. updatePet then drives the pets only through their keepers.
 */
using System;
using System.Collections.Generic;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes;

// The hero's pets and their turn keepers, one keeper for each distinct attack cooldown.
public partial class Hero
{
    public Action<Pet>? addPetAction;
    public Action<Pet>? removePetAction;

    public List<Pet> pets { get; set; } = new();
    public List<Pet> summonPets { get; set; } = new();
    public Dictionary<float, HeroPetObject> petObjs { get; set; } = new();

    public void startPet()
    {
        pets = new();
        summonPets = new();
        petObjs = new();
    }

    public void stopPet()
    {
        foreach (HeroPetObject keeper in petObjs.Values)
            keeper.stop();
        petObjs.Clear();
        pets.Clear();
        summonPets.Clear();
    }

    public Pet? createPet(PetIns petIns)
    {
        if (unitMgr?.createPet(petIns, null) is not Pet pet)
            return null;
        pet.petDeathAction += petDeathAction;
        List<Pet> list = petIns.isSummon ? summonPets : pets;
        list.Add(pet);
        // Renumbers the whole list, closing gaps left by removals: indexes 0 and 2 plus a newcomer
        // become 0, 1, 2. Regular and summoned pets are numbered separately.
        for (int i = 0; i < list.Count; i++)
            if (list[i].petIns != null)
                list[i].petIns!.index = i;
        getPetObj(petIns).addPet(pet);
        addPetAction?.Invoke(pet);
        return pet;
    }

    public void createSummonPet(PetConfig row, int count)
    {
        for (int i = 0; i < count; i++)
            createPet(
                new PetIns
                {
                    sourceHero = this,
                    config = row,
                    isSummon = true,
                }
            );
    }

    /// <summary>The remaining pets keep their indexes until the next pet joins.</summary>
    public void removePet(Pet pet)
    {
        // Unhooked first, so a death raised during the removal does not enter here again.
        pet.petDeathAction -= petDeathAction;
        PetIns? p = pet.petIns;
        bool summoned = p?.isSummon ?? false;
        (summoned ? summonPets : pets).Remove(pet);
        if (p != null)
            getPetObj(p).removePet(pet);
        if (!summoned)
            pet.deleteDirty();
        removePetAction?.Invoke(pet);
    }

    public void petDeathAction(Pet pet) => removePet(pet);

    public HeroPetObject getPetObj(PetIns petIns)
    {
        // Pets with equal cooldowns share a keeper; a missing config or move files the pet under
        // 0.
        float cooldown = petIns.config?.Move?.Cooldown ?? 0f;
        if (!petObjs.TryGetValue(cooldown, out HeroPetObject? keeper))
        {
            keeper = new HeroPetObject();
            keeper.start();
            petObjs[cooldown] = keeper;
        }
        return keeper;
    }

    public void enterPetPrepare(Pet pet)
    {
        if (pet.petIns != null)
            getPetObj(pet.petIns).enterPetPrepare();
    }

    public void updatePet(float dt)
    {
        foreach (HeroPetObject keeper in petObjs.Values)
            keeper.update(dt);
    }
}
