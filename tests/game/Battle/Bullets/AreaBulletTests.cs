using System.Numerics;
using Xunit;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Foundation.Defines;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Game.Tests.Scene;

namespace Zenthra.Game.Tests.Battle.Bullets;

[Collection(SceneEngine.Name)]
public sealed class AreaBulletTests
{
    private readonly BulletFixture f = new();

    [Fact]
    public void AFieldFadesInThenHurtsAtItsIntervalUntilItFadesOut()
    {
        var row = BulletFixture.row(nameof(ElecBullet));
        row.Interval = 0.5f;
        ElecBullet field = f.fire<ElecBullet>(row, adjust: ins => ins.duration = 2f);
        TestHealthUnit foe = f.target();
        // Fading in, the field touches nothing; its layer opens once it stays.
        Assert.Equal(UnitLayer.ControlBody, field.currentLayer);
        BulletFixture.run(field, 0.15f);
        Assert.Equal(ElecBulletStatus.Appear, field.status);
        BulletFixture.run(field, 0.05f);
        Assert.Equal(ElecBulletStatus.Stay, field.status);
        Assert.Equal(field.originLayer, field.currentLayer);
        field.beginContactWithFoe(f.contact(field, foe));
        field.update(BulletFixture.Frame);
        Assert.Equal(900, foe.currentHealth); // right after it touched
        BulletFixture.run(field, 0.55f);
        Assert.Equal(800, foe.currentHealth); // and again half a second later
        BulletFixture.run(field, 1.35f);
        Assert.Equal(ElecBulletStatus.Disappear, field.status);
        Assert.True(foe.currentHealth < 1000);
        BulletFixture.run(field, 0.2f);
        Assert.True(field.deleteLater);
    }

    [Fact]
    public void AFieldStandsOnTheGroundAQuarterWidthAwayFromItsShooter()
    {
        var row = BulletFixture.row(nameof(ElecBullet));
        row.Size[0] = 4f;
        ElecBullet field = f.fire<ElecBullet>(row, adjust: ins => ins.pos = new Vector2(-3f, 2f));
        Assert.Equal(new Vector2(-4f, ElecBullet.GroundY), field.xy);
    }

    [Theory]
    [InlineData(100, 3f, 1)] // the first ring whatever its time
    [InlineData(101, 3f, 2)]
    [InlineData(102, 0f, 3)]
    public void SwordRingsAreGroupedByRowAndTime(int id, float duration, int layer)
    {
        JZBullet sword = f.fire<JZBullet>(
            BulletFixture.row(nameof(JZBullet), id: id),
            adjust: ins => ins.duration = duration
        );
        Assert.Equal(layer, sword.layer);
    }

    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(2, 0.4f)]
    public void SwordsSitAboveTheFeetByTheirSlot(int slot, float height)
    {
        JZBullet sword = f.fire<JZBullet>(BulletFixture.row(nameof(JZBullet)));
        sword.xyIndex = slot;
        BulletFixture.run(sword, BulletFixture.Frame);
        Assert.Equal(f.hero.footCenter.Y + height, sword.footCenter.Y, 4);
    }

    [Fact]
    public void ASwordWithoutDurationStaysTheWholeBattle()
    {
        JZBullet sword = f.fire<JZBullet>(BulletFixture.row(nameof(JZBullet)));
        BulletFixture.run(sword, 10f);
        Assert.Equal(JZBulletStatus.Stay, sword.status);
        Assert.False(sword.deleteLater);
    }
}
