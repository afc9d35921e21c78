/*
 * Keeps an effect on the hero's pets in step with the pets that come and go. The base class calls
 * addProperty for those present at start, then follows the hero's add and remove actions, and
 * calls removeProperty at stop. RuneSkillByPetProperty fills these hooks with one property share
 * under the row's tag, and its subclass picks the property and value.
 */
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Pets;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Follows the hero's pets as they join and leave.</summary>
public class RuneSkillByPetEffect : RuneSkill
{
    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        if (hero == null)
            return;
        // Pets already present are handled here, since the subscription below only reports later
        // arrivals.
        addProperty();
        hero.addPetAction += onAddPet;
        hero.removePetAction += onRemovePet;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
        {
            // Unsubscribed before the clean-up, so a pet that joins afterwards is not given a
            // share that nobody would take back.
            hero.addPetAction -= onAddPet;
            hero.removePetAction -= onRemovePet;
            removeProperty();
        }
        base.stop(dispose);
    }

    private void onAddPet(Pet pet)
    {
        if (hero != null)
            addPetAction(pet);
    }

    private void onRemovePet(Pet pet)
    {
        if (hero != null)
            removePetAction(pet);
    }

    /// <summary>
    /// Used when a pet leaves the hero, hence byRemove is true; removeProperty passes false when
    /// the skill itself stops.
    /// </summary>
    public void removePetAction(Pet pet) => removePetAction(pet, true);

    public virtual void addPetAction(Pet pet) { }

    public virtual void removePetAction(Pet pet, bool byRemove) { }

    public virtual void addProperty() { }

    public virtual void removeProperty() { }
}

/// <summary>Gives every pet of the hero, present and to come, one property share; a pet that leaves keeps it.</summary>
public class RuneSkillByPetProperty : RuneSkillByPetEffect
{
    public virtual string? propertyType => null;

    public virtual double propertyValue => 0;

    public override void addPetAction(Pet pet)
    {
        if (propertyType != null && tag != null)
            pet.setPropertyValue(propertyType, tag, propertyValue, false, 0);
    }

    public override void removePetAction(Pet pet, bool byRemove)
    {
        // Clears the share only when the skill stops. For a leaving pet byRemove is true and
        // nothing is written, so it keeps its value.
        if (propertyType != null && tag != null && !byRemove)
            pet.setPropertyValue(propertyType, tag, 0, false, 0);
    }

    public override void addProperty()
    {
        if (hero == null)
            return;
        foreach (Pet pet in hero.pets)
            addPetAction(pet);
        foreach (Pet pet in hero.summonPets)
            addPetAction(pet);
    }

    public override void removeProperty()
    {
        if (hero == null)
            return;
        // Walks the same two lists as addProperty; a pet that has left both by now is not reached.
        foreach (Pet pet in hero.pets)
            removePetAction(pet, false);
        foreach (Pet pet in hero.summonPets)
            removePetAction(pet, false);
    }
}

public class RuneSkillByPetAttackRate : RuneSkillByPetProperty
{
    public override string? propertyType => "attackRate";

    public override double propertyValue => rate;
}
