using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Engine;
using Zenthra.Foundation.Defines;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Game.Tests.Battle.Units;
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

    // The field of the tables has no skeleton: its picture fades in, and out, as a skeleton's would.
    [Fact]
    public void AFieldDrawnByItsPictureFadesInAndOut()
    {
        var row = BulletFixture.row(nameof(ElecBullet));
        ElecBullet field = f.fire<ElecBullet>(row, adjust: ins => ins.duration = 1f);
        Assert.Equal(0f, field.node!.alpha);
        BulletFixture.run(field, 0.1f);
        Assert.InRange(field.node.alpha, 0.4f, 0.8f);
        BulletFixture.run(field, 0.5f);
        Assert.Equal(1f, field.node.alpha);
        BulletFixture.run(field, 0.5f);
        Assert.Equal(ElecBulletStatus.Disappear, field.status);
        Assert.InRange(field.node.alpha, 0.2f, 0.9f);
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

    // The rings of the tables name no skeleton: with no box slots to hurt through, a ring still hurts what it
    // circles through a box of its row's size, once it stays.
    [Fact]
    public void ASwordRingWithoutASkeletonTouchesWhatItCircles()
    {
        var row = BulletFixture.row(nameof(JZBullet), id: 100);
        row.IconId = 0;
        row.Size[0] = row.Size[1] = 5f;
        JZBullet sword = f.fire<JZBullet>(row);
        ProbeUnit foe = UnitFixture.probe(f.host, UnitGroup.Foe);
        foe.kind = "Foe";
        foe.originLayerValue = UnitLayer.Foe;
        foe.currentLayer = UnitLayer.Foe;
        foe.createFixture(new PolygonCollider2DShape(0.25f, 0.25f), Bullet.BodyName);
        foe.xy = sword.footCenter + new Vector2(2f, 1f);

        BulletFixture.run(sword, 0.5f);
        Assert.Equal(JZBulletStatus.Stay, sword.status);
        EngineRuntime.Current.Physics.Step();
        Assert.Contains(sword.damageObject.damageUnits.list, record => record.unit == foe);
    }

    [Fact]
    public void ASwordRingDrawnByItsPictureFadesOutAsOne()
    {
        JZBullet sword = f.fire<JZBullet>(
            BulletFixture.row(nameof(JZBullet), id: 101),
            adjust: ins => ins.duration = 1f
        );
        BulletFixture.run(sword, 1.1f);
        Assert.Equal(JZBulletStatus.Disappear, sword.status);
        float fading = sword.node!.alpha;
        BulletFixture.run(sword, 0.1f);
        Assert.InRange(fading, 0.1f, 0.9f);
        Assert.True(sword.node.alpha < fading);
    }
}
