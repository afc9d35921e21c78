using System.Collections.Generic;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Pets;

namespace Zenthra.Battle.Heroes.Skills.Books;

/// <summary>Keeps the level's pets at the hero's side for as long as the book runs.</summary>
public class BookSkillByPet : BookSkill
{
    public List<Pet> _pets = new();

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        _pets = HeroRowEffects.bringPets(hero, bookLevelConfig?.pets);
    }

    public override void stop(bool dispose)
    {
        foreach (Pet pet in _pets)
            hero?.removePet(pet);
        _pets.Clear();
        base.stop(dispose);
    }
}
