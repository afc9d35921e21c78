/*
 * Runs a unit's timed status skills (invincibility, the JZZ bell, qtsign stacks, stun and freeze)
 * through simulated time and checks the state the unit shows along the way. A test builds a
 * TestHealthUnit and starts a skill on it, which makes the unit's trigger delegate or the skill's
 * prepare method usable; it then fires that trigger and moves time on with RulesFixture.run. Time
 * checks come in pairs, just before and just after the expected end, so the frame that ends a
 * status need not be known exactly. The last test goes through the unit's own enter methods
 * instead and runs no time.
 */
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Rules;
using Zenthra.Battle.Rules.Status;
using Zenthra.Battle.Rules.Swords;

namespace Zenthra.Game.Tests.Battle.Rules;

public sealed class StatusSkillTests
{
    [Fact]
    public void ATriggerDuringAnInvincibilityOnlySetsTheNextOnesLength()
    {
        // The second trigger comes at 1 s with a length of 5 s. At 1.9 s the first window is still
        // open and at 2.1 s it is closed, so the running window was neither stretched to 6 s nor
        // restarted. The trigger after that opens a full 5 s window.
        var unit = new TestHealthUnit();
        var skill = unit.start<HealthUnitInvincibleSkill>();
        unit.triggerInviAction!(2f);
        RulesFixture.run(skill, 1f);
        unit.triggerInviAction(5f);
        RulesFixture.run(skill, 0.9f);
        Assert.True(unit.invincible);
        RulesFixture.run(skill, 0.2f);
        Assert.False(unit.invincible); // ended 2 s after the first trigger
        unit.triggerInviAction(5f);
        RulesFixture.run(skill, 4.9f);
        Assert.True(unit.invincible);
        RulesFixture.run(skill, 0.2f);
        Assert.False(unit.invincible);
    }

    [Fact]
    public void TwoVoteHoldersKeepTheUnitInvincibleUntilBothLetGo()
    {
        var unit = new TestHealthUnit();
        var skill = unit.start<HealthUnitInvincibleSkill>();
        // A bare base skill, set up by hand without a config, serves as a second holder of the
        // unit's invincibility beside the skill under test.
        var other = new HealthUnitBaseSkill();
        other.initialize(null);
        other.startWithUnit(unit);
        other.invincible = true;
        other.invincible = true; // one vote only
        unit.triggerInviAction!(1f);
        // One vote from the bare skill, though it was set twice, and one from the running trigger.
        // A count kept per assignment would read 3 here and would not reach zero on a single
        // release.
        Assert.Equal(2, unit.invincibleCount);
        // The 1 s trigger has run out and given up its vote; what keeps the unit invincible now is
        // the other holder.
        RulesFixture.run(skill, 1.1f);
        Assert.True(unit.invincible);
        other.invincible = false;
        Assert.False(unit.invincible);
    }

    [Fact]
    public void StoppingTheSkillReleasesItsVoteAndItsTrigger()
    {
        var unit = new TestHealthUnit();
        var skill = unit.start<HealthUnitInvincibleSkill>();
        unit.triggerInviAction!(3f);
        // No time has run, so the vote can't have expired by its timer. The stop itself has to
        // give it back, or the unit would stay invincible with no skill left to end it.
        skill.stop(false);
        Assert.Equal(0, unit.invincibleCount);
        Assert.Null(unit.triggerInviAction);
    }

    [Theory]
    [InlineData(2.0f, 3f, 3f)] // retriggered in the steady part: starts over
    [InlineData(0.2f, 3f, 2.8f)] // retriggered while fading in: keeps its start
    [InlineData(9f, 0.5f, 0.5f)] // too short for a steady part: 1/3 s in, 1/3 s out
    public void TheBellHoldsItsVoteForItsTimeFromItsLastStart(
        float retrigger,
        float time,
        float left
    )
    {
        using var engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        var skill = unit.start<HealthUnitJZZSkill>();
        unit.triggerJZZAction!(time);
        // The third case has a retrigger time of 9 s, past its 0.5 s length, which stands for no
        // retrigger.
        if (retrigger < time)
        {
            RulesFixture.run(skill, retrigger);
            unit.triggerJZZAction(time);
        }
        // A bell shorter than its two fades still needs 1/3 s + 1/3 s, so 0.5 s is expected to
        // last 2/3 s. In the other cases the time left counts from the retrigger: a full 3 s after
        // a restart, or 3 - 0.2 = 2.8 s when the first start is kept.
        float expected = time < 2f / 3f ? 2f / 3f : left;
        RulesFixture.run(skill, expected - 0.05f);
        Assert.True(unit.invincible);
        RulesFixture.run(skill, 0.1f);
        Assert.False(unit.invincible);
        Assert.Equal(HealthUnitJZZStatus.Prepare, skill.status);
    }

