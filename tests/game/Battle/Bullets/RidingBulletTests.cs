/*
 * Checks bullets that ride on their shooter or cross the edge of the screen: melee swings of the
 * hero, a foe and a pet, shock waves and fields. A case builds a config row, fires it through the
 * fixture, with launch data changed in the adjust callback where needed, and then calls the
 * contact or update methods by hand. Results are read from target health, from hooks that count or
 * capture, or from the bullet's own state. Time passes through explicit update calls, not through
 * a running battle loop.
 */
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Battle.Heroes.Bullets.Lines;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Battle.Heroes.Bullets.Strikes;
using Zenthra.Game.Tests.Battle.Rules;
using Zenthra.Game.Tests.Scene;

namespace Zenthra.Game.Tests.Battle.Bullets;

[Collection(SceneEngine.Name)]
public sealed class RidingBulletTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case gets its own
    /// fixture, and hooks set on its hero do not pile up.
    /// </summary>
    private readonly BulletFixture f = new();

    [Fact]
    public void TheHerosSwingHandsWhatItTouchesToItsMeleeHook()
    {
        Unit? handed = null;
        f.hero.triggerTargetDamageActionByMeleeBullet = unit => handed = unit;
        MeleeBullet swing = f.fire<MeleeBullet>(BulletFixture.row(nameof(MeleeBullet)));
        Assert.NotNull(swing.skeletonBody); // its shapes are the shooter's attachments
        TestHealthUnit foe = f.target();
        swing.beginContactWithFoe(f.contact(swing, foe));
        Assert.Same(foe, handed);
        Assert.Equal(1000, foe.currentHealth); // the swing itself deals nothing
    }

    [Fact]
    public void AFoesSwingHitsAsANormalBulletHit()
    {
        // The hero's loss equals the brute's attack: 1000 - 50 = 950. Because the bullet is fired
        // with the foe flag, the contact goes in through beginContactWithHero.
        TestHealthUnit brute = f.target(UnitGroup.Foe, attack: 50);
        MeleeBullet swing = f.fire<MeleeBullet>(
            BulletFixture.row(nameof(MeleeBullet)),
            brute,
            foe: true
        );
        UnitHurtParameters record = swing.getHurtParameters(f.hero)!;
        Assert.True(record.isHurtSource(UnitHurtSource.Normal));
        Assert.True(record.isHurtSource(UnitHurtSource.Bullet));
        swing.beginContactWithHero(f.contact(swing, f.hero));
        Assert.Equal(950, f.hero.currentHealth);
    }

    [Fact]
    public void APetsSwingRidesOnThePetAndTellsItOfEveryHit()
    {
        TestHealthUnit pet = f.target(UnitGroup.Pet);
        int told = 0;
        PetBullet swing = f.fire<PetBullet>(
            BulletFixture.row(nameof(PetBullet), count: 3),
            adjust: ins => ins.followSourceUnit = pet
        );
        swing.triggerDamageEvent += () => told++;
        // The pet moves after the swing was fired, so the two positions can agree only if update
        // takes the source unit's place again.
        pet.xy = new Vector2(3f, 1f);
        swing.update(BulletFixture.Frame);
        Assert.Equal(pet.xy, swing.xy);
        swing.beginContactWithFoe(f.contact(swing, f.target()));
        swing.beginContactWithFoe(f.contact(swing, f.target()));
        Assert.Equal(2, told);
    }

    [Theory]
    [InlineData(9.4f, false)]
    [InlineData(9.6f, true)] // two of its widths past the right edge of a 15-unit screen
    public void AShockWaveLeavesTwoWidthsPastTheSideItFliesTo(float x, bool gone)
    {
        // Half of a 15-unit screen is 7.5, and the limit falls between 9.4 and 9.6, which fits two
        // widths of about 1. The delete type none leaves the removal to the side check driven by
        // moveOutRate, and radian 0 makes the right side the one that counts.
        CrossBullet wave = f.fire<CrossBullet>(
            BulletFixture.row(nameof(CrossBullet)),
            adjust: ins =>
            {
                ins.moveOutRate = 2f;
                ins.locus = new LocusData
                {
                    speed = 10f,
                    radian = 0f,
                    deleteType = LocusDeleteType.none,
                };
            }
        );
        wave.xy = new Vector2(x, 0f);
        wave.update(BulletFixture.Frame);
        Assert.Equal(gone, wave.deleteLater);
    }

    /// <summary>
    /// Positions count from the middle of the screen: 20 raises the right flag, -20 the left one,
    /// and 0 is in view, so both stay down.
    /// </summary>
    [Theory]
    [InlineData(20f, true, false)]
    [InlineData(-20f, false, true)]
    [InlineData(0f, false, false)]
    public void AFieldOffScreenTellsTheOverlayWhichSide(float x, bool right, bool left)
    {
        ElecBullet field = f.fire<ElecBullet>(BulletFixture.row(nameof(ElecBullet)), adjust: ins =>
            ins.pos = new Vector2(x, 0f)
        );
        var sides = field.updateNode();
        Assert.Equal(right, sides["right"]);
        Assert.Equal(left, sides["left"]);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)] // asked to drop, but the row names nothing to drop
    public void AShockWaveDropsItsRowsStrikeOnEveryUnitItHits(bool hasDropRow, int drops)
    {
        Hero hero = Zenthra.Game.Tests.Battle.Heroes.HeroFixture.hero();
        var table = new BulletConfigRoot();
        table.Config[40] = BulletFixture.row(nameof(ZJBullet), id: 40);
        BulletConfig row = BulletFixture.row(nameof(CrossBullet));
        row.DropoutId = hasDropRow ? 40 : 0;
        // The row that expects 0 shows that firing the wave through the fixture does not raise
        // this event, so the count stands for the dropped strike alone.
        int launched = 0;
        hero.beforeCreateBulletAction += (_, _) => launched++;
        CrossBullet wave = f.fire<CrossBullet>(
            row,
            hero,
            adjust: ins => ins.crossIns = new BulletCrossIns { drop = true },
            table: table
        );
        wave.triggerTargetDamageSucc(f.target());
        Assert.Equal(drops, launched);
    }
}
