/*
 * Checks how SkillManager adds, orders, runs, pauses and removes skills. A frame is an update()
 * followed by a midUpdate(): additions and removals asked for while the update walk runs are only
 * marked, and the mid pass carries them out, while those asked for outside a walk take effect at
 * once. The skill classes here write their calls to the static LogSkill.log, which lets a test
 * compare the order of events across skills. Callbacks such as onUpdate let a test change the list
 * from inside a walk.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;

namespace Zenthra.Game.Tests.Battle.Units;

public class LogSkill : SkillInterval
{
    /// <summary>
    /// Shared by all the log skills, whichever manager holds them. manager() clears it, and tests
    /// clear it again before the part they measure.
    /// </summary>
    public static readonly List<string> log = new();
    public System.Action<LogSkill>? onUpdate;
    public System.Action? onNegative;
    public bool negative;

    public LogSkill()
    {
        // Long enough that a skill does not run out during these tests unless its duration is set
        // lower.
        _duration = 100;
    }

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        log.Add("start:" + tag);
    }

    public override void stop(bool dispose)
    {
        log.Add("stop:" + tag);
        base.stop(dispose);
    }

    public override void update(float dt)
    {
        // Logged before the base call, so the entry is there even when the base does little, as
        // for a paused skill. onUpdate comes last and sees the time already moved on.
        log.Add("update:" + tag);
        base.update(dt);
        onUpdate?.Invoke(this);
    }

    public override bool triggerNegative(Zenthra.Battle.Rules.HealthUnit healthUnit)
    {
        log.Add("negative:" + tag);
        onNegative?.Invoke();
        return negative;
    }
}

/// <summary>
/// Adds nothing but a class name of its own, which is what the rules use to tell skills apart.
/// </summary>
public sealed class BlockerSkill : LogSkill { }

// Sleeps at the end of each update while it has no work, as the status and display skills do between hits.
public sealed class DozingSkill : LogSkill
{
    public int work;

    public override void update(float dt)
    {
        base.update(dt);
        // With work at 0 the skill sleeps after a single update. With work at 2 it runs twice,
        // going 2, 1, 0, and sleeps at the end of the second.
        if (work > 0)
            work--;
        if (work == 0)
            sleep();
    }

    public void give(int updates)
    {
        // The work is set before waking, so that the next update finds something to do and does
        // not send the skill straight back to sleep.
        work = updates;
        wake();
    }
}

public sealed class FixedStepSkill : LogSkill
{
    public override void fixedUpdate(float dt) => log.Add("fixed:" + tag);
}

public sealed class SkillManagerTests
{
    private static SkillManager manager(Dictionary<string, SkillConfigObject>? rules = null)
    {
        LogSkill.log.Clear();
        return new SkillManager(rules ?? new Dictionary<string, SkillConfigObject>());
    }

    /// <summary>
    /// The skill is initialized and its fields are filled in before addSkill, because outside a
    /// walk adding starts it at once and the start entry already contains the tag.
    /// </summary>
    private static T add<T>(SkillManager m, string tag, int order = 0, float duration = 100)
        where T : LogSkill, new()
    {
        T skill = new();
        skill.initialize(null);
        skill.tag = tag;
        skill.order = order;
        skill.duration = duration;
        m.addSkill(skill);
        return skill;
    }

    [Fact]
    public void APlainSkillStartsAndStopsAtOnce()
    {
        SkillManager m = manager();
        Skill plain = new();
        plain.initialize(null);
        m.addSkill(plain);
        // A bare Skill has no running time, so it starts and stops within addSkill and is not left
        // in the list.
        Assert.True(plain.started && plain.stopped);
        Assert.Equal(SkillState.Remove, plain.state);
        Assert.Equal(0, m.numberOfRunningSkills);
    }

    [Theory]
    [InlineData(0f, 0)] // done already when added
    [InlineData(1f, 4)]
    public void ATimedSkillIsDoneWhenItsTimeIsUsed(float duration, int passes)
    {
        SkillManager m = manager();
        LogSkill skill = add<LogSkill>(m, "t", duration: duration);
        int n = 0;
        // A duration of 0 is finished before the loop, giving 0 passes; 1 second at 0.25 takes 4.
        // Quarters are exact in binary, so no remainder asks for a fifth pass. The limit of 10
        // keeps a skill that never stops from hanging the test.
        while (!skill.stopped && n < 10)
        {
            m.update(0.25f);
            n++;
        }
        Assert.Equal(passes, n);
        Assert.Equal(0, m.numberOfRunningSkills);
    }

    private sealed class SelfEndingSkill : UnitBaseSkill
    {
        public bool hooked = true;
        public int hooks;
        public int stops;

        /// <summary>
        /// Decides whether the manager's pass reaches enableUpdate, so one class can serve both
        /// cases.
        /// </summary>
        public override bool canEnableUpdate => hooked;

        public override void enableUpdate(float dt)
        {
            // The third call ends the skill, which must then be stopped within that same pass.
            if (++hooks == 3)
                end();
        }

        public void end() => _normalOver = true;

        public override void stop(bool dispose)
        {
            stops++;
            base.stop(dispose);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABaseSkillRunsUntilItEndsItselfAndLeavesInThatSamePass(bool hooked)
    {
        SkillManager m = manager();
        var skill = new SelfEndingSkill { hooked = hooked };
        skill.initialize(null);
        m.addSkill(skill);
        for (int i = 0; i < 3; i++)
            m.update(0.25f);
        if (!hooked)
        {
            // Without its hook it never ends on its own, but its time still goes by.
            Assert.Equal((0, 0, 0.75f), (skill.hooks, skill.stops, skill.elapsed));
            skill.end();
            m.update(0.25f);
        }
        Assert.Equal(1, skill.stops);
        Assert.Equal(0, m.numberOfRunningSkills);
        // One more pass after the end shows that neither the stop nor the hook is run again.
        m.update(0.25f);
        Assert.Equal(1, skill.stops);
        Assert.Equal(hooked ? 3 : 0, skill.hooks);
    }

    private class HookedSkill : UnitBaseSkill
    {
        public int hooks;

        public override void enableUpdate(float dt) => hooks++;
    }

    // Its hook comes from the kind above it.
    private sealed class InheritedHookSkill : HookedSkill { }

    private sealed class HooklessSkill : UnitBaseSkill { }

    [Fact]
    public void ABaseSkillsHookRunsEachPassWhereverItsKindGetsItAndAHooklessOneStillAges()
    {
        SkillManager m = manager();
        var own = new HookedSkill();
        var inherited = new InheritedHookSkill();
        var none = new HooklessSkill();
        foreach (UnitBaseSkill s in new UnitBaseSkill[] { own, inherited, none })
        {
            s.initialize(null);
            m.addSkill(s);
        }
        for (int i = 0; i < 4; i++)
            m.update(0.25f);
        // Four passes give four hook calls whether the override is the class's own or inherited.
        // The one without a hook has still aged by 4 x 0.25 = 1, and all three remain listed.
        Assert.Equal((4, 4), (own.hooks, inherited.hooks));
        Assert.Equal(1f, none.elapsed);
        Assert.Equal(3, m.numberOfRunningSkills);
    }

    [Fact]
    public void SkillsRunInOrderWithEqualOrdersInArrival()
    {
        SkillManager m = manager();
        add<LogSkill>(m, "5a", 5);
        add<LogSkill>(m, "0", 0);
        add<LogSkill>(m, "5b", 5);
        LogSkill.log.Clear();
        m.update(0.1f);
        // The lower order runs first although it was added second; the two with order 5 keep the
        // order in which they came.
        Assert.Equal(["update:0", "update:5a", "update:5b"], LogSkill.log);
    }

    [Fact]
    public void ASkillAddedDuringTheUpdatePassWaitsForTheMidPass()
    {
        SkillManager m = manager();
        LogSkill late = new();
        late.initialize(null);
        late.tag = "late";
        LogSkill first = add<LogSkill>(m, "first");
        first.onUpdate = _ =>
        {
            m.addSkill(late);
            // Added twice on purpose: the queue must hold the skill once, so that a single start
            // is logged after the mid pass.
            m.addSkill(late);
        };
        m.update(0.1f);
        Assert.Equal(SkillState.ToAdd, late.state);
        Assert.False(late.started);
        // Cleared so that a later update would not queue the skill again.
        first.onUpdate = null;
        m.midUpdate(0.1f);
        Assert.Equal(SkillState.Stay, late.state);
        Assert.Single(LogSkill.log, l => l == "start:late");
    }

    // A book given and taken back within one update pass: its skill was only queued, and must not start later.
    [Theory]
    [InlineData("bySkill", true)]
    [InlineData("byPrefix", true)]
    [InlineData("bySkill", false)]
    [InlineData("byPrefix", false)]
    public void AQueuedSkillTakenBackBeforeTheMidPassNeverStarts(string how, bool insideThePass)
    {
        SkillManager m = manager();
        LogSkill late = new();
        late.initialize(null);
        late.tag = "Book7_0_0";
        LogSkill keep = new();
        keep.initialize(null);
        keep.tag = "other";
        // Takes the skill back by reference or by the start of its tag; "Book7_0" matches
        // "Book7_0_0".
        void takeBack()
        {
            if (how == "bySkill")
                m.removeSkill(late, true, false);
            else
                m.removeSkillByPrefix("Book7_0", false);
        }
        LogSkill first = add<LogSkill>(m, "first");
        first.onUpdate = _ =>
        {
            m.addSkill(late);
            // Queued beside the other so that the test can tell dropping one entry from dropping
            // the whole queue.
            m.addSkill(keep);
            if (insideThePass)
                takeBack();
        };
        m.update(0.1f);
        first.onUpdate = null;
        if (!insideThePass)
            takeBack();
        m.midUpdate(0.1f);
        m.update(0.1f);
        Assert.False(late.started);
        Assert.DoesNotContain("start:Book7_0_0", LogSkill.log);
        // A skill that did not start must not be stopped either, or its clean-up would run with
        // nothing set up.
        Assert.DoesNotContain("stop:Book7_0_0", LogSkill.log);
        Assert.Equal(SkillState.Stay, keep.state);
        // The two left are first and keep.
        Assert.Equal(2, m.numberOfRunningSkills);
    }

    [Fact]
    public void ARemovalAskedInsideTheUpdatePassIsSweptLater()
    {
        SkillManager m = manager();
        LogSkill a = add<LogSkill>(m, "a");
        // The walk is still going over the list, so the skill is marked ToRemove and keeps its
        // place until the mid pass stops it.
        a.onUpdate = s => m.removeSkillBySkill(s);
        m.update(0.1f);
        Assert.Equal(SkillState.ToRemove, a.state);
        Assert.False(a.stopped);
        m.midUpdate(0.1f);
        Assert.True(a.stopped);
        Assert.Equal(0, m.numberOfRunningSkills);
    }

    // A list's mid pass looks for marked skills only after a mark, and a skill may be marked through another list.
    [Fact]
    public void AMarkMadeThroughAnotherListIsSweptAtTheNextMidPass()
    {
        SkillManager first = manager();
        LogSkill a = add<LogSkill>(first, "a");
        // Two mid passes with nothing marked, so that the manager has no search pending when the
        // mark arrives from outside.
        first.midUpdate(0.1f);
        first.midUpdate(0.1f);
        Assert.False(a.stopped);
        // Built directly and not with manager(), which would also clear the shared log.
        var second = new SkillManager(new Dictionary<string, SkillConfigObject>());
        LogSkill b = add<LogSkill>(second, "b");
        // The mark is made by a manager that does not list the skill. It changes the state at
        // once, but the stop is left to the manager that holds it.
        b.onUpdate = _ => second.removeSkill(a, true, false);
        second.update(0.1f);
        Assert.Equal(SkillState.ToRemove, a.state);
        first.midUpdate(0.1f);
        Assert.True(a.stopped);
        Assert.Equal(0, first.numberOfRunningSkills);
        Assert.False(b.stopped);
    }

    [Fact]
    public void RulesKeepOutStopOrPauseOtherSkillsByName()
    {
        Dictionary<string, SkillConfigObject> rules = new()
        {
            [nameof(BlockerSkill)] = new SkillConfigObject(
                new Dictionary<string, object?>
                {
                    ["canInterrupt"] = new List<object?> { nameof(LogSkill) },
                }
            ),
        };
        SkillManager m = manager(rules);
        LogSkill victim = add<LogSkill>(m, "victim");
        // The rules see the list as of the last mid pass.
        m.midUpdate(0);
        // The blocker's canInterrupt names LogSkill, so adding it stops the victim straight away
        // and leaves the blocker alone in the list.
        add<BlockerSkill>(m, "blocker");
        Assert.True(victim.stopped);
        Assert.Equal(1, m.numberOfRunningSkills);

        // This is the dictionary the manager was given, so a rule added now counts for skills
        // added later. The mid pass below makes the blocker visible to the rules.
        rules[nameof(LogSkill)] = new SkillConfigObject(
            new Dictionary<string, object?>
            {
                ["canPreventBy"] = new List<object?> { nameof(BlockerSkill) },
            }
        );
        m.midUpdate(0);
        LogSkill kept = add<LogSkill>(m, "kept");
        Assert.False(kept.started);
        // A skill that is kept out is neither started nor queued; its state stays None.
        Assert.Equal(SkillState.None, kept.state);

        SkillManager p = manager(
            new Dictionary<string, SkillConfigObject>
            {
                [nameof(BlockerSkill)] = new SkillConfigObject(
                    new Dictionary<string, object?>
                    {
                        ["canPause"] = new List<object?> { nameof(LogSkill) },
                    }
                ),
            }
        );
        LogSkill paused = add<LogSkill>(p, "paused");
        p.midUpdate(0);
        add<BlockerSkill>(p, "pauser");
        Assert.True(paused.paused);
        LogSkill.log.Clear();
        p.update(0.1f);
        // Pausing sets a flag on the skill but does not take it out of the walk: its update is
        // still called, and it is up to the skill to honour the flag.
        Assert.Contains("update:paused", LogSkill.log);
    }

    [Fact]
    public void AnEmptyRuleListIsNoRule()
    {
        SkillConfigObject rule = new(
            new Dictionary<string, object?> { ["canPause"] = new List<object?>() }
        );
        // An empty list reads as null, so code that tests for the rule does not meet a rule that
        // names nobody.
        Assert.False(rule.canPauseExist);
        Assert.Null(rule.canPause);
    }

    [Fact]
    public void TriggeringByTagResetsOrReplacesTheSkill()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // Triggering goes by class name, so the maker has to be registered first.
        DataUtils.register(nameof(LogSkill), () => new LogSkill());
        SkillManager m = manager();
        SkillInterval first = m.triggerSkillInterval(nameof(LogSkill), "buff", null)!;
        // Lets half a second pass, so that the return of elapsed to 0 below can be seen.
        m.update(0.5f);
        Dictionary<string, object?> fresh = new() { ["n"] = 2 };

        // With true the running skill is kept, its time starts over and it takes the new config.
        SkillInterval same = m.triggerSkillInterval(nameof(LogSkill), "buff", true, fresh)!;
        Assert.Same(first, same);
        Assert.Equal(0, same.elapsed);
        Assert.Same(fresh, same.currentConfig);

        // With false the old skill is stopped and another one takes the tag.
        SkillInterval replaced = m.triggerSkillInterval(
            nameof(LogSkill),
            "buff",
            false,
            null,
            0,
            true
        )!;
        Assert.NotSame(first, replaced);
        Assert.True(first.stopped);
        Assert.Null(m.triggerSkillInterval("NoSuchSkillClass", "x", null));
    }

    [Fact]
    public void ReTriggeringASkillOnItsWayOutStartsItAgain()
    {
        using EngineRuntime engine = UnitFixture.engine();
        DataUtils.register(nameof(LogSkill), () => new LogSkill());
        SkillManager m = manager();
        // The buff runs out in the same pass in which a later skill asks for it again, and a removal by tag marked
        // while the pass runs is kept waiting: neither may swallow the new request.
        LogSkill old = (LogSkill)m.triggerSkillInterval(nameof(LogSkill), "buff", null)!;
        // Equal to the step of the update below, so the buff uses up its time in that very pass.
        old.duration = 0.5f;
        LogSkill marked = add<LogSkill>(m, "shield");
        SkillInterval? again = null;
        SkillInterval? shieldAgain = null;
        // Order 1 puts the giver behind the skills with order 0, so by its turn the buff has run
        // out.
        LogSkill giver = add<LogSkill>(m, "giver", order: 1);
        giver.onUpdate = _ =>
        {
            again = m.triggerSkillInterval(nameof(LogSkill), "buff", true, null);
            m.removeSkillByTag("shield");
            // The old shield is marked but still listed at this point. Finding it by tag and
            // resetting it would lose the request, as the mid pass is about to stop it, so a new
            // skill has to be queued.
            shieldAgain = m.triggerSkillInterval(nameof(LogSkill), "shield", true, null);
        };
        m.update(0.5f);
        giver.onUpdate = null;
        m.midUpdate(0f);

        Assert.True(old.stopped);
        Assert.True(marked.stopped);
        Assert.NotSame(old, again);
        Assert.NotSame(marked, shieldAgain);
        // Once the mid pass has swept the old and added the new, the tags lead to the new skills.
        Assert.Same(again, m.getSkillByTag("buff"));
        Assert.Same(shieldAgain, m.getSkillByTag("shield"));
        Assert.Equal(SkillState.Stay, again!.state);
        Assert.Equal(SkillState.Stay, shieldAgain!.state);
    }

    [Fact]
    public void TwoResettingTriggersInOnePassStartOneSkill()
    {
        using EngineRuntime engine = UnitFixture.engine();
        DataUtils.register(nameof(LogSkill), () => new LogSkill());
        SkillManager m = manager();
        Dictionary<string, object?> second = new() { ["n"] = 2 };
        SkillInterval? a = null;
        SkillInterval? b = null;
        LogSkill giver = add<LogSkill>(m, "giver");
        giver.onUpdate = _ =>
        {
            a = m.triggerSkillInterval(nameof(LogSkill), "poison", true, null);
            // The first request is still waiting in the queue and must be found there. The second
            // then hands it the new config and does not queue another, so one start is logged and
            // two skills run: the giver and the poison.
            b = m.triggerSkillInterval(nameof(LogSkill), "poison", true, second);
        };
        m.update(0.1f);
        giver.onUpdate = null;
        m.midUpdate(0f);

        Assert.Same(a, b);
        Assert.Same(second, a!.currentConfig);
        Assert.Single(LogSkill.log, l => l == "start:poison");
        Assert.Equal(2, m.numberOfRunningSkills);
    }

    [Fact]
    public void RemovalByPrefixMatchesOnlyTheStartAndByTagNeedsATag()
    {
        SkillManager m = manager();
        LogSkill a = add<LogSkill>(m, "book1");
        LogSkill b = add<LogSkill>(m, "book2");
        LogSkill c = add<LogSkill>(m, "rune_book");
        LogSkill untagged = add<LogSkill>(m, "x");
        // Removed after adding, to check that a null tag passed to removeSkillByTag matches no
        // skill, not even one whose own tag is null.
        untagged.tag = null;

        m.removeSkillByPrefix("book", false);
        // No walk is under way, so both stops have already happened. "rune_book" contains the word
        // but does not begin with it and is left.
        Assert.True(a.stopped && b.stopped);
        Assert.False(c.stopped);
        m.removeSkillByTag(null);
        Assert.False(untagged.stopped);
    }

    [Fact]
    public void TriggerNegativeStopsAtTheFirstSkillThatTakesIt()
    {
        SkillManager m = manager();
        add<LogSkill>(m, "a");
        add<LogSkill>(m, "b").negative = true;
        add<LogSkill>(m, "c").negative = true;
        LogSkill.log.Clear();
        Assert.True(m.triggerNegative(null!));
        // The answer true from b ends the walk, so c is not asked although it would accept too.
        // The null unit does no harm because these skills do not look at it.
        Assert.Equal(["negative:a", "negative:b"], LogSkill.log);
    }

    // Skills that come and go inside a fan-out make the walks nested in it take new snapshots: the walk outside
    // goes on over its own, whole, and later walks see the list as it is.
    [Fact]
    public void AFanOutGoesOverItsOwnSnapshotWhileSkillsComeAndGoInsideIt()
    {
        SkillManager m = manager();
        // Runs while a is being asked, with b and c still to come. Each round changes the list and
        // looks it up again, so the nested lookups must see the change while the outer walk does
        // not.
        add<LogSkill>(m, "a").onNegative = () =>
        {
            for (int i = 0; i < 3; i++)
            {
                add<LogSkill>(m, "x");
                Assert.NotNull(m.getSkillByTag("x"));
                m.removeSkillByTag("x");
                Assert.Null(m.getSkillByTag("x"));
            }
        };
        add<LogSkill>(m, "b");
        add<LogSkill>(m, "c");
        LogSkill.log.Clear();
        Assert.False(m.triggerNegative(null!));
        // The added x is not asked, and b and c are neither skipped nor asked twice.
        Assert.Equal(
            ["negative:a", "negative:b", "negative:c"],
            LogSkill.log.FindAll(l => l.StartsWith("negative"))
        );
        // The same changes made outside a walk: the next fan-out must again reach just the three
        // that remain.
        for (int round = 0; round < 3; round++)
        {
            add<LogSkill>(m, "y" + round);
            m.removeSkillByTag("y" + round);
        }
        LogSkill.log.Clear();
        m.triggerNegative(null!);
        Assert.Equal(
            ["negative:a", "negative:b", "negative:c"],
            LogSkill.log.FindAll(l => l.StartsWith("negative"))
        );
        Assert.Equal(3, m.numberOfRunningSkills);
    }

    [Fact]
    public void RemovingAllStopsEvenASkillStartedThisFrame()
    {
        SkillManager m = manager();
        // No pass has run since the skill was added, yet clearing the list must stop it at once.
        LogSkill fresh = add<LogSkill>(m, "fresh");
        m.removeAllSkills(false);
        Assert.True(fresh.stopped);
        Assert.Equal(0, m.numberOfRunningSkills);
    }

    // The fixed pass walks the skills only while one of a kind with a fixed step is listed: it must reach each of
    // them however they came and went, one of two taken off, all cleared, and one added during the update pass.
    [Fact]
    public void TheFixedPassReachesEveryListedSkillWithAFixedStep()
    {
        SkillManager m = manager();
        // Runs one fixed pass on a clean log and returns just the fixed entries, so starts and
        // stops do not get in the way.
        List<string> Fixed()
        {
            LogSkill.log.Clear();
            m.fixedUpdate(1f / 60f);
            return LogSkill.log.FindAll(l => l.StartsWith("fixed"));
        }
        add<LogSkill>(m, "plain");
        Assert.Empty(Fixed());
        add<FixedStepSkill>(m, "b");
        add<FixedStepSkill>(m, "c", order: 1);
        Assert.Equal(["fixed:b", "fixed:c"], Fixed());
        m.removeSkillByTag("b");
        // Taking off one of two must not switch the fixed pass off while the other is still
        // listed.
        Assert.Equal(["fixed:c"], Fixed());
        m.removeAllSkills(false);
        Assert.Empty(Fixed());
        LogSkill plain = add<LogSkill>(m, "again");
        plain.onUpdate = _ =>
        {
            add<FixedStepSkill>(m, "late");
            // Clears itself so that later updates do not add another.
            plain.onUpdate = null;
        };
        m.update(1f / 60f);
        m.midUpdate(1f / 60f);
        Assert.Equal(["fixed:late"], Fixed());
    }

    // A sleeping skill is passed by in the update walk but stays listed: found by tag and told the owner's events,
    // woken later in a walk under way it runs in that walk, and once taken off and started again it runs awake.
    [Fact]
    public void ASleepingSkillIsPassedByUntilWokenAndStaysListed()
    {
        SkillManager m = manager();
        LogSkill waker = add<LogSkill>(m, "waker", 0);
        DozingSkill doze = add<DozingSkill>(m, "doze", 1);
        add<LogSkill>(m, "after", 2);
        // Runs a whole frame and returns the update entries, which shows who was reached and in
        // what order.
        List<string> Pass()
        {
            LogSkill.log.Clear();
            m.update(0.1f);
            m.midUpdate(0.1f);
            return LogSkill.log.FindAll(l => l.StartsWith("update"));
        }
        // The skill has no work yet, so it runs in its first pass, falls asleep at the end of it
        // and is missing from the second.
        Assert.Equal(["update:waker", "update:doze", "update:after"], Pass());
        Assert.Equal(["update:waker", "update:after"], Pass());
        Assert.Same(doze, m.getSkillByTag("doze"));
        Assert.Contains(doze, m.getAllSkills(true));
        m.triggerNegative(null!);
        Assert.Contains("negative:doze", LogSkill.log);

        // The waker has the lower order, so the wake comes before the walk gets to doze and counts
        // in this same pass. Two units of work cover this pass and the next; the callback is then
        // cleared, or it would refill the work.
        waker.onUpdate = _ => doze.give(2);
        Assert.Equal(["update:waker", "update:doze", "update:after"], Pass());
        waker.onUpdate = null;
        Assert.Equal(["update:waker", "update:doze", "update:after"], Pass());
        Assert.Equal(["update:waker", "update:after"], Pass());

        // Prepares the same object for a second life. The fields are set again after initialize,
        // and one unit of work gives one awake pass before it sleeps.
        void Restart()
        {
            doze.initialize(null);
            doze.tag = "doze";
            doze.order = 1;
            doze.work = 1;
            m.addSkill(doze);
        }
        // The skill is asleep when it is removed, so a sleep carried over into its next start
        // would show as a missing update below.
        m.removeSkillBySkill(doze);
        Assert.True(doze.stopped);
        Restart();
        Assert.Equal(["update:waker", "update:doze", "update:after"], Pass());
        Assert.Equal(["update:waker", "update:after"], Pass());
        m.removeAllSkills(false);
        Restart();
        // removeAllSkills also took off waker and after, so doze runs alone, again awake after
        // having been cleared while asleep.
        Assert.Equal(["update:doze"], Pass());
    }
}
