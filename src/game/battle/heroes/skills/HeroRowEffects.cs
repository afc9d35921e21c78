using System.Collections.Generic;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Convert;
using Zenthra.Systems.Heroes;

namespace Zenthra.Battle.Heroes.Skills;

/// <summary>The ready-made effects that a skill row's bullet and pet lists order for the hero.</summary>
public static class HeroRowEffects
{
    /// <summary>One row drawn from the battle's shared source; null for an empty list.</summary>
    public static T? pickOne<T>(List<T>? rows)
        where T : class =>
        rows == null || rows.Count == 0 ? null : rows[IntConvert.toCCRandomIndex(rows.Count)];

    /// <summary>Orbiting swords drawn from the bullets, tallied by row; a count of 0 still asks, with none.</summary>
    public static void addJZList(
        Hero? hero,
        List<BulletConfig>? bullets,
        float duration,
        string? tag,
        int count
    )
    {
        if (hero?.addJZListAction == null)
            return;
        var tally = new OrderedDictionary<BulletConfig, int>();
        for (int i = 0; i < count; i++)
        {
            BulletConfig? row = pickOne(bullets);
            if (row != null)
                tally[row] = tally.GetValueOrDefault(row) + 1;
        }
        hero.addJZListAction(tally, duration, tag);
    }

    /// <summary>One pet of the hero's own for each row, in the rows' order; the pets made.</summary>
    public static List<Pet> bringPets(Hero? hero, List<PetConfig>? rows)
    {
        var pets = new List<Pet>();
        if (hero == null || rows == null)
            return pets;
        foreach (PetConfig row in rows)
        {
            Pet? pet = hero.createPet(
                new PetIns
                {
                    sourceHero = hero,
                    config = row,
                    isSummon = false,
                }
            );
            if (pet != null)
                pets.Add(pet);
        }
        return pets;
    }

    /// <summary>Summoned pets, each a random row of the list.</summary>
    public static void addPet(Hero? hero, List<PetConfig>? pets, int count)
    {
        if (hero == null)
            return;
        for (int i = 0; i < count; i++)
        {
            PetConfig? row = pickOne(pets);
            if (row != null)
                hero.createPet(
                    new PetIns
                    {
                        sourceHero = hero,
                        config = row,
                        isSummon = true,
                    }
                );
        }
    }
}
