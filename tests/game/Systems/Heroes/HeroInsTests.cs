/*
 * Checks HeroIns in battle: maximum and current health, attack, the health lock and the resume
 * from a record. Started builds a hero at full health; the tests alter it through the change
 * methods and compare the values and the events raised. A bonus is held under a text key, so a
 * later change with the same key replaces the earlier one instead of adding to it. Resuming takes
 * two calls in order, reloadByRecord and then reloadHealthByRecord, with SavedHero as the record.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Heroes;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Systems.Heroes;

public sealed class HeroInsTests
{
    // A hero row of attack 100 and health 1000, started full.
    private static HeroIns Started()
    {
        // The row goes into the data before the HeroIns is made from it, and init comes before
        // start, which receives the same 1000 and 100 as the row.
        var data = new HeroData();
        data.initialize();
        data.reloadByConfig(
            new HeroConfig
            {
                Id = 1,
                Basic = new HeroBasicConfig { Attack = 100, Health = 1000 },
            }
        );
        var ins = new HeroIns(data);
        ins.init();
        ins.start(new UnitInsParameters { maxHealth = 1000, attack = 100 });
        return ins;
    }

    [Fact]
    public void AMaximumCutBelowTheRowStaysCutAndReadingItHealsNobody()
    {
        HeroIns ins = Started();
        Assert.Equal((1000.0, 1000.0), (ins.maxHealth, ins.currentHealth));

        // Halving 1000 gives 500 and pulls the current health down with it, so the loss of 300
        // leaves 200.
        ins.changeBaseHealthRate(0.5, false, false, "healthRate", false);
        ins.changeCurrentHealth(-300, false);
        Assert.Equal((500.0, 200.0), (ins.getMaxHealth(), ins.currentHealth));

        // Later changes of the maximum read it first; none of them may lift the hero by the gap to the row.
        ins.getMaxHealth();
        ins.changeBaseHealth(0, false, "health");
        ins.changeBaseHealthRate(0.5, false, false, "healthRate", false);
        Assert.Equal((500.0, 200.0), (ins.maxHealth, ins.currentHealth));

        // A real growth still lifts the hero by what the maximum gained.
        ins.changeBaseHealth(100, false, "health");
        // (1000 + 100) x 0.5 = 550, a gain of 50 over the former 500, and 200 + 50 = 250.
        Assert.Equal((550.0, 250.0), (ins.maxHealth, ins.currentHealth));
    }

    [Fact]
    public void AttackChangesReportTheResultingDifference()
    {
        HeroIns ins = Started();
        var flat = new List<(double, bool)>();
        var rate = new List<(double, bool)>();
        ins.additionAttackChangedEvent += (c, show) => flat.Add((c, show));
        ins.additionAttackRateChangedEvent += (c, show) => rate.Add((c, show));

        ins.changeBaseAttack(50, true, false, "attack");
        ins.changeBaseAttack(20, false, false, "attack"); // replaces the 50
        double change = ins.changeBaseAttackRate(0.5, false, false, "attackRate", false);

        // Listeners get the difference and not the new bonus: +50, then 20 - 50 = -30. The rate
        // adds half of 100 + 20, so the change is 60 and the total 180.
        Assert.Equal([(50.0, true), (-30.0, false)], flat);
        Assert.Equal(60.0, change, 6);
        Assert.Equal(180.0, ins.getMaxAttack(), 6);
        Assert.Single(rate);

        ins.clear();
        ins.changeBaseAttack(0, false, false, "attack");
        Assert.Equal(2, flat.Count);
    }

    [Fact]
    public void TheLockLeavesOneHealthOncePerCount()
    {
        HeroIns ins = Started();
        ins.lockHpCount = 1;
        // 1000 - 999.5 leaves the hero alive and does not spend the lock. The next hit would kill,
        // so it uses up the one count and stops at 1; the third finds no lock left.
        ins.changeCurrentHealth(-999.5, false);
        ins.changeCurrentHealth(-50, false);
        Assert.Equal((1.0, 0), (ins.currentHealth, ins.lockHpCount));
        ins.changeCurrentHealth(-50, false);
        Assert.True(ins.dead);
    }

    private sealed class SavedHero : IRecordHeroData
    {
        public int heroId => 1;
        public bool needLoadByRecord { get; set; } = true;
        public Dictionary<string, object?> cacheData { get; } = new();
        public List<Dictionary<string, object?>> bookParams { get; } = new();
        public List<Dictionary<string, object?>> bookStates { get; } = new();
        public int lockHpCount { get; set; }
        public Dictionary<string, float> battleParameters { get; } = new();
    }

    [Theory]
    [InlineData(1200.0, 1000.0, 1200.0)] // saved above the bare maximum
    [InlineData(null, 1000.0, 1300.0)] // no health saved: full, first of the bare maximum
    [InlineData(400.0, 400.0, 400.0)]
    public void AResumedHeroTakesItsHealthBeforeItsExtraMaximum(
        double? saved,
        double first,
        double final
    )
    {
        HeroIns ins = Started();
        var part = new SavedHero();
        // A null leaves the key out altogether, which the reload treats as full health rather than
        // as zero.
        if (saved != null)
            part.cacheData["currentHealth"] = saved.Value;
        part.cacheData["lockHpCount"] = 2;
        part.cacheData["extraMaxResult"] = 300.0;

        // The books come back between the two readings, against the health as it stood before the extra.
        ins.reloadByRecord(part);
        // The maximum already reads 1300 here, but the health is still held to the bare 1000: a
        // saved 1200 reads 1000 now and 1200 after the second call.
        Assert.Equal((first, 1300.0, 2), (ins.currentHealth, ins.maxHealth, ins.lockHpCount));

        ins.reloadHealthByRecord(part);
        Assert.Equal((final, 1300.0, 2), (ins.currentHealth, ins.maxHealth, ins.lockHpCount));
    }
}
