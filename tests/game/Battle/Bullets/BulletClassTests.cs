using Xunit;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Game.Tests.Scene;

namespace Zenthra.Game.Tests.Battle.Bullets;

[Collection(SceneEngine.Name)]
public sealed class BulletClassTests
{
    // Every class the table may name, made by name as the unit manager does, run for three seconds with a one-second
    // row and no look: timed kinds end on their own, shots without a path wait for a hit, the floor or the screen, and
    // falling strikes without a path to fall along end where they strike.
    [Theory]
    [InlineData("LineBullet", false)]
    [InlineData("CrossBullet", false)]
    [InlineData("LQBullet", false)]
    [InlineData("PetLineBullet", false)]
    [InlineData("LineAnimeBullet", false)]
    [InlineData("ThroughLineAnimeBullet", false)]
    [InlineData("MeleeBullet", true)]
    [InlineData("PetBullet", true)]
    [InlineData("ElecBullet", true)]
    [InlineData("JZBullet", true)]
    [InlineData("DFBullet", true)]
    [InlineData("CrossDropBullet", true)]
    [InlineData("AQBullet", true)]
    [InlineData("AQBullet1", true)]
    [InlineData("JQBullet", true)]
    [InlineData("ZJBullet", true)]
    [InlineData("FallBullet", true)]
    [InlineData("FallBullet2", true)]
    [InlineData("FallBullet3", true)]
    [InlineData("FallBullet4", true)]
    [InlineData("FallBullet5", true)]
    [InlineData("FoeFallBullet", true)]
    [InlineData("FoeFallBullet2", true)]
    [InlineData("FoeFallBullet3", true)]
    [InlineData("FoeFallBullet4", true)]
    [InlineData("FoeFallBullet5", true)]
    public void EveryClassIsMadeByNameAndKeepsItsOwnEnd(string className, bool ends)
    {
        var f = new BulletFixture();
        Bullet bullet = f.fire<Bullet>(
            BulletFixture.row(className, duration: 1f),
            foe: className.StartsWith("Foe")
        );
        Assert.Equal(className, bullet.GetType().Name);
        Assert.Same(bullet.ins.config, bullet.bulletConfig);
        BulletFixture.run(bullet, 3f);
        Assert.Equal(ends, bullet.deleteLater);
    }
}
