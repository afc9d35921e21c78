using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Engine;
using Zenthra.Engine.Objects;
using Zenthra.Engine.Physics;
using Zenthra.Game.Tests.Scene;

namespace Zenthra.Game.Tests.Battle.Bullets;

[Collection(SceneEngine.Name)]
public sealed class DamageObjectTests
{
    /// <summary>A bullet's side of the bookkeeping: it counts what it is told and may refuse units.</summary>
    private sealed class Recorder : DamageObjectDelegate
    {
        public readonly List<Unit> hits = new();
        public int onceCalls;
        public int added;
        public int removed;
        public bool refuse;

        public bool canUpdateDamage() => true;

        public bool checkContact(Contact2D contact) => !refuse;

        public bool checkContactUnit(Unit unit) => !refuse;

        public void beginContactByOnce(Contact2D contact) => onceCalls++;

        public void addDamageUnit(DamageUnitObject damageUnit) => added++;

        public void removeDamageUnit(DamageUnitObject damageUnit) => removed++;

        public void triggerTargetDamageByParameters(Unit unit, DamageUnitObject damageUnit) =>
            hits.Add(unit);

        public void triggerTargetDamageByContact(Unit unit, Contact2D contact) => hits.Add(unit);

        public void updateMultipleTimes(float dt) { }
    }

    /// <summary>A unit on a scene object with one fixture, as the contact records find it.</summary>
    private sealed class Touching
    {
        public readonly Unit unit = new() { enable = true };
        public readonly Fixture fixture;

        public Touching()
        {
            var go = new GameObject("unit");
            go.AddComponent<UnitNode>().unit = unit;
            fixture = go.AddComponent<Fixture>();
        }
    }

    private readonly Touching bullet;
    private readonly Recorder recorder = new();
    private readonly DamageObject damage;

    public DamageObjectTests()
    {
        new EngineRuntime(new EngineOptions { Seed = 1 }).MakeCurrent();
        bullet = new Touching();
        damage = new DamageObject { listener = recorder, unit = bullet.unit };
    }

    private Contact2D touch(Touching other) => new(bullet.unit, bullet.fixture, other.fixture);

    private static void run(DamageObject damage, float seconds)
    {
        for (int i = 0; i < (int)System.MathF.Round(seconds * 60f); i++)
            damage.update(1f / 60f);
    }

    [Fact]
    public void AOnceBulletHitsTheFirstTouchAndEndsThereOnce()
    {
        damage.damageType = DamageType.Once;
        var foe = new Touching();
        damage.beginContact(touch(foe));
        damage.beginContact(touch(foe));
        Assert.Single(recorder.hits);
        Assert.Equal(1, recorder.onceCalls);
    }

    [Theory]
    [InlineData(DamageType.Multiple, 2)] // a penetrating bullet counts a unit that comes back
    [InlineData(DamageType.MultipleOnce, 1)] // each unit once, for good
    public void LeavingAndComingBack(int type, int hits)
    {
        damage.damageType = type;
        var foe = new Touching();
        damage.beginContact(touch(foe));
        damage.endContact(touch(foe));
        damage.beginContact(touch(foe));
        Assert.Equal(hits, recorder.hits.Count);
    }

    // A foe that dies inside a bullet goes back to its pool with no contact end naming it, and the pool may hand the
    // same object out again as a new foe under a new id: that foe is a unit the bullet has not hit yet.
    [Theory]
    [InlineData(DamageType.Once)]
    [InlineData(DamageType.Multiple)]
    [InlineData(DamageType.MultipleOnce)]
    public void AFoeMadeAgainFromAPooledObjectIsANewUnit(int type)
    {
        damage.damageType = type;
        var foe = new Touching();
        foe.unit.id = 7;
        damage.beginContact(touch(foe));
        foe.unit.id = 8;
        damage.beginContact(touch(foe));
        Assert.Equal(2, recorder.hits.Count);
        Assert.Equal(1, damage.damageUnits.Count);
    }

