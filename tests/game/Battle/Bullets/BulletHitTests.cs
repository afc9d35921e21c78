using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Lines;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Game.Tests.Scene;

namespace Zenthra.Game.Tests.Battle.Bullets;

/// <summary>A straight shot that counts the impacts it would show.</summary>
public sealed class ImpactCountingBullet : LineBullet
{
    public int impacts;

    public override bool checkCreateImpact()
    {
        impacts++;
        return false;
    }
}

public sealed class ImpactCountingFall : Zenthra.Battle.Heroes.Bullets.Falling.FallBullet
{
    public int impacts;

    public override bool checkCreateImpact()
    {
        impacts++;
        return false;
    }
}

[Collection(SceneEngine.Name)]
public sealed class BulletHitTests
{
    private readonly BulletFixture f = new();

    [Fact]
    public void AStraightShotHitsOnceForItsShootersAttackAndGoes()
    {
        LineBullet shot = f.fire<LineBullet>(
            BulletFixture.row(nameof(LineBullet), attackRate: 1.5),
            adjust: ins => ins.attackRate = 1.5
        );
        TestHealthUnit foe = f.target();
        shot.beginContactWithFoe(f.contact(shot, foe));
        // 100 attack x row rate 1.5 (the launch's own factor) on a foe of 1000.
        Assert.Equal(850, foe.currentHealth);
        Assert.True(shot.deleteLater);
        Assert.Equal(BulletImpactType.Contact, shot.impactType);
    }

    [Fact]
    public void APenetratingShotStopsAtItsCountAndIgnoresTheRest()
    {
        LineBullet shot = f.fire<LineBullet>(BulletFixture.row(nameof(LineBullet), count: 2));
        TestHealthUnit[] foes = [f.target(), f.target(), f.target()];
        foreach (TestHealthUnit foe in foes)
            shot.beginContactWithFoe(f.contact(shot, foe));
        Assert.Equal(900, foes[0].currentHealth);
        Assert.Equal(900, foes[1].currentHealth);
        Assert.Equal(1000, foes[2].currentHealth); // a marked bullet is no longer assailable
        Assert.True(shot.deleteLater);
    }

    [Theory]
    [InlineData("hand", UnitGroup.Foe)] // only the other unit's "body" counts
    [InlineData("body", UnitGroup.Hero)] // the own side is never hit
    public void FilteredContactsDealNothing(string collider, int group)
    {
        LineBullet shot = f.fire<LineBullet>(BulletFixture.row(nameof(LineBullet)));
        TestHealthUnit other = f.target(group, collider: collider);
        shot.beginContactWithFoe(f.contact(shot, other));
        Assert.Equal(1000, other.currentHealth);
        Assert.False(shot.deleteLater);
    }

    [Fact]
    public void AUnitThatCannotBeAttackedIsNotHit()
    {
        LineBullet shot = f.fire<LineBullet>(BulletFixture.row(nameof(LineBullet)));
        TestHealthUnit foe = f.target();
        foe.canBeAttackObj.result = false;
        shot.beginContactWithFoe(f.contact(shot, foe));
        Assert.Equal(1000, foe.currentHealth);
    }

    [Fact]
    public void HitsCarryTheBulletSourceAndHitAsNormalWithoutTypes()
    {
        LineBullet shot = f.fire<LineBullet>(BulletFixture.row(nameof(LineBullet)), adjust: ins =>
            ins.addHurtSource(UnitHurtSource.Pet)
        );
        TestHealthUnit foe = f.target();
        UnitHurtParameters record = shot.getHurtParameters(foe)!;
        Assert.True(record.isHurtSource(UnitHurtSource.Bullet));
        Assert.True(record.isHurtSource(UnitHurtSource.Pet));
        Assert.True(record.normal);
        Assert.Same(shot.ins, record.bulletIns);
        Assert.Equal(-100, record.change);
    }

    // A piercing shot's hits each start from the shot's own crit: what a hook adds to one hit (crit books, runes,
    // signs add to the record) used to pile up on the shot, so its tenth hit had ten hits' worth of bonus.
    [Fact]
    public void AHitsCritBonusStaysWithThatHit()
    {
        LineBullet shot = f.fire<LineBullet>(BulletFixture.row(nameof(LineBullet)));
        shot.ins.addCrit(0.1, 1.5);
        TestHealthUnit foe = f.target();
        for (int hit = 0; hit < 3; hit++)
        {
            UnitHurtParameters record = shot.getHurtParameters(foe)!;
            Assert.Equal(0.1, record.critData!.rate, 12);
            Assert.Equal(1.5, record.critData.dmgRate, 12);
            record.updateCrit(0.2, 0.5);
            record.updateCritExtraRate(0.1);
        }
        Assert.Equal(0.1, shot.ins.critData!.rate, 12);
        Assert.Equal(1.5, shot.ins.critData.dmgRate, 12);
        Assert.Equal(0, shot.ins.critData.extraRate, 12);
    }

    [Fact]
    public void ALaunchWithNoAttackHitsForNothingButStillGoes()
    {
        var weak = f.target(UnitGroup.Hero, attack: 0);
        LineBullet shot = f.fire<LineBullet>(BulletFixture.row(nameof(LineBullet)), weak);
        TestHealthUnit foe = f.target();
        Assert.Null(shot.getHurtParameters(foe));
        shot.beginContactWithFoe(f.contact(shot, foe));
        Assert.Equal(1000, foe.currentHealth);
        Assert.True(shot.deleteLater);
    }

    [Fact]
    public void AOnceShotEndedTwiceByOneHitShowsOneImpact()
    {
        // The penetration rule and the once-only contact both end the shot on the same hit.
        var shot = f.fire<ImpactCountingBullet>(BulletFixture.row(nameof(ImpactCountingBullet)));
        shot.beginContactWithFoe(f.contact(shot, f.target()));
        Assert.Equal(1, shot.impacts);
    }

    [Fact]
    public void OnlyTheRoomsFloorEndsAShotAndNotAScreenCrossingOne()
    {
        LineBullet shot = f.fire<LineBullet>(BulletFixture.row(nameof(LineBullet)));
        Assert.False(shot.checkContactSpaceBottom("left"));
        Assert.True(shot.checkContactSpaceBottom(Bullet.RoomBottom));
        CrossBullet wave = f.fire<CrossBullet>(BulletFixture.row(nameof(CrossBullet)));
        Assert.False(wave.checkContactSpaceBottom(Bullet.RoomBottom));
    }
}
