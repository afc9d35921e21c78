/*
 * Drives each named rule skill through one life on a started battle: made by class name, updated
 * for two seconds, saved once, then stopped. The test compares the battle's delegate fields from
 * before the rule was made with those after its stop. Both helpers read these fields by reflection
 * from one shared list, so a new delegate field on the battle is covered without touching the
 * test. The baseline must be taken after the battle starts and before the rule is triggered.
 */
using System;
using System.Collections.Generic;
using System.Reflection;
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Battle.Core;

namespace Zenthra.Game.Tests.Battle.Catalogue;

/// <summary>Every rule the battle can carry, made by name, run through a stage and stopped.</summary>
public sealed class RuleSkillLifeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so this runs once per rule name and
    /// Dispose follows each of them.
    /// </summary>
    private readonly Zenthra.Engine.EngineRuntime engine = BattleEngine.make();

    public void Dispose() => engine.Dispose();

    // Whatever a rule hooked into the battle at its start it lets go at its stop; a rule left hooked in would go on
    // counting kills, paying rewards and moving arrows for a battle it no longer belongs to.
    [Theory]
    [InlineData("BattleObjectExpSkill")]
    [InlineData("BattleObjectHeartSkill")]
    [InlineData("BattleObjectEventSkill")]
    [InlineData("BattleObjectBossRewardSkill")]
    [InlineData("BattleObjectAdventureSkill")]
    [InlineData("BattleObjectChestRewardSkill")]
    [InlineData("BattleObjectWarningSkill")]
    [InlineData("BattleObjectBulletAnimeSkill")]
    [InlineData("BattleObjectDamageStatSkill")]
    [InlineData("BattleObjectCameraSkill")]
    [InlineData("BattleObjectStatStageTimeSkill")]
    [InlineData("BattleObjectKillStatSkill")]
    [InlineData("BattleObjectDuelStageSkill")]
    [InlineData("BattleObjectEnemyAttackSkill")]
    [InlineData("BattleObjectDailyActSkill")]
    [InlineData("BattleObjectRaceSkill")]
    [InlineData("BattleObjectAutoAttackSkill")]
    [InlineData("BattleObjectAutoSelectSkill")]
    [InlineData("BattleObjectCheckRuleSkill")]
    [InlineData("BattleObjectAttackByInputSkill")]
    [InlineData("BattleObjectSelectByInputSkill")]
    public void EveryRuleRunsOnTheBattleAndLetsGoOfItWhenItStops(string className)
    {
        var node = new TestNode();
        var battle = new BattleObject();
        node.battle = battle;
        battle.mainNode = node;
        battle.start();
        battle.startBattle(
            new TestChapterRoot(BattleMode.Chapter, new ChapterInfo()),
            new TestChapterData(new TestChapterConfig(2), BattleMode.Chapter),
            null
        );
        // Taken only now, so that handlers hooked in by the battle's own start belong to the
        // baseline and are not blamed on the rule.
        var before = hooks(battle);

        var ps = DataUtils.Instance.popDict();
        ps[BattleObjectBaseSkill.BattleObjectKey] = battle;
        SkillInterval? rule = battle.skillManager!.triggerSkillInterval(
            className,
            "Test",
            false,
            ps
        );
        // The null-conditional turns a name that yields no rule into a plain mismatch here, before
        // the rule is used below.
        Assert.Equal(className, rule?.GetType().Name);
        battle.battleStatus = BattleStatus.WaveStay;
        // 120 steps of a sixtieth make two seconds, giving the rule time to hook in during updates
        // too.
        for (int i = 0; i < 120; i++)
            battle.update(1f / 60f);
        var save = new Dictionary<string, object?>();
        battle.saveRecord(save);
        rule!.stop(true);

        // Looks for handlers bound to the rule itself; the count comparison after it also catches
        // closures, whose target is another object, and baseline handlers the rule removed.
        Assert.Empty(held(battle, rule));
        Assert.Equal(before, hooks(battle));
    }

    // The battle's hooks that hold a handler, with how many.
    private static Dictionary<string, int> hooks(BattleObject battle)
    {
        // A field holding null gets no entry, so a hook that was empty before must be back to null
        // for the dictionaries to match.
        var counts = new Dictionary<string, int>();
        foreach (FieldInfo field in fields)
            if (field.GetValue(battle) is Delegate d)
                counts[field.Name] = d.GetInvocationList().Length;
        return counts;
    }

    /// <summary>
    /// Lists a field once per handler still bound to the rule, so a failure names the hook that was
    /// left and shows double subscriptions.
    /// </summary>
    private static List<string> held(BattleObject battle, object rule)
    {
        var names = new List<string>();
        foreach (FieldInfo field in fields)
            if (field.GetValue(battle) is Delegate d)
                foreach (Delegate h in d.GetInvocationList())
                    if (ReferenceEquals(h.Target, rule))
                        names.Add(field.Name);
        return names;
    }

    /// <summary>
    /// NonPublic is needed because the field behind a field-like event is private. Private fields
    /// declared on a base class are not returned by GetFields.
    /// </summary>
    private static readonly FieldInfo[] fields = Array.FindAll(
        typeof(BattleObject).GetFields(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        ),
        f => typeof(Delegate).IsAssignableFrom(f.FieldType)
    );
}
