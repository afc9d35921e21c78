/*
 * Checks how a hero picks foes by distance, side, range and filter. Foes are placed at set offsets
 * from the hero's ground centre, then the hero's searches are asked for them, mostly with a null
 * filter. Single results are compared by reference, so the answer must be that very foe. field()
 * lays out the usual three foes, and each test calls for a fresh battle, so a foe hidden or moved
 * in one does not affect another.
 */
using System.Numerics;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Game.Tests.Battle.Heroes;

// Search directions are the opposite of facing: -1 looks to larger x.
public sealed class HeroTargetTests
{
    /// <summary>
    /// The distances 3, 2 and 5 all differ, so sorting by distance has one answer: near, left, far.
    /// Two foes share the right side, so a search by side must also choose by distance.
    /// </summary>
    private static (Hero hero, Foe left, Foe near, Foe far) field()
    {
        var (host, hero) = HeroFightTests.battle();
        float x = hero.groundCenter.X;
        Foe left = HeroFightTests.foeAt(host, x - 3f);
        Foe near = HeroFightTests.foeAt(host, x + 2f);
        Foe far = HeroFightTests.foeAt(host, x + 5f);
        return (hero, left, near, far);
    }

    [Fact]
    public void NearestFarthestAndFrontSearchesPickByDistanceAndSide()
    {
        var (hero, left, near, far) = field();
        Assert.Same(near, hero.findNearestTarget(null));
        Assert.Same(near, hero.findFrontTarget(-1f, null));
        Assert.Same(left, hero.findFrontTarget(1f, null));
        Assert.Same(far, hero.findFarestTarget(null, 10f));
        Assert.Same(left, hero.findFarestTarget(null, 4f)); // the far one is out of range
        Assert.Equal([near, left, far], hero.findNearestTargets(null, 10f));
        Assert.Null(hero.findNearestTargets(null, 1f)); // nothing in range is no list, not an empty one
        // This search hands back an empty list when it picks nobody, where findNearestTargets
        // gives null, so callers have to check the two differently.
        Assert.Empty(hero.findMinimalRadianTargets(1f, 0.1f, 1f, null));
        Assert.Equal(3, hero.getEnemyCount(null));
    }

    [Fact]
    public void AFoeThatCannotBeFoundIsSkippedUnlessTheFilterIgnoresThatAndListedUnitsNeverCount()
    {
        var (hero, left, near, far) = field();
        near.canBeFindObj.result = false;
        Assert.Same(left, hero.findNearestTarget(null));
        var seeAll = new IgnoreObject(false, true, false, false, IgnoreObject.SelectNormal);
        Assert.Same(near, hero.findNearestTarget(seeAll));

        seeAll.ignoreUnits = [near, left];
        Assert.Same(far, hero.findNearestTarget(seeAll));
        // The null filter leaves out near, which is still hidden, and counts left and far.
        Assert.Equal(2, hero.getEnemyCount(null));
    }

    [Fact]
    public void AFoeLevelWithTheHeroIsInFrontBothWaysAndFoesComeFromTheEmptySide()
    {
        var (host, hero) = HeroFightTests.battle();
        Foe level = HeroFightTests.foeAt(host, hero.groundCenter.X);
        level.groundCenter = new Vector2(hero.groundCenter.X, level.groundCenter.Y);
        Assert.Same(level, hero.findFrontTarget(1f, null));
        Assert.Same(level, hero.findFrontTarget(-1f, null));

        level.xy += new Vector2(-2f, 0f); // the ground centre follows the node, so the node is what moves
        Assert.Equal(-1f, hero.getBalanceDirection()); // a foe on the left only: the next one comes from the right
    }

    [Fact]
    public void AreaSearchesRefillOneSharedList()
    {
        var (hero, _, near, _) = field();
        var first = hero.findRangeTarget(10f, null);
        Assert.Equal(3, first!.Count);
        // Only near, 2 away, lies within 2.5, as left is at 3. The refill drops the other two from
        // the list held as first, so a caller that needs an earlier result must copy it before
        // searching again.
        var second = hero.findRangeTarget(2.5f, null);
        Assert.Same(first, second);
        Assert.Equal([near], second!.list);
    }
}