    [Fact]
    public void QtsignStacksFallOffAfterAnIntervalWithoutATrigger()
    {
        var unit = new TestHealthUnit();
        var skill = unit.start<UnitQtsignSkill>();
        // Each trigger adds two stacks, and 3 s without another trigger clears them.
        var row = new ElementConfig
        {
            Type = "qtsign",
            TriggerCount = 2,
            Interval = 3f,
        };
        var counts = new System.Collections.Generic.List<int>();
        unit.changeQtsignCountAction += counts.Add;
        unit.startQtsignCountAction!(row);
        RulesFixture.run(skill, 2f);
        unit.startQtsignCountAction(row);
        // This is 4.95 s after the first trigger but 2.95 s after the second, so the stacks
        // survive only if the second trigger restarted the interval.
        RulesFixture.run(skill, 2.95f);
        Assert.Equal(4, skill.qtsignCount);
        RulesFixture.run(skill, 0.1f);
        // The listener hears the new total at each change, and the stacks go from 4 to 0 in one
        // step rather than two at a time.
        Assert.Equal(new[] { 2, 4, 0 }, counts);
    }

    [Fact]
    public void ASecondStunRestartsTheTimerInsteadOfAdding()
    {
        using var engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        var skill = unit.start<HealthUnitStunSkill>();
        skill.stunPrepare(2f);
        Assert.True(unit.isStun);
        RulesFixture.run(skill, 1.5f);
        // The new 1 s stun starts at 1.5 s and should end at 2.5 s. The first stun alone would end
        // at 2 s and the two added together at 3 s, so the checks at 2.45 s and 2.55 s rule out
        // both.
        skill.stunPrepare(1f);
        RulesFixture.run(skill, 0.95f);
        Assert.True(unit.isStun);
        RulesFixture.run(skill, 0.1f);
        Assert.False(unit.isStun);
        Assert.Equal(HealthUnitStunSkillStatus.Over, skill.status);
    }

