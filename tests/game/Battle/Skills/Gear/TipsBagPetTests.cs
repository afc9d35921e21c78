/*
 * Runs a summoning bag on a fresh hero and checks how many pets appear and from which rows. Each
 * test makes the shared engine current, then opens a world holding the pet table, and only then
 * summons, because the bag looks its ids up in that table.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Rules;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Game.Tests.Systems;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Battle.Skills.Gear;

/// <summary>The bag that summons pets, over a pet table of rows 1 and 2.</summary>
[Collection(EngineCollection.Name)]
public sealed class TipsBagPetTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    private static PetConfigRoot pets()
    {
        var table = new PetConfigRoot();
        table.Config[1] = new PetConfig { Id = 1 };
        table.Config[2] = new PetConfig { Id = 2 };
        return table;
    }

    // Collects one bag of count..count1 pets drawn from the ids; returns the summoned pets' row ids.
    private static List<int> summon(int count, int count1, params int[] ids)
    {
        (Hero hero, _) = GearFixture.hero();
        var summoned = new List<int>();
        // The listener is attached before the bag starts so that no pet is missed, and it counts
        // only pets marked as summoned.
        hero.addPetAction += pet =>
        {
            if (pet.petIns is { isSummon: true } p)
                summoned.Add(p.config!.Id);
        };
        var row = new TipsBagConfig
        {
            Id = 12,
            Count = count,
            Count1 = count1,
        };
        row.PetId.Add(ids);
        hero.triggerSkillInterval(
            row.className,
            "TipsBagSkill12_0",
            false,
            new Dictionary<string, object?> { ["ps"] = new TipsBagParameters(row) },
            false
        );
        // The pets arrive during updates, so the list is complete only after this time has run.
        GearFixture.tick(hero, 2f);
        return summoned;
    }

    [Theory]
    [InlineData(2, 2, new[] { 1, 2 }, 2)] // exactly two, each of row 1 or 2
    [InlineData(3, 3, new[] { 1, 99 }, 3)] // 99 has no row: all three are row 1
    [InlineData(2, 2, new[] { 99 }, 0)] // no row at all: nothing to summon
    public void ABagSummonsItsCountOfPetsFromTheRowsThatExist(
        int count,
        int count1,
        int[] ids,
        int expected
    )
    {
        shared.engine.MakeCurrent();
        using var world = new ActivityWorld([], ("pet", nameof(PetDataHandler), pets()));
        List<int> summoned = summon(count, count1, ids);
        Assert.Equal(expected, summoned.Count);
        // This check passes on an empty list, so the count above settles the case with no rows.
        Assert.All(summoned, id => Assert.Contains(id, ids));
    }

    [Fact]
    public void ARangeOfCountsTakesBothEndsAndNothingOutside()
    {
        shared.engine.MakeCurrent();
        using var world = new ActivityWorld([], ("pet", nameof(PetDataHandler), pets()));
        var sizes = new SortedSet<int>();
        // The size is drawn at random. If the three sizes are equally likely, 40 bags miss a given
        // one with a chance of (2/3)^40, about one in ten million.
        for (int bag = 0; bag < 40; bag++)
            sizes.Add(summon(1, 3, 1, 2).Count);
        Assert.Equal(new[] { 1, 2, 3 }, sizes);
    }
}
