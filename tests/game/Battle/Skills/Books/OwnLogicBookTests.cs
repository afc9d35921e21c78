/*
 * Works through books that keep timers, stacks, shields, heals, pets or tips bags, and books that
 * reshape bullets and their plans. A test gives a book a few level numbers, drives it through
 * BookFixture or the hero's own hooks, and compares the outcome with a value worked out from those
 * numbers. Listeners are attached before the book starts wherever the start itself may already
 * call them. Several tests also remove the book while its effect is on, to see that what it lent
 * is taken back. The helpers made and planned turn a bullet or plan into one string, so that a row
 * can state every watched value at once.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Heroes.Bullets.Areas;
using Zenthra.Battle.Heroes.Bullets.Loci;
using Zenthra.Battle.Heroes.Charge;
using Zenthra.Battle.Heroes.Pets;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Battle.Rules;
using Zenthra.Systems.Books;
using Zenthra.Systems.Heroes;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>Numbered books with machines of their own, worked by hand from their numbers.</summary>
public sealed class OwnLogicBookTests
{
    /// <summary>
    /// Durations and counts are paired steps: from 0 s in the area a tick throws 1, from 5 s it
    /// throws 3. The run lasts 13 s to go well past the ten-second end.
    /// </summary>
    [Fact]
    public void AreaTicksStepUpWithTheStayAndStopAfterTenSeconds()
    {
        using var f = new BookFixture();
        f.start<BookSkill540_1>(
            BookFixture.level(l =>
            {
                l.Rate.Add(1f);
                l.Duration.AddRange([0f, 5f]);
                l.Count.AddRange([1, 3]);
                l.Count1.Add(2);
            })
        );
        WarningAreaObject area = f.enterArea();
        // 0.25 has an exact binary form, so the steps add up to whole seconds without rounding and
        // each tick falls in a known step.
        f.run(13f, 0.25f);
        // One tick a second from the entry: 1 to 4 s give 1 dagger, 5 to 9 s give 3, from 10 s none.
        Assert.Equal([1, 1, 1, 1, 3, 3, 3, 3, 3], f.volleys);
        f.host.battle.removeWarningArea(area);
        // Time passes outside the area without a tick; the log gains only the 2 from the hit that
        // follows.
        f.run(0.5f, 0.25f);
        f.normalHit(); // count1 on every normal hit, in an area or not
        f.enterArea();
        f.run(2f, 0.25f); // a new entry starts the ticks over
        Assert.Equal([1, 1, 1, 1, 3, 3, 3, 3, 3, 2, 1, 1], f.volleys);
    }

    /// <summary>
    /// Each stack adds 0.1 speed, up to three stacks, and sends the base attack rate of 2.
    /// </summary>
    [Fact]
    public void SwordStacksBuildAnIntervalApartAndAllGoWhenTheHeroLeaves()
    {
        using var f = new BookFixture();
        float speed = 0f;
        var baseRates = new List<float>();
        // The speed hook passes changes, so they are summed; the base-rate hook passes whole
        // values, so each call is logged.
        f.hero.updateJZSpeedRateAction += v => speed += v;
        f.hero.updateJZBaseAttackRateAction += baseRates.Add;
        f.start<BookSkill76_1>(
            BookFixture.level(l =>
            {
                l.Count.Add(3);
                l.Interval.Add(1f);
                l.Rate.Add(0.1f);
                l.Rate1.Add(2f);
            })
        );
        WarningAreaObject area = f.enterArea();
        f.run(1.5f, 0.25f);
        Assert.Equal(0.2f, speed, 4); // the entry's stack and one a second later
        f.run(2f, 0.25f);
        Assert.Equal((0.3f, 3), (System.MathF.Round(speed, 4), baseRates.Count)); // capped at three
        f.host.battle.removeWarningArea(area);
        f.run(0.25f, 0.25f);
        Assert.Equal(0f, speed, 4);
        // Three stacks each send 2, and leaving sends a single 1. The speed falls from 0.3 to 0 in
        // the same step, not stack by stack.
        Assert.Equal([2f, 2f, 2f, 1f], baseRates);
    }

    /// <summary>
    /// The paired steps give volleys of 1 from the start of the charge and of 2 once it has been
    /// held for 3 s.
    /// </summary>
    [Fact]
    public void ChargeVolleysComeOnceASecondSizedByTheTimeHeldAndEndAtTenSeconds()
    {
        using var f = new BookFixture();
        HeroChargeObject charge = f.charging();
        f.start<BookSkill539_1>(
            BookFixture.level(l =>
            {
                l.Duration.AddRange([0f, 3f]);
                l.Count.AddRange([1, 2]);
            })
        );
        // This first second only starts the charge and throws nothing; the seconds of the next
        // hold are the ones that count.
        f.hold(charge, 1f, 0.25f); // the charge begins
        f.hold(charge, 12f, 0.25f);
        // Ticks at 1 and 2 s of charge give 1, at 3 to 9 s give 2, then none.
        Assert.Equal([1, 1, 2, 2, 2, 2, 2, 2, 2], f.volleys);
        charge.prepareEndCharge();
        charge.endCharge(false);
        f.hold(charge, 1f, 0.25f);
        // Two more seconds give two volleys of 1. Had the held time carried over from the old
        // charge, they would be 2 or missing.
        f.hold(charge, 2f, 0.25f); // a new charge starts over
        Assert.Equal([1, 1, 2, 2, 2, 2, 2, 2, 2, 1, 1], f.volleys);
    }

    // Shields per hurt: count 1, duration 3, interval 2; stage changes only outside survival and duel chapters.
    [Theory]
    [InlineData("BookSkill79_1", "xx", "3,3")] // every hurt
    [InlineData("BookSkill8", "xx", "3")] // once a stage
    [InlineData("BookSkill8", "xxSx", "3,3")]
    public void ShieldBooksRaiseTheSwordShieldForTheirDuration(
        string className,
        string events,
        string expected
    )
    {
        using var f = new BookFixture();
        var shields = new List<float>();
        f.hero.triggerJZZAction += shields.Add;
        f.host.battle.start(); // stage changes raise their events
        f.host.battle.battleStatus = BattleStatus.WaveStay;
        f.start<BookSkill>(
            BookFixture.level(l =>
            {
                l.Count.Add(1);
                l.Duration.Add(3f);
                l.Interval.Add(2f);
            }),
            1,
            className
        );
        // S is a stage change and any other letter is played through the fixture. In xxSx the
        // second x finds the once-a-stage shield used up, and the one after S gets a new one.
        foreach (char e in events)
        {
            if (e == 'S')
            {
                // The status has to leave WaveStay and come back, so that the change is seen and
                // the next hurt falls in a running fight.
                f.host.battle.battleStatus = BattleStatus.ChangeStage;
                f.host.battle.battleStatus = BattleStatus.WaveStay;
            }
            else
                f.play(e.ToString());
        }
        // One entry for each shield, holding the seconds it was given: the duration 3, not the
        // interval 2.
        Assert.Equal(expected, string.Join(",", shields));
    }

    [Fact]
    public void ADodgeLiftsTheAttackForItsDurationWithoutRenewal()
    {
        using var f = new BookFixture();
        BookSkill skill = f.start<BookSkill89_1>(
            BookFixture.level(l =>
            {
                l.Rate.Add(0.2f);
                l.Rate1.Add(0.3f);
                l.Duration.Add(2f);
            })
        );
        f.play("d");
        Assert.Equal((0.3, 1), (System.Math.Round(f.property("attackRate"), 5), f.loopsOn));
        f.run(1.5f, 0.25f);
        f.play("d"); // while on: neither restarted nor extended
        // This reaches 2 s after the first dodge. Had the dodge at 1.5 s renewed the effect, it
        // would last until 3.5 s and still be on here.
        f.run(0.5f, 0.25f);
        Assert.Equal((0.0, 0), (f.property("attackRate"), f.loopsOn));
        f.play("d");
        // Removed while the effect is on, so the stop itself must take back the attack and the
        // dodge and turn off the loop look.
        f.hero.removeSkillBySkill(skill);
        Assert.Equal((0.0, 0.0, 0), (f.property("attackRate"), f.property("dodge"), f.loopsOn));
    }

    /// <summary>
    /// The rise is the missing share of health times the rate. At full health there is neither a
    /// rise nor a loop look.
    /// </summary>
    [Fact]
    public void AttackGrowsWithTheHealthMissing()
    {
        using var f = new BookFixture();
        BookSkill skill = f.start<BookSkill9>(BookFixture.level(l => l.Rate.Add(0.5f)));
        Assert.Equal((0.0, 0), (f.property("attackRate"), f.loopsOn));
        f.hero.healthIns!.setCurrentHealth(600, false);
        Assert.Equal((0.2, 1), (System.Math.Round(f.property("attackRate"), 5), f.loopsOn)); // 0.4 x 0.5
        f.hero.healthIns.setCurrentHealth(1000, false);
        Assert.Equal((0.0, 0), (f.property("attackRate"), f.loopsOn));
        // Health is lowered again so that the removal finds a rise of 0.1 x 0.5 = 0.05 to take
        // back.
        f.hero.healthIns.setCurrentHealth(900, false);
        f.hero.removeSkillBySkill(skill);
        Assert.Equal((0.0, 0), (f.property("attackRate"), f.loopsOn));
    }

    // Two heals from hearts and one from elsewhere; rate 1 passes every roll, rate1 0.05.
    [Theory]
    [InlineData("BookSkill18", "attackRate")]
    [InlineData("BookSkill80_1", "healthRate")]
    public void HeartsRaiseAShareWithoutACap(string className, string property)
    {
        using var f = new BookFixture();
        f.start<BookSkill>(
            BookFixture.level(l =>
            {
                l.Rate.Add(1f);
                l.Rate1.Add(0.05f);
            }),
            1,
            className
        );
        f.hero.cureByOriginRate(0.1, UnitCureSource.Heart);
        f.hero.cureByOriginRate(0.1, UnitCureSource.Heart);
        f.hero.cureByOriginRate(0.1, UnitCureSource.None);
        // Two hearts at 0.05 give 0.1. The third heal has another source and adds neither to the
        // property nor to the saved count.
        Assert.Equal(0.1, f.property(property), 5);
        Assert.Equal(2, f.state.getSkillInsByNum(1).currCount);
    }

    /// <summary>
    /// The count kept for skill number 1 is the whole memory of the earlier hearts, so it must be
    /// filled before the book starts under that same number.
    /// </summary>
    [Theory]
    [InlineData("BookSkill18", "attackRate")]
    [InlineData("BookSkill80_1", "healthRate")]
    public void ARunResumedFromItsRecordKeepsWhatItsHeartsGave(string className, string property)
    {
        using var f = new BookFixture();
        f.state.getSkillInsByNum(1).addCount(); // two rises before the app was closed
        f.state.getSkillInsByNum(1).addCount();
        BookSkill skill = f.start<BookSkill>(
            BookFixture.level(l =>
            {
                l.Rate.Add(1f);
                l.Rate1.Add(0.05f);
            }),
            1,
            className
        );
        // The start alone gives back 2 x 0.05 = 0.1, and one more heart makes it 0.15.
        Assert.Equal(0.1, f.property(property), 5);
        f.hero.cureByOriginRate(0.1, UnitCureSource.Heart);
        Assert.Equal(0.15, f.property(property), 5);
        // The removal must take back the restored part as well as the part earned in this run.
        f.hero.removeSkillBySkill(skill);
        Assert.Equal(0, f.property(property), 6);
    }

    /// <summary>
    /// From 300 health, a heart heals 0.1 + 0.2 = 0.3 of 1000 and reaches 600; another source heals
    /// only 0.1 and reaches 400.
    /// </summary>
    [Theory]
    [InlineData(UnitCureSource.Heart, 600)] // 0.1 + rate1 0.2 of the 1000 the battle began with
    [InlineData(UnitCureSource.None, 400)]
    public void HeartsHealMoreOfTheStartingHealth(int source, double after)
    {
        using var f = new BookFixture();
        // The book's extra share is taken from this starting maximum, so the test sets it itself.
        f.hero.ins!.originMaxHealth = 1000;
        f.hero.healthIns!.setCurrentHealth(300, false);
        f.start<BookSkill78_1>(BookFixture.level(l => l.Rate1.Add(0.2f)));
        f.hero.cureByOriginRate(0.1, source);
        Assert.Equal(after, f.hero.currentHealth, 3);
    }

    /// <summary>"speed/attack rate/pierce/drop/elements" of a bullet of that kind made through the hooks.</summary>
    private static string made(BookFixture f, int type)
    {
        // A bullet no book touches comes out as 10/1/1/False/0, which is what the rows for a
        // foreign kind expect.
        var ins = new BulletIns(new BulletConfig { Id = 1 }, f.hero, Vector2.Zero)
        {
            locus = new LocusData { speed = 10f },
            crossIns = new BulletCrossIns(),
            needElementByNormal = true,
        };
        // The book must already be started, because its changes are made by hooks that run inside
        // this call.
        f.hero.createBullet(ins, type, null, true);
        // The invariant culture keeps the decimal point: under some system languages 1.5 would be
        // written 1,5 and miss the expected text.
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}/{2}/{3}/{4}",
            ins.locus.speed,
            System.Math.Round(ins.attackRate, 4),
            ins.penetrateCount,
            ins.crossIns.drop,
            ins.elements?.Count ?? 0
        );
    }

    /// <summary>"count/fixed elements/elements/two-way" of a plan of that kind of 3 bullets.</summary>
    private static string planned(BookFixture f, int type)
    {
        // A plan no book touches reads 3/0/0/False. The hooks change this same object, so it is
        // read back after the call.
        var plan = new CheckBulletIns { count = 3, needElementByNormal = true };
        f.hero.checkCreateBullet(plan, type);
        return string.Format(
            CultureInfo.InvariantCulture,
            "{0}/{1}/{2}/{3}",
            plan.count,
            plan.fixElements?.Count ?? 0,
            plan.elements?.Count ?? 0,
            plan.createBxgjByCharge
        );
    }

    // count 2, count1 2, rate 0.5, one freezing element. Kinds: 1 forward wave, 2 backward wave, 5 falling
    // strike, 7 flying swords, 10 charged shot, and the pets' shots.
    [Theory]
    [InlineData("BookSkill46_1", CreateBulletType.GSDN, "12/1.5/1/False/0")] // speed + count, attack x 1.5
    [InlineData("BookSkill46_1", CreateBulletType.BXGJ, "12/1.5/1/False/0")]
    [InlineData("BookSkill46_1", CreateBulletType.Drop, "10/1/1/False/0")]
    [InlineData("BookSkill538_1", CreateBulletType.Drop, "10/1.5/1/False/0")]
    [InlineData("BookSkill538_1", CreateBulletType.GSDN, "10/1/1/False/0")]
    [InlineData("BookSkill6_2", CreateBulletType.GSDN, "10/1/3/False/0")] // pierce + count1
    [InlineData("BookSkill6_2", CreateBulletType.BXGJ, "10/1/1/False/0")]
    [InlineData("BookSkill7_2", CreateBulletType.BXGJ, "10/1/3/False/0")]
    [InlineData("BookSkill6_3", CreateBulletType.GSDN, "10/1/1/True/0")]
    [InlineData("BookSkill6_3", CreateBulletType.BXGJ, "10/1/1/False/0")]
    [InlineData("BookSkill7_3", CreateBulletType.BXGJ, "10/1/1/True/0")]
    [InlineData("BookSkill66_1", CreateBulletType.PetAttack, "10/1/1/False/1")]
    [InlineData("BookSkill66_1", CreateBulletType.DF, "10/1/1/False/0")]
    [InlineData("BookSkillNormalByElement", CreateBulletType.DF, "10/1/1/False/1")]
    public void ABulletBookShapesTheBulletsOfItsKind(string className, int type, string expected)
    {
        using var f = new BookFixture();
        f.start<BookSkill>(numbers(), 1, className);
        Assert.Equal(expected, made(f, type));
    }

    /// <summary>
    /// Most books get a row of a kind they must leave alone, which catches a book that forgets to
    /// check the kind.
    /// </summary>
    [Theory]
    [InlineData("BookSkill6_2", CreateBulletType.GSDN, "5/0/0/False")] // 3 + count
    [InlineData("BookSkill6_2", CreateBulletType.BXGJ, "3/0/0/False")]
    [InlineData("BookSkill7_2", CreateBulletType.BXGJ, "5/0/0/False")]
    [InlineData("BookSkill31_1", CreateBulletType.DF, "3/1/1/False")] // one element, fixed (fixed ones count too)
    [InlineData("BookSkill31_1", CreateBulletType.GSDN, "3/0/0/False")]
    [InlineData("BookSkill7", CreateBulletType.Charge, "3/0/0/True")]
    [InlineData("BookSkill7", CreateBulletType.DF, "3/0/0/False")]
    [InlineData("BookSkillNormalByElement", CreateBulletType.DF, "3/0/1/False")]
    public void ABulletBookShapesThePlansOfItsKind(string className, int type, string expected)
    {
        using var f = new BookFixture();
        f.start<BookSkill>(numbers(), 1, className);
        Assert.Equal(expected, planned(f, type));
    }

    /// <summary>
    /// These numbers serve both theories: speed 10 + 2 = 12, attack 1 x 1.5 = 1.5, pierce 1 + 2 =
    /// 3, plan 3 + 2 = 5.
    /// </summary>
    private static BookLevelConfig numbers() =>
        BookFixture.level(l =>
        {
            l.Count.Add(2);
            l.Count1.Add(2);
            l.Rate.Add(0.5f);
        });

    /// <summary>
    /// A rate of 1 passes every roll and a rate of 0 passes none, so neither row depends on chance.
    /// </summary>
    [Theory]
    [InlineData(1f, 3)] // 1 shot + count 2
    [InlineData(0f, 1)]
    public void APetsAttackMayFireMoreShots(float rate, int shots)
    {
        using var f = new BookFixture();
        f.start<BookSkill570_1>(
            BookFixture.level(l =>
            {
                l.Rate.Add(rate);
                l.Count.Add(2);
            })
        );
        var obj = new PetRemainAttackCountObj { count = 1 };
        // With no listener this does nothing and the count stays 1. That alone would satisfy the
        // row with rate 0; the row with rate 1 shows that the book did attach.
        f.hero.resetPetRemainAttackCountAction?.Invoke(obj);
        Assert.Equal(shots, obj.count);
    }

    [Fact]
    public void PetsAttackFasterWhileTheBookRunsThoseSummonedAndThoseThatJoinLaterToo()
    {
        // The listener below has to be in place before the first pet is made, since it gives each
        // pet the property that the book then raises.
        using var f = new BookFixture();
        // Pets keep the attack-delay share the way the property table gives it to them.
        f.hero.addPetAction += pet =>
            pet.properties["petAtkDelayRate"] = new BattlePropertyObject(
                "petAtkDelayRate",
                new BattlePropertyConfig { Key = "petAtkDelayRate", Calculate = UnitCalculate.Add }
            );
        var row = new PetConfig { Id = 1 };
        Pet first = f.hero.createPet(new PetIns { sourceHero = f.hero, config = row })!;
        f.hero.createSummonPet(row, 1);
        Pet summoned = f.hero.summonPets[0];
        // The book starts between the two summons: it must raise the pets already there and also
        // the one that joins afterwards.
        BookSkill skill = f.start<BookSkill43_1>(BookFixture.level(l => l.Rate.Add(0.3f)));
        f.hero.createSummonPet(row, 1);
        Pet later = f.hero.summonPets[1];
        Assert.Equal(
            (0.3f, 0.3f, 0.3f),
            (first.atkDelayRate, summoned.atkDelayRate, later.atkDelayRate)
        );
        f.hero.removeSkillBySkill(skill);
        // All three go back to zero, including the pet that joined while the book was running.
        Assert.Equal((0f, 0f, 0f), (first.atkDelayRate, summoned.atkDelayRate, later.atkDelayRate));
    }

    [Fact]
    public void AVolleyTakesOneOfItsTwoStrengths()
    {
        using var f = new BookFixture();
        var rates = new List<float>();
        f.hero.addTJQBAction += ps => rates.Add(ps.attackRate);
        f.start<BookSkill541_1>(
            BookFixture.level(l =>
            {
                l.Count.Add(1);
                l.Count1.Add(1);
                l.Attack = 0.3f;
                l.Attack1 = 0.2f;
            })
        );
        // Many hits, so that both strengths turn up: at even odds, 40 volleys of one strength
        // alone have a chance of about 2 in a million million.
        for (int i = 0; i < 40; i++)
            f.normalHit();
        // Distinct and Order leave only the set of strengths, so neither how often nor in which
        // order they came matters.
        Assert.Equal([0.2f, 0.3f], rates.Distinct().Order());
    }

    /// <summary>
    /// 1 + 2 = 3 revives remain. Unlike a raised property, this is a gift and is not taken back at
    /// the stop.
    /// </summary>
    [Fact]
    public void MoreDirectRevivesStayAfterTheBookStops()
    {
        using var f = new BookFixture();
        f.host.battle.remainDirectReviveCount = 1;
        BookSkill skill = f.start<BookSkill51_1>(BookFixture.level(l => l.Count.Add(2)));
        f.hero.removeSkillBySkill(skill);
        Assert.Equal(3, f.host.battle.remainDirectReviveCount);
    }

    [Theory]
    [InlineData(0, 1)] // never fewer than one sword
    [InlineData(3, 3)]
    public void ASwordBookKeepsItsSwordsWhileItRuns(int count, int swords)
    {
        using var f = new BookFixture();
        var asked = new List<int>();
        // Assigned, not added, so this handler is the only one and its empty list is what the book
        // gets back.
        f.hero.addJZAction = (_, n, duration, _) =>
        {
            asked.Add(n);
            Assert.Equal(0f, duration); // no time limit
            return [];
        };
        f.start<BookSkillByJZ>(BookFixture.level(l => l.Count.Add(count)));
        // A single entry shows that the swords were asked for once, and also that the duration
        // check inside the handler really ran.
        Assert.Equal([swords], asked);
    }

    [Fact]
    public void APetBookKeepsItsPetsWhileItRuns()
    {
        using var f = new BookFixture();
        BookSkill skill = f.start<BookSkillByPet>(BookFixture.level(_ => { }));
        // The pet stands among the hero's own pets and is not counted as a summoned one.
        Assert.Equal((1, 0), (f.hero.pets.Count, f.summoned));
        f.hero.removeSkillBySkill(skill);
        Assert.Empty(f.hero.pets);
    }

    [Fact]
    public void APetComesEveryIntervalOfTheFight()
    {
        using var f = new BookFixture();
        f.start<BookSkillBySummonPetInterval>(BookFixture.level(l => l.Interval.Add(1f)));
        f.run(2.5f, 0.25f);
        // Pets come at 1 s and 2 s. One at the start as well would make three.
        Assert.Equal(2, f.summoned);
    }

    // count1 2 and a hero tips-bag count of 1: at most 3 of the kind on the field; interval 1 s.
    [Theory]
    [InlineData(2, 2)] // the first at once, the second a second later
    [InlineData(3, 0)]
    public void ATipsBagBookDropsBagsWhileTheFieldHasRoom(int onField, int dropped)
    {
        using var f = new BookFixture();
        f.hero.setPropertyValue("tipsBagCount", "other", 1, false, 0);
        // The handler reports the same number whatever is dropped, so the book's own bags never
        // fill the field. With 2 there, 2 < 2 + 1 leaves room; with 3 there is none.
        f.hero.getTipsBagCountAction = _ => onField;
        f.start<BookSkillByTipsBag>(
            BookFixture.level(l =>
            {
                l.Count1.Add(2);
                l.Interval.Add(1f);
            })
        );
        f.run(1.5f, 0.25f);
        Assert.Equal(dropped, f.bags.Count);
    }

    /// <summary>
    /// A waiting timer must not save up time either: the 3 s spent in Prepare may not make a pet
    /// come early once the fight begins.
    /// </summary>
    [Fact]
    public void PetAndTipsBagTimersWaitWhileTheBattleIsNotInProgress()
    {
        using var f = new BookFixture();
        f.host.battle.battleStatus = BattleStatus.Prepare;
        f.start<BookSkillBySummonPetInterval>(BookFixture.level(l => l.Interval.Add(1f)), 1);
        f.start<BookSkillByTipsBag>(
            BookFixture.level(l =>
            {
                // Room for five bags, so that only the timer can hold one back.
                l.Count1.Add(5);
                l.Interval.Add(1f);
            }),
            2
        );
        f.run(3f, 0.25f);
        Assert.Equal((0, 0), (f.summoned, f.bags.Count));
        f.host.battle.battleStatus = BattleStatus.WaveStay;
        f.run(0.5f, 0.25f); // the first bag still comes with the first update in progress
        Assert.Equal((0, 1), (f.summoned, f.bags.Count));
        f.run(0.75f, 0.25f);
        // 1.25 s of fighting in all: the pet came at 1 s, and the second bag one interval after
        // the first, which fell at 0.25 s.
        Assert.Equal((1, 2), (f.summoned, f.bags.Count));
    }

    [Fact]
    public void AnElementBookRaisesTheChanceOfItsOwnKindOnly()
    {
        using var f = new BookFixture();
        var votes = new List<string>();
        // Attached before the start, because the vote is cast while the book starts. An entry is
        // the sign, the element type and the source.
        f.hero.addTriggerElementAction += (type, source) => votes.Add("+" + type + source);
        f.hero.removeTriggerElementAction += (type, source) => votes.Add("-" + type + source);
        BookSkill skill = f.start<BookSkillByElementPropertyWithNA>(
            BookFixture.level(l => l.Rate.Add(0.25f))
        );
        var freeze = new ElementParameters
        {
            con = new ElementConfig { Type = "freeze" },
            triggerRate = 0.1f,
        };
        var dot = new ElementParameters
        {
            con = new ElementConfig { Type = "dot" },
            triggerRate = 0.1f,
        };
        f.hero.checkTriggerElementEffectAction?.Invoke(freeze);
        f.hero.checkTriggerElementEffectAction?.Invoke(dot);
        // 0.1 + 0.25 = 0.35 for freeze, the kind of the level's element; dot keeps its 0.1.
        Assert.Equal((0.35f, 0.1f), (System.MathF.Round(freeze.triggerRate, 4), dot.triggerRate));
        f.hero.removeSkillBySkill(skill);
        Assert.Equal(["+freeze1", "-freeze1"], votes); // one vote for the normal attack while it runs
    }

    [Fact]
    public void TheNormalAttacksHitsCarryTheLevelsElements()
    {
        using var f = new BookFixture();
        var applied = new List<string>();
        // An entry joins the element's type with the first hurt source, so the list shows both
        // what was applied and who is credited.
        f.hero.triggerElementAction += ps => applied.Add(ps.con!.type + ps.hurtSource![0]);
        f.start<BookSkillNormalByElement>(BookFixture.level(_ => { }));
        f.play("hK");
        // The element is applied once, with the book as its source and not the normal attack that
        // carried it.
        Assert.Equal(["freeze" + UnitHurtSource.Book], applied);
    }
}
