using System.Text;
using Xunit;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Display;
using Zenthra.Battle.Rules.Effects;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class EffectAnimationTests
{
    [Fact]
    public void RequestersOfOneLoopingEffectShareItUntilTheLastLetsGo()
    {
        var unit = new TestHealthUnit();
        var skill = unit.start<HealthUnitEffectSkill>();
        var requests = new System.Collections.Generic.List<HealthUnitEffectObject>();
        unit.addEffectAnimeAction += requests.Add;
        unit.addCritLoopEffectAnime();
        unit.addCritLoopEffectAnime();
        HealthUnitEffectObject kept = requests[0];
        Assert.Equal(2, kept.count);
        Assert.Equal(0, requests[1].count); // the second request only counts on the first
        unit.removeCritLoopEffectAnime();
        RulesFixture.run(skill, 0.5f);
        Assert.Equal(HealthUnitEffectObjectStatus.Stay, kept.status);
        unit.removeCritLoopEffectAnime();
        RulesFixture.run(skill, 1f / 60f);
        unit.addCritLoopEffectAnime(); // the effect was dropped, so this one starts over
        Assert.Equal(1, requests[2].count);
        Assert.Equal(HealthUnitEffectObjectStatus.Prepare, requests[2].status);
    }

    [Theory]
    [InlineData("skill1", 0f)]
    [InlineData("skill2", 1f / 6f)]
    [InlineData("skill4", 0.5f)]
    public void LoopingEffectsOfOneSheetStartStaggeredByTheirNumber(string anime, float stagger)
    {
        var o = new HealthUnitEffectObject("eft_skill_18", anime, true);
        o.start();
        for (float t = 0f; t + 1f / 60f < stagger - 0.001f; t += 1f / 60f)
        {
            o.update(1f / 60f);
            Assert.Equal(HealthUnitEffectObjectStatus.Prepare, o.status);
        }
        o.update(1f / 60f);
        o.update(1f / 60f);
        Assert.Equal(HealthUnitEffectObjectStatus.Stay, o.status);
    }

    // A post whose "hurt" clip lasts half a second.
    private const string rig = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [],
          "clips": { "hurt": { "duration": 0.5 }, "walk": { "duration": 1 } }
        }
        """;

    [Fact]
    public void AHurtBlendFadesInHoldsAndFadesOutOnItsOwnTrack()
    {
        using EngineRuntime engine = RulesFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse("mixrig", Encoding.UTF8.GetBytes(rig), 0.01f));
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("mixrig", 1f)!;
        sa.setAnimation("walk", true);
        var skill = new UnitHurtMixSkill();
        skill.initialize(null);
        skill.mixAnimation(sa, "hurt", 0, 1, "hurt", false, 0f);
        UnitMixAnimationObject mix = skill.mixObjs[0];
        Assert.Equal(0.5f, mix.animationDelay, 4);
        Assert.Equal(0.1f, mix.mixStartDelay, 4);
        Assert.Equal(0.3f, mix.mixDelay, 4);
        skill.mixAnimation(sa, "hurt", 0, 1, "hurt", false, 0f); // a hit during the blend only counts
        Assert.Equal(1, mix.currentLimitCount);
        for (int i = 0; i < 3; i++)
            mix.update(1f / 60f);
        Assert.InRange(sa.AnimationState!.GetCurrent(1)!.Alpha, 0.3f, 0.4f);
        for (int i = 0; i < 30; i++)
            skill.update(1f / 60f);
        Assert.Empty(skill.mixObjs);
        Assert.Null(sa.AnimationState.GetCurrent(1));
        Assert.Equal("walk", sa.AnimationState.GetCurrent(0)!.Name);
    }

    [Fact]
    public void ABlendWithAPrepareTimeStartsThatMuchLater()
    {
        using EngineRuntime engine = RulesFixture.engine();
        engine.Skeletons.Add(SkeletonLoader.Parse("mixrig", Encoding.UTF8.GetBytes(rig), 0.01f));
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("mixrig", 1f)!;
        var skill = new UnitHurtMixSkill();
        skill.initialize(null);
        skill.mixAnimation(sa, "hurt", 0, 1, "hurt", false, 0.2f);
        for (int i = 0; i < 11; i++)
            skill.update(1f / 60f);
        Assert.Null(sa.AnimationState!.GetCurrent(1));
        for (int i = 0; i < 2; i++)
            skill.update(1f / 60f);
        Assert.NotNull(sa.AnimationState.GetCurrent(1));
    }
}
