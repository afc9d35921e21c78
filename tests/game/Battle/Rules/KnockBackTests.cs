/*
 * Steps a knock-back skill frame by frame on a unit with a display node, checking its speed, its
 * end and the requests it ignores.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules.Status;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class KnockBackTests
{
    [Fact]
    public void AKnockBackCoversItsDistanceInATenthOfASecondAtOneSpeed()
    {
        using EngineRuntime engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        UnitNode node = unit.withNode(100f);
        node.x = 200f;
        var skill = unit.start<UnitRepulseSkill>();
        // The action is there to call only once the skill has been started on the unit.
        unit.startRepulseAction!(-150);
        unit.startRepulseAction(900); // dropped: a knock-back is running
        float last = node.x;
        for (int frame = 0; frame < 6; frame++)
        {
            skill.update(1f / 60f);
            // A tenth of a second is 6 frames, so each one moves -150 / 6 = -25, from 200 down to
            // 50.
            Assert.Equal(-25f, node.x - last, 3);
            last = node.x;
        }
        Assert.Equal(50f, node.x, 3);
        // The distance is covered after six updates; the seventh brings the skill back to Prepare,
        // ready for another request.
        skill.update(1f / 60f);
        Assert.Equal(UnitRepulseSkillStatus.Prepare, skill.status);
        unit.startRepulseAction(0); // no distance, no knock-back
        Assert.Equal(UnitRepulseSkillStatus.Prepare, skill.status);
    }
}
