using System;
using Xunit;
using Zenthra.Battle.Heroes.Bullets.Falling;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Foundation.Defines;
using Zenthra.Game.Tests.Scene;

namespace Zenthra.Game.Tests.Battle.Bullets;

[Collection(SceneEngine.Name)]
public sealed class FallBulletTests
{
    // The straight drop the foes' volleys give their strikes.
    private static LocusData Drop => new() { speed = 10f, radian = -MathF.PI / 2f };

    [Fact]
    public void AFallWaitsWarnsWobblesAndDropsOnTime()
    {
        // Warning time 2 s after a wait of 0.5 s: the warning at 0.5 s, its wobble from 1.7 s, the drop at 2.5 s.
        var f = new BulletFixture();
        var row = BulletFixture.row(nameof(FallBullet));
        row.WarningTime = 2f;
        FallBullet fall = f.fire<FallBullet>(row, foe: true, adjust: ins =>
        {
            ins.waitDelay = 0.5f;
            ins.locus = Drop;
        });
        Assert.Equal(FallBulletStatus.Wait, fall.status);
        BulletFixture.run(fall, 0.45f);
        Assert.Equal(FallBulletStatus.Wait, fall.status);
        BulletFixture.run(fall, 0.1f);
        Assert.Equal(FallBulletStatus.Prepare, fall.status);
        BulletFixture.run(fall, 1.1f);
        Assert.Equal(FallBulletStatus.Prepare, fall.status);
        BulletFixture.run(fall, 0.2f);
        Assert.Equal(FallBulletStatus.Anime, fall.status);
        BulletFixture.run(fall, 0.6f);
        Assert.Equal(FallBulletStatus.Anime, fall.status);
        BulletFixture.run(fall, 0.15f);
        Assert.Equal(FallBulletStatus.Attack, fall.status);
    }

    [Fact]
    public void TheFloorEndsAStrikeOnceWithOneImpact()
    {
        var f = new BulletFixture();
        var fall = f.fire<ImpactCountingFall>(
            BulletFixture.row(nameof(ImpactCountingFall)),
            foe: true,
            adjust: ins => ins.locus = Drop
        );
        BulletFixture.run(fall, 3f);
        Assert.Equal(FallBulletStatus.Attack, fall.status);
        fall.contactSpaceYSucc(); // ends the bullet, and its end at the floor ends it again
        Assert.Equal(FallBulletStatus.Over, fall.status);
        Assert.True(fall.deleteLater);
        Assert.Equal(1, fall.impacts);
    }

    [Fact]
    public void AWarningTimeBelowTheWobbleSkipsThePrepareWait()
    {
        var f = new BulletFixture();
        var row = BulletFixture.row(nameof(FallBullet));
        row.WarningTime = 0.5f;
        FallBullet fall = f.fire<FallBullet>(row, foe: true);
        BulletFixture.run(fall, 4 * BulletFixture.Frame);
        Assert.Equal(FallBulletStatus.Anime, fall.status);
        Assert.Equal(0.5f, fall.delay);
    }

    // The hero's volleys drop their strikes on a foe's feet, with no fall to make: one that finds its foe gone is
    // over once it strikes, where a falling one goes on down its path.
    [Theory]
    [InlineData(nameof(FallBullet), false)]
    [InlineData(nameof(FallBullet2), false)]
    [InlineData(nameof(FallBullet), true)]
    public void AStrikeLaunchedWhereItLandsEndsAsItStrikes(string className, bool path)
    {
        var f = new BulletFixture();
        var row = BulletFixture.row(className);
        row.WarningTime = 0.8f;
        FallBullet fall = f.fire<FallBullet>(row, adjust: ins => ins.locus = path ? Drop : null);
        BulletFixture.run(fall, 0.75f);
        Assert.Equal(FallBulletStatus.Anime, fall.status);
        BulletFixture.run(fall, 0.2f);
        Assert.Equal(path, !fall.deleteLater);
        Assert.Equal(path ? FallBulletStatus.Attack : FallBulletStatus.Over, fall.status);
    }

    // The tables draw these strikes with an icon: with no clip to open their hurt window, each opens it as it
    // strikes (the ground burst and the strike that falls with its move) instead of touching nothing for good.
    [Theory]
    [InlineData(nameof(FallBullet3), true, false)]
    [InlineData(nameof(FallBullet4), true, true)]
    [InlineData(nameof(FallBullet5), false, true)]
    [InlineData(nameof(FoeFallBullet5), false, true)]
    public void AStrikeWithoutASkeletonHurtsOnceItStrikes(
        string className,
        bool falls,
        bool shutBefore
    )
    {
        var f = new BulletFixture();
        var row = BulletFixture.row(className);
        row.WarningTime = 0.8f;
        FallBullet fall = f.fire<FallBullet>(row, foe: className.StartsWith("Foe"), adjust: ins =>
            ins.locus = Drop
        );
        Assert.Equal(shutBefore, fall.currentLayer == UnitLayer.ControlBody);
        BulletFixture.run(fall, 1f);
        Assert.Equal(FallBulletStatus.Attack, fall.status);
        Assert.Equal(fall.originLayer, fall.currentLayer);
        Assert.Equal(falls, fall.skillManager.getSkillByTag(Locus.Tag) != null);
    }
}
