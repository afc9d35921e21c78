using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Display;
using Zenthra.Battle.Rules.Effects;
using Zenthra.Battle.Rules.Status;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Rules;

// The status and display skills sleep between the things they answer; run through the unit's own frames, each still
// answers the next stun, freeze, knock-back and effect after it slept.
public sealed class SleepingSkillTests
{
    private static void frames(TestHealthUnit unit, float seconds)
    {
        int n = (int)System.MathF.Round(seconds * 60f);
        for (int i = 0; i < n; i++)
        {
            unit.update(1f / 60f);
            unit.midUpdate(1f / 60f);
        }
    }

    [Fact]
    public void AStunAndAFreezeAfterASleepHoldAndLetGoOnTime()
    {
        using EngineRuntime engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        unit.triggerStunSkill();
        unit.triggerFreezeSkill();
        var row = new ElementConfig { Type = "freeze", IgnoreTime = 0.5f };
        frames(unit, 1f);
        for (int round = 0; round < 2; round++)
        {
            Assert.True(unit.enterStunState(0.5f));
            frames(unit, 0.45f);
            Assert.True(unit.isStun);
            frames(unit, 0.1f);
            Assert.False(unit.isStun);
            Assert.True(unit.enterFreezeState(new ElementParameters(unit, row, null), 0.5f));
            frames(unit, 0.45f);
            Assert.True(unit.isFreeze);
            Assert.False(unit.enterFreezeState(new ElementParameters(unit, row, null), 0.5f));
            frames(unit, 0.1f);
            Assert.False(unit.isFreeze);
            frames(unit, 2f); // the respite runs out, and both skills sleep again
        }
    }

    [Fact]
    public void AKnockBackAndALoopingEffectAfterASleepPlayOut()
    {
        using EngineRuntime engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        UnitNode node = unit.withNode(100f);
        unit.triggerRepulseSkill();
        unit.startSkill();
        var requests = new List<HealthUnitEffectObject>();
        unit.addEffectAnimeAction += requests.Add;
        frames(unit, 1f);
        unit.startRepulseAction!(-150);
        frames(unit, 0.2f);
        Assert.Equal(-150f, node.x, 3);
        unit.addCritLoopEffectAnime();
        frames(unit, 0.25f); // past the stagger of its sheet's second animation
        Assert.Equal(HealthUnitEffectObjectStatus.Stay, requests[0].status);
        unit.removeCritLoopEffectAnime();
        frames(unit, 1f / 60f);
        unit.addCritLoopEffectAnime(); // the first was let go at the last frame, so this one starts afresh
        Assert.Equal(1, requests[1].count);
    }
}
