/*
 * Checks which of several added skins the hero shows, and when a gender change raises its event.
 * The shown skin is worked out again as skins come and go, so removing the winner brings back the
 * next one.
 */
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Systems.Skins;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroSkinTests
{
    [Fact]
    public void TheHighestInstancePriorityWinsAndTheLaterRowBreaksATie()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        // With 0 as the third argument the skin is shown but weaponSkinIns stays null; the skins
        // added with 1 can fill it.
        SkinIns own = hero.addSkin(HeroFixture.skin("hero", 5), 1, 0, false)!;
        Assert.Same(own, hero.skinIns);
        Assert.Null(hero.weaponSkinIns);

        SkinIns low = hero.addSkin(HeroFixture.skin("blade", 3), 1, 1, false)!;
        SkinIns high = hero.addSkin(HeroFixture.skin("sabre", 5), 1, 1, false)!;
        hero.addSkin(HeroFixture.skin("", 9), 1, 2, false); // no skeleton of its own: never shown
        // The last skin has the largest numbers, row priority 9 and third argument 2, yet does not
        // displace this one.
        Assert.Same(high, hero.skinIns);
        Assert.Same(high, hero.weaponSkinIns);

        // The blade returns although its row priority 3 is below the 5 of the hero's own skin, so
        // row priority does not lead the ranking.
        hero.removeSkin(high, false);
        Assert.Same(low, hero.skinIns);
    }

    [Fact]
    public void AGenderChangeIsAnnouncedOnlyWhenItChanges()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        int raised = 0;
        hero.changeGenderEvent += () => raised++;
        hero.changeFemale();
        hero.changeFemale();
        hero.changeMale();
        // The hero starts out male: the first call and the return to male raise the event, the
        // repeated changeFemale does not.
        Assert.Equal(2, raised);
        Assert.False(hero.isFemale);
    }
}
