/*
 * Checks the rules for flying swords and bullet volleys at two levels. The first tests call a
 * skill on a bare TestHealthUnit and look at its slots, speed, waiting list or layer choice. The
 * last two build a whole fight with field, which records each bullet the hero makes, and run it
 * with play, which steps the engine and the unit manager frame by frame. The recorded strings then
 * show which foes were aimed at, in what order and in which launch.
 */
using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Swords;
using Zenthra.Battle.Rules.Volleys;
using Zenthra.Game.Tests.Battle.Heroes;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class SwordAndVolleyTests
{
    [Fact]
    public void EachAskingSkillKeepsOneRingSlotForTheBattle()
    {
        var hero = new TestHealthUnit();
        var skill = hero.start<HealthUnitJZSkill>();
        Assert.Equal(0, skill.getXYIndexByTag("A"));
        Assert.Equal(1, skill.getXYIndexByTag("B"));
        Assert.Equal(0, skill.getXYIndexByTag("A"));
        // A missing tag is given a slot of its own, the next free one, and doesn't share slot 0.
        Assert.Equal(2, skill.getXYIndexByTag(null));
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(-1f, 0f, 0f)] // never below zero
    [InlineData(1f, -2f, 0f)]
    [InlineData(0.5f, 1f, 2f)]
    public void SwordsShareOneSpeed(float extra, float rate, float speed)
    {
        var hero = new TestHealthUnit();
        var skill = hero.start<HealthUnitJZSkill>();
        hero.updateJZSpeedAction!(extra);
        hero.updateJZSpeedRateAction!(rate);
        // The cases fit (0.5 + extra) x (1 + rate), held at zero from below: (0.5 + 0.5) x (1 + 1)
        // = 2, while (0.5 + 1) x (1 - 2) = -1.5 gives 0.
        Assert.Equal(speed, skill.finalSpeed, 5);
    }

    [Fact]
    public void TheBaseAttackRateIsSetNotAdded()
    {
        var hero = new TestHealthUnit();
        var skill = hero.start<HealthUnitJZSkill>();
        hero.updateJZBaseAttackRateAction!(1.5f);
        // Sent twice on purpose: adding would give 3.
        hero.updateJZBaseAttackRateAction(1.5f);
        Assert.Equal(1.5f, skill.jzBaseAttackRate);
    }

    [Fact]
    public void OnlyTheFirstTenWaitingSwordsAreShownAtTheTenBones()
    {
        using Zenthra.Engine.EngineRuntime engine = RulesFixture.engine();
        var owner = new TestHealthUnit();
        var skill = owner.start<HealthUnitDFSkill>();
        for (int i = 0; i < 12; i++)
            skill.addDFObject(new BulletConfig(), "1", null);
        var bones = new List<int>();
        var shown = new List<bool>();
        foreach (BulletDFObject sword in skill.dfObjs.ToArray)
        {
            bones.Add(sword.index);
            shown.Add(sword.status == BulletDFObjectStatus.Follow);
        }
        // Bone numbers start at 1 and wrap after ten, so the 11th and 12th swords share bones 1
        // and 2 with swords already shown there. That is why those two have to wait unseen.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 1, 2 }, bones);
        Assert.Equal(10, shown.FindAll(static s => s).Count);
        Assert.False(shown[10] || shown[11]);
        skill.stop(false);
        Assert.Equal(0, skill.dfObjs.Count);
    }

    [Theory]
    [InlineData(0.25f, 1f / 15f)] // a sped-up battle at a slow frame rate
    [InlineData(-0.3f, 0.1f)]
    [InlineData(4.9f, 1f / 60f)]
    [InlineData(-12f, 0.5f)] // far away: three times the distance a second
    public void AFollowingSwordSettlesAtItsBoneWithoutSwingingPastIt(float offset, float dt)
    {
        const float bone = 7f;
        float x = bone + offset;
        int steps = 0;
        // The loop ends within 0.2 of the bone or after 100 steps; the check after it tells the
        // two apart.
        while (System.MathF.Abs(x - bone) >= 0.2f && steps++ < 100)
        {
            float next = BulletDFObject.followStep(x, bone, dt);
            // The product is negative when the sword has changed sides. Uncapped steps would do
            // that here: from 12 away, three times the distance for 0.5 s is 18, and from 0.25
            // away, 10 units a second for 1/15 s is 0.67.
            Assert.True((next - bone) * (x - bone) >= 0f, $"stepped past the bone to {next}");
            Assert.True(System.MathF.Abs(next - bone) < System.MathF.Abs(x - bone));
            x = next;
        }
        Assert.True(System.MathF.Abs(x - bone) < 0.2f);
        // Near the bone a sword covers 10 units a second; far from it, three times its distance.
        Assert.Equal(
            bone + 1f - 10f / 60f,
            BulletDFObject.followStep(bone + 1f, bone, 1f / 60f),
            4
        );
        Assert.Equal(
            bone - 8f + 24f / 60f,
            BulletDFObject.followStep(bone - 8f, bone, 1f / 60f),
            4
        );
    }

    private static BulletIns launch() => new(new BulletConfig(), null, Vector2.Zero);

    /// <summary>
    /// Takes one bullet through both calls of its making: the first picks the layer on the
    /// BulletIns, the second hands the finished bullet to the skill. Front bullets are kept in the
    /// list so that a test can remove one later.
    /// </summary>
    private static string layer(HealthUnitTJQBSkill skill, List<Bullet> front)
    {
        BulletIns ins = launch();
        skill.beforeCreateBulletOverAction(ins, 5);
        var bullet = new Bullet { ins = ins };
        skill.createTJQBBullet(bullet);
        if (ins.zLayer != "GroundEffect")
            front.Add(bullet);
        return ins.zLayer == "GroundEffect" ? "g" : "F";
    }

    [Fact]
    public void AColumnDrawsAFewVolleyBulletsInFrontAndTheNextOnesOnTheGround()
    {
        var hero = new TestHealthUnit();
        var skill = hero.start<HealthUnitTJQBSkill>();
        var front = new List<Bullet>();
        string seen = "";
        for (int i = 0; i < 25; i++)
            seen += layer(skill, front);
        // Four in front at most, five on the ground after each front one.
        Assert.Equal("FgggggFgggggFgggggFgggggg", seen);
        // Leaving the battle frees a front place, and the very next bullet takes it.
        front[0].pushAction!(front[0]); // one front bullet leaves the battle
        Assert.Equal("F", layer(skill, front));
    }

    // A hero on a screen 20 wide with foes at the given offsets; every bullet it makes is listed by the frame it
    // was made in (the drops' x, relative to the hero).
    private static (Hero hero, FightHost host, List<Foe> foes, List<string> frames) field(
        params float[] offsets
    )
    {
        var (host, hero) = HeroFightTests.battle();
        host.battle.screenRangeInBattle = 20f;
        float x = hero.groundCenter.X;
        var foes = new List<Foe>();
        foreach (float offset in offsets)
            foes.Add(HeroFightTests.foeAt(host, x + offset));
        var frames = new List<string>();
        // Writes to the newest frame entry, so play must have added one first; a bullet made
        // before that would fail on the empty list.
        hero.beforeCreateBulletOverAction += (ins, _) => frames[^1] += " " + (ins.pos.X - x);
        return (hero, host, foes, frames);
    }

    private static void play(FightHost host, List<string> frames, float seconds)
    {
        for (float t = 0f; t < seconds; t += 1f / 60f)
        {
            frames.Add("");
            Zenthra.Engine.EngineRuntime.Current.Step(1f / 60f);
            host.unitMgr.update(1f / 60f);
            host.unitMgr.fixedUpdate(1f / 60f);
            host.unitMgr.midUpdate(1f / 60f);
            host.unitMgr.lateUpdate(1f / 60f);
        }
        // Frames without a bullet are dropped, so the result shows the order and grouping of
        // launches, not their times.
        frames.RemoveAll(static f => f.Length == 0);
    }

    [Theory]
    [InlineData(-1, " -8 5 2| -8 5")]
    [InlineData(1, " -8 2| -8 2| -8")] // the foe the hero fights is left to it while there are others
    public void AVolleyFallsOnTheFarthestFoesFirstUntilItsCountIsSpent(int heroTarget, string drops)
    {
        var (hero, host, foes, frames) = field(2f, 5f, -8f);
        // A negative index leaves the hero without a target.
        if (heroTarget >= 0)
            hero.targetUnit = foes[heroTarget];
        hero.addTJQBAction!(
            new TJQBParameters(new BulletConfig { Id = 7 })
            {
                count = 5,
                interval = 0.5f,
                targetType = TJQBParameters.FarthestInScreen,
            }
        );
        // Two seconds at a 0.5 s interval leave room for a third launch even in the first case,
        // where 3 + 2 bullets spend the count in two. In the second case just two foes are open to
        // each launch, so five bullets take 2 + 2 + 1.
        play(host, frames, 2f);
        Assert.Equal(drops, string.Join("|", frames));
    }

    [Fact]
    public void WaitingSwordsGoOldestFirstAtTheFarthestFoesEachFoeByOne()
    {
        var (hero, host, _, frames) = field(2f, -5f);
        hero.addDFObjectAction!(new BulletConfig { Id = 110 }, 5, new CheckBulletIns { count = 5 });
        play(host, frames, 0.7f);
        // A launch every 0.2 s: two foes take two swords, and the fifth goes at the third launch.
        Assert.Equal(new[] { " -5 2", " -5 2", " -5" }, frames);
    }
}
