using System.Collections.Generic;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules.Swords;
using Zenthra.Battle.Rules.Volleys;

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
        Assert.Equal(speed, skill.finalSpeed, 5);
    }

    [Fact]
    public void TheBaseAttackRateIsSetNotAdded()
    {
        var hero = new TestHealthUnit();
        var skill = hero.start<HealthUnitJZSkill>();
        hero.updateJZBaseAttackRateAction!(1.5f);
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
        while (System.MathF.Abs(x - bone) >= 0.2f && steps++ < 100)
        {
            float next = BulletDFObject.followStep(x, bone, dt);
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
        front[0].pushAction!(front[0]); // one front bullet leaves the battle
        Assert.Equal("F", layer(skill, front));
    }
}
