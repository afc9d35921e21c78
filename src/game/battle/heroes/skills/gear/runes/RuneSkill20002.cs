using Zenthra.Battle.Heroes.Pets;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Every pet's attack rises by rate for each of the hero's own pets; recounted as pets come and go.</summary>
public class RuneSkill20002_4 : RuneSkillByPetEffect
{
    public const string Property = "attackRate";

    public override void addPetAction(Pet pet) => addProperty();

    public override void removePetAction(Pet pet, bool byRemove) => addProperty();

    public override void addProperty() => writeAll(rate * (hero?.pets.Count ?? 0));

    public override void removeProperty() => writeAll(0);

    private void writeAll(double value)
    {
        if (hero == null || tag == null)
            return;
        foreach (Pet pet in hero.pets)
            pet.setPropertyValue(Property, tag, value, false, 0);
        foreach (Pet pet in hero.summonPets)
            pet.setPropertyValue(Property, tag, value, false, 0);
    }
}
