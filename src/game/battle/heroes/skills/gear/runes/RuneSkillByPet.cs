/*
 * Brings the row's pets to the hero at start and removes them at stop. In between it listens to
 * the hero's two rune pet property actions and sets or clears the announced share on the pets it
 * brought. RuneSkillByPetAddProperty is the sender of those actions.
 */
using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Systems.Runes;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>Brings the row's pets into the battle, one of each, and takes them away when it stops.</summary>
public class RuneSkillByPet : RuneSkill
{
    /// <summary>
    /// The pets this row brought, and so the ones it must remove; other pets of the hero are not
    /// touched.
    /// </summary>
    protected List<Pet> _pets = new();

    public IReadOnlyList<Pet> broughtPets => _pets;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _pets = HeroRowEffects.bringPets(hero, skillConfig?.pets);
        if (hero == null)
            return;
        hero.runePetAddPropertyAction += runePetAddPropertyAction;
        hero.runePetRemovePropertyAction += runePetRemovePropertyAction;
    }

    public override void stop(bool dispose)
    {
        if (hero != null)
        {
            hero.runePetAddPropertyAction -= runePetAddPropertyAction;
            hero.runePetRemovePropertyAction -= runePetRemovePropertyAction;
            foreach (Pet pet in _pets)
                hero.removePet(pet);
        }
        _pets.Clear();
        base.stop(dispose);
    }

    private void runePetAddPropertyAction(RuneIns? rune, string property, string key, double value)
    {
        // Compared by reference, so a share sent by another rune instance is ignored even if it is
        // the same kind of rune.
        if (hero == null || !ReferenceEquals(rune, runeIns))
            return;
        foreach (Pet pet in _pets)
            pet.setPropertyValue(property, key, value, false, 0);
    }

    private void runePetRemovePropertyAction(RuneIns? rune, string property, string key)
    {
        if (hero == null || !ReferenceEquals(rune, runeIns))
            return;
        // Writes 0 under the key the share was given with, which cancels that share alone.
        foreach (Pet pet in _pets)
            pet.setPropertyValue(property, key, 0, false, 0);
    }
}