    // The stars over a stunned head, looping.
    private const string StunRig = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [],
          "clips": { "skill1": { "duration": 0.5 } }
        }
        """;

    [Fact]
    public void TheStunMarkShowsOnlyWhileTheUnitIsStunnedAndInSight()
    {
        using var engine = RulesFixture.engine();
        // The skeleton is registered before the skill starts, because the skill's animation is
        // expected to exist straight after the start.
        engine.Skeletons.Add(
            Zenthra.Engine.Skeletons.SkeletonLoader.Parse(
                "eft_skill_7",
                System.Text.Encoding.UTF8.GetBytes(StunRig),
                0.01f
            )
        );
        var unit = new TestHealthUnit { mainNode = new Zenthra.Game.Tests.Battle.Units.TestHost() };
        var skill = unit.start<HealthUnitStunSkill>();
        var mark = Assert.IsType<Zenthra.Scene.Skeletons.SkeletonAnimation>(skill.sa);
        var overHead = new System.Numerics.Vector2(0f, 0.3f);
        Assert.False(mark.visible);
        // The stars come up over the head and follow it while they show; hidden, they are not placed, but they
        // are over the head again as soon as they show.
        unit.head = new(10f, 20f);
        RulesFixture.run(skill, 0.1f);
        skill.stunPrepare(1f);
        Assert.True(mark.visible);
        Assert.Equal(unit.head + overHead, mark.xy);
        unit.head = new(12f, 21f);
        RulesFixture.run(skill, 0.1f);
        Assert.Equal(unit.head + overHead, mark.xy);
        unit.hide();
        Assert.False(mark.visible);
        // The head moves while the mark is hidden, so a mark that merely turned visible again
        // would show for a moment at the old place.
        unit.head = new(40f, 5f);
        RulesFixture.run(skill, 0.1f);
        unit.show();
        Assert.True(mark.visible);
        Assert.Equal(unit.head + overHead, mark.xy);
        // By now 1.1 s have passed since the stun began, counting the 0.1 s spent hidden, so the 1
        // s stun is over.
        RulesFixture.run(skill, 0.9f);
        Assert.False(mark.visible);
        // Showing the unit again must not bring back the mark of a finished stun.
        unit.hide();
        unit.show();
        Assert.False(mark.visible);
        // The next stun finds the head wherever it went in the meantime.
        unit.head = new(-7f, 3f);
        RulesFixture.run(skill, 0.5f);
        skill.stunPrepare(0.5f);
        Assert.Equal(unit.head + overHead, mark.xy);
    }

    [Theory]
    [InlineData(10f, 5f, false)]
    [InlineData(10f, 10.05f, true)]
    public void AFreezeKeepsFurtherFreezesOutForTheElementsIgnoreTime(
        float ignoreTime,
        float later,
        bool accepted
    )
    {
        using var engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        var skill = unit.start<HealthUnitFreezeSkill>();
        var row = new ElementConfig { Type = "freeze", IgnoreTime = ignoreTime };
        skill.freezePrepare(new ElementParameters(unit, row, null), 2f);
        // The freeze lasts 2 s and is over in both cases. The ignore time counts from the start of
        // the freeze: 10.05 s is enough for 10 s, though just 8.05 s have passed since the thaw.
        RulesFixture.run(skill, later);
        Assert.Equal(accepted, !skill.ignoreFreeze);
        Assert.False(unit.isFreeze);
    }

    [Theory]
    [InlineData(true, 900)]
    [InlineData(false, 1000)] // no one to blame: the ice breaks without a hit
    public void BreakingIceHitsFromTheUnitThatFroze(bool withSource, double health)
    {
        using var engine = RulesFixture.engine();
        var source = new TestHealthUnit(attack: 100);
        var target = new TestHealthUnit(maxHealth: 1000);
        var skill = target.start<HealthUnitFreezeSkill>();
        // With a source the break costs 100 attack x rate 1 = 100, which takes 1000 health to 900.
        var row = new ElementConfig
        {
            Type = "freeze",
            DefaultAttackRate = 1f,
            IgnoreTime = 1f,
        };
        var record = new ElementParameters(target, row, null)
        {
            sourceUnit = withSource ? source : null,
        };
        skill.freezePrepare(record, 1f);
        Assert.True(target.isFreeze);
        RulesFixture.run(skill, 1.05f);
        Assert.False(target.isFreeze);
        Assert.Equal(HealthUnitFreezeSkillStatus.Over, skill.status);
        Assert.Equal(health, target.currentHealth);
    }

    // The stun and freeze come through the unit's own standing skills; invincibility keeps a stun out, not a freeze.
    [Fact]
    public void InvincibilityKeepsAStunOutButNotAFreeze()
    {
        using var engine = RulesFixture.engine();
        var unit = new TestHealthUnit();
        var row = new ElementConfig { Type = "freeze" };
        Assert.False(unit.enterStunState(1f)); // no stun skill on the unit yet
        unit.triggerStunSkill();
        unit.triggerFreezeSkill();
        // The count is set directly, with no skill holding a vote, so the unit's own check is what
        // turns the stun away.
        unit.invincibleCount = 1;
        Assert.False(unit.enterStunState(1f));
        Assert.False(unit.isStun);
        Assert.True(unit.enterFreezeState(new ElementParameters(unit, row, null), 1.5f));
        Assert.Equal(1.5f, unit.freezeTime);
        unit.invincibleCount = 0;
        // No time has run since the freeze was accepted, so the stun is taken on top of it.
        Assert.True(unit.enterStunState(2f));
        Assert.Equal(2f, unit.stunTime);
        Assert.True(unit.isStun);
    }
}