    [Fact]
    public void AUnitWithTwoFixturesInsideIsOneUnitUntilBothLeave()
    {
        damage.damageType = DamageType.Multiple;
        var foe = new Touching();
        damage.beginContact(touch(foe));
        damage.beginContact(touch(foe));
        Assert.Single(recorder.hits);
        damage.endContact(touch(foe));
        Assert.Equal(0, recorder.removed);
        damage.endContact(touch(foe));
        Assert.Equal(1, recorder.removed);
        Assert.Equal(0, damage.damageUnits.Count);
    }

    [Fact]
    public void ARefusedUnitIsNotEvenRecorded()
    {
        damage.damageType = DamageType.Multiple;
        recorder.refuse = true;
        damage.beginContact(touch(new Touching()));
        Assert.Empty(recorder.hits);
        Assert.Equal(0, damage.damageUnits.Count);
    }

    [Fact]
    public void ARepeatingBulletHitsFiveTimesASecondAtOneFifth()
    {
        damage.damageType = DamageType.MultipleTimes;
        damage.damageFrequency = 0.2f;
        var foe = new Touching();
        damage.beginContact(touch(foe));
        Assert.Empty(recorder.hits);
        damage.update(1f / 60f);
        Assert.Single(recorder.hits); // on the first update after the touch
        run(damage, 1f - 1f / 60f);
        Assert.Equal(5, recorder.hits.Count);
    }

    [Fact]
    public void ComingBackDoesNotRestartTheRepeatTimer()
    {
        damage.damageType = DamageType.MultipleTimes;
        damage.damageFrequency = 0.2f;
        var foe = new Touching();
        damage.beginContact(touch(foe));
        damage.update(1f / 60f);
        damage.endContact(touch(foe));
        run(damage, 0.1f);
        damage.beginContact(touch(foe));
        run(damage, 0.05f);
        Assert.Single(recorder.hits);
        run(damage, 0.1f);
        Assert.Equal(2, recorder.hits.Count); // 0.2 s after the last hit, not at the new touch
    }

    [Fact]
    public void AGoneUnitDropsOutOfTheRepeats()
    {
        damage.damageType = DamageType.MultipleTimes;
        damage.damageFrequency = 0.2f;
        var foe = new Touching();
        damage.beginContact(touch(foe));
        foe.unit.enable = false;
        run(damage, 1f);
        Assert.Empty(recorder.hits);
        Assert.Equal(0, damage.damageUnits.Count);
    }

    // The physics lends each report for its dispatch and wipes it after: the repeats must go on from the copy a
    // record keeps, for a first touch and for a touch that comes back.
    [Fact]
    public void ARepeatingBulletGoesOnHittingAfterItsLentContactsWereTakenBack()
    {
        damage.damageType = DamageType.MultipleTimes;
        damage.damageFrequency = 0.2f;
        var foe = new Touching();
        void lent(bool begin)
        {
            Contact2D contact = Contact2D.rent(bullet.unit, bullet.fixture, foe.fixture);
            if (begin)
                damage.beginContact(contact);
            else
                damage.endContact(contact);
            Contact2D.giveBack(contact);
            Assert.Null(contact.otherUnit);
        }
        lent(begin: true);
        damage.update(1f / 60f);
        Assert.Single(recorder.hits);
        lent(begin: true); // a second fixture: the record takes the newer report
        lent(begin: false);
        run(damage, 0.2f);
        Assert.Equal(2, recorder.hits.Count);
        DamageUnitObject record = Assert.Single(damage.damageUnits.list);
        Assert.Same(foe.unit, record.cts!.otherUnit);
        Assert.Same(foe.fixture, record.cts.otherCollider);
    }

    [Fact]
    public void TypeNoneNeverHits()
    {
        damage.damageType = DamageType.None;
        damage.beginContact(touch(new Touching()));
        run(damage, 1f);
        Assert.Empty(recorder.hits);
    }
}
