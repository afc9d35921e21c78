/*
 * Steps battle effects by hand, mostly in frames of a sixtieth of a second, and reads their state
 * in between: looping effects that share a count, a hurt blend laid over a running animation, and
 * a hit effect in a pooled holder. The looping tests need no engine. The others build one each and
 * must add a small JSON rig to its skeletons before anything asks for that rig by name. The clip
 * durations in those rigs set the timings the assertions expect.
 */
using System.Text;
using Xunit;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Hosting;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Display;
using Zenthra.Battle.Rules.Effects;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Game.Tests.Battle.Units;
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
        // The list keeps the object of each request, merged or not, so the first one can still be
        // watched after later calls.
        unit.addEffectAnimeAction += requests.Add;
        unit.addCritLoopEffectAnime();
        unit.addCritLoopEffectAnime();
        HealthUnitEffectObject kept = requests[0];
        Assert.Equal(2, kept.count);
        Assert.Equal(0, requests[1].count); // the second request only counts on the first
        // This takes the count from 2 to 1, so half a second later the effect is still staying.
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
        // The wait grows by a sixth of a second per number: none for skill1, 1/6 for skill2, 3/6
        // for skill4. For skill2 the loop makes 9 steps (0.15 s) and stops short of the tenth,
        // where the wait ends; the 0.001 keeps float rounding from adding that step. The two
        // updates after the loop carry the effect past it.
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
        // The base animation runs on track 0, so the end of the test can show that the blend left
        // it alone.
        skill.initialize(null);
        skill.mixAnimation(sa, "hurt", 0, 1, "hurt", false, 0f);
        UnitMixAnimationObject mix = skill.mixObjs[0];
        // The 0.5 s clip splits into 0.1 s of fading in and 0.3 s of holding, which leaves 0.1 s
        // for fading out.
        Assert.Equal(0.5f, mix.animationDelay, 4);
        Assert.Equal(0.1f, mix.mixStartDelay, 4);
        Assert.Equal(0.3f, mix.mixDelay, 4);
        skill.mixAnimation(sa, "hurt", 0, 1, "hurt", false, 0f); // a hit during the blend only counts
        Assert.Equal(1, mix.currentLimitCount);
        for (int i = 0; i < 3; i++)
            mix.update(1f / 60f);
        // A linear fade over 0.1 s stands at 0.33 after two frames and at 0.5 after three, so this
        // range leaves no room for three full frames of fading.
        Assert.InRange(sa.AnimationState!.GetCurrent(1)!.Alpha, 0.3f, 0.4f);
        // These 30 frames and the 3 before make 0.55 s, just past the clip's end. They go through
        // the skill because its own list has to come out empty.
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
        // The prepare time of 0.2 s is 12 frames: after 11 the track must still be empty, and
        // after 13 the blend must be on it.
        for (int i = 0; i < 11; i++)
            skill.update(1f / 60f);
        Assert.Null(sa.AnimationState!.GetCurrent(1));
        for (int i = 0; i < 2; i++)
            skill.update(1f / 60f);
        Assert.NotNull(sa.AnimationState.GetCurrent(1));
    }

    // The spark of an electric hit, a third of a second long.
    private const string sparkRig = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [],
          "clips": { "skill1": { "duration": 0.3333 } }
        }
        """;

    [Fact]
    public void AHitEffectHangsInAPooledHolderThatFacesHidesAndLeavesWithIt()
    {
        using EngineRuntime engine = RulesFixture.engine();
        engine.Skeletons.Add(
            SkeletonLoader.Parse("eft_skill_32", Encoding.UTF8.GetBytes(sparkRig), 0.01f)
        );
        // The holder comes from the engine's pool, so the pools are registered before the skill
        // starts.
        BattleNodePools.register(engine.Pool);
        var host = new TestHost();
        var unit = new TestHealthUnit { mainNode = host };
        unit.withNode(100f).scaleX = -1f;
        host.battleScene!.container.addChild(unit.node!);
        var layer = host.battleScene.effectNode;
        // Counted before the skill takes a holder, to compare with the count once it is given
        // back.
        int spare = engine.Pool.SpareCount(nameof(EffectNode));

        var spark = unit.start<UnitElecHurtSkill>();
        var holder = Assert.IsType<EffectNode>(Assert.Single(layer.childrenArray));
        Assert.Same(holder, spark.sa!.parent);
        Assert.Equal(-1f, holder.scaleX); // it faces like the unit
        // The holder hangs on the scene's effect layer and not under the unit's node, so the
        // unit's hiding has to be passed on to it.
        unit.increaseHidden();
        Assert.False(holder.visible);
        unit.decreaseHidden();
        Assert.True(holder.visible);

        // 0.4 s outlasts the clip of 0.3333 s, so the skill reports its normal end before it is
        // stopped.
        RulesFixture.run(spark, 0.4f);
        Assert.True(spark.normalOver);
        spark.stop(false);
        Assert.Empty(layer.childrenArray);
        // The skill must let go of the holder, since the pool may hand the same node to another
        // effect.
        Assert.Null(spark.effectNode);
        Assert.Equal(spare, engine.Pool.SpareCount(nameof(EffectNode))); // back in the pool
    }
}
