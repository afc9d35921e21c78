/*
 * Checks how a FoeIns picks its stage, attack, counter, rage and state names from a foe's
 * configuration, without a battle or a node. Most tests call started(), which builds a row from
 * JSON through FoeFixtures and reloads the instance, then change it and read back which section
 * was chosen. The sections of Boss carry different ranges, so a number such as 4 or 9 shows which
 * one was resolved. FoeFixtures.row also replaces the static FoeTableLinks.current on each call.
 */
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Foes;

namespace Zenthra.Game.Tests.Battle.Foes;

public class FoeInsTests
{
    // Stage 1 walks at range 2 with two attacks to pick from; stage 2 and 3 have their own sections.
    private const string Boss = """
        { "basic": { "property": 1 },
          "move": { "range": 2, "attack": ["attack", "attack2"] },
          "stage2move": { "range": 3 },
          "attack": { "range": 0, "dull": "dull2", "keep": "keep2" },
          "attack2": { "range": 1.5 },
          "stage2attack1": { "range": 4 },
          "stage3attack": {},
          "rageattack2": { "range": 9 },
          "dull2": { "dullTime": 2 },
          "keep2": { "range": 6 },
          "counter": { "count": { "count": 2, "attack": "attack2" } },
          "convert": { "list": { "1": { "health": 0.5 }, "2": { "health": 0.2 } }, "followup": [2] } }
        """;

    /// <summary>
    /// The reload is what opens stage 1 and fills atkSkillObj and counter, so the tests need it
    /// before they read either.
    /// </summary>
    private static FoeIns started(string json = Boss)
    {
        var ins = new FoeIns { config = FoeFixtures.row(json) };
        ins.reloadDataByConfig(new UnitInsParameters { maxHealth = 100, attack = 10 });
        return ins;
    }

    [Fact]
    public void AStartedFoeOpensItsFirstStageWithAttackOne()
    {
        // Before a reload the stage is -1, which keeps an unstarted foe apart from one in its
        // first stage.
        var fresh = new FoeIns();
        Assert.Equal(-1, fresh.stage);
        var ins = started();
        Assert.Equal(1, ins.stage);
        Assert.Equal(FoeAttackType.Normal, ins.attackType);
        Assert.Equal("attack1", ins.atkSkillObj!.nextKey);
        Assert.Same(ins.config!.attackConfig, ins.atkSkillObj.attackConfig); // no "attack1" at stage 1
        Assert.Equal(3, ins.config.maxStage);
    }

    // A start from a record reloads through the start by configuration; the foe still opens its first stage once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EitherStartEntersTheFirstStageOnce(bool fromRecord)
    {
        var ins = new FoeIns { config = FoeFixtures.row(Boss) };
        var stages = new System.Collections.Generic.List<int>();
        // The listener must be added before the reload, because the first stage is entered during
        // it.
        ins.increaseStageEvent += stages.Add;
        var parameters = new UnitInsParameters { maxHealth = 100, attack = 10 };
        if (fromRecord)
            ins.reloadDataByData(parameters);
        else
            ins.reloadDataByConfig(parameters);
        Assert.Equal([1], stages);
        Assert.Equal(100, ins.maxHealth);
    }

    [Fact]
    public void AnAttackWithoutItsOwnReachTakesTheWalkRangeAndItsRestAndKeep()
    {
        // The attack's own range of 0 counts as not set, so the reach is the walk range of 2. Its
        // rest and keep come from the sections it names, dull2 and keep2, rather than from a plain
        // "dull" or "keep".
        var attack = started().atkSkillObj!;
        Assert.Equal(2f, attack.damageRange);
        Assert.Equal(2f, attack.dullConfig!.dullTime);
        Assert.Equal(6f, attack.keepRange);
    }

    [Fact]
    public void WithNoAttackAtAllTheReachIsUnbounded()
    {
        // With no attack section and no range in the move there is nothing to fall back on, so the
        // reach becomes float.MaxValue instead of 0.
        var ins = started("""{ "basic": { "property": 1 }, "move": {} }""");
        Assert.Null(ins.atkSkillObj!.attackConfig);
        Assert.Equal(float.MaxValue, ins.atkSkillObj.damageRange);
    }

    [Fact]
    public void StageChangesResolveTheNewStagesAttackOneAndRestartThePicks()
    {
        var ins = started();
        int raised = 0;
        ins.increaseStageEvent += stage => raised = stage;
        // Raises moveCount to 1 first, so that the 0 expected after the stage change proves a
        // reset.
        ins.setAttackByMoveConfig(1);
        Assert.Equal(1, ins.moveCount);
        // increaseStage goes to the stage stored in nextStage, so that has to be set first. Attack
        // one is then found in stage2attack1, whose range is 4.
        ins.nextStage = 2;
        ins.increaseStage();
        Assert.Equal((2, 2, 0), (ins.stage, raised, ins.moveCount));
        Assert.Equal(4f, ins.atkSkillObj!.damageRange);
        // 5 lies beyond maxStage and is cut to 3.
        ins.setStage(5);
        Assert.Equal((3, true), (ins.stage, ins.followupStage));
    }

    [Theory]
    [InlineData(0, "attack", 1)]
    [InlineData(1, "attack2", 2)]
    [InlineData(5, "attack2", 6)]
    public void MovePicksCycleThroughTheBattleIndexList(int moveCount, string picked, int after)
    {
        // The list has two entries, so the pick is moveCount modulo 2: 5 gives index 1, "attack2".
        // The count itself is not wrapped and goes on to 6.
        var ins = started();
        ins.moveCount = moveCount;
        ins.setAttackByMoveConfig(3);
        Assert.Equal((picked, after), (ins.atkSkillObj!.nextKey, ins.moveCount));
    }

    [Fact]
    public void ACounterAttackReturnsToTheNormalAttackChosenBefore()
    {
        // The counter needs two triggers, so the first leaves needCounter false. Resetting after
        // the counter attack clears the count and brings back "attack2", which the Normal type had
        // kept.
        var ins = started();
        ins.setAttack(FoeAttackType.Normal, "attack2");
        ins.counter!.triggerCounter();
        Assert.False(ins.counter.needCounter);
        ins.counter.triggerCounter();
        Assert.True(ins.counter.needCounter);
        ins.setAttack(FoeAttackType.Counter, "attack2");
        ins.resetAttack();
        Assert.Equal((FoeAttackType.Normal, 0), (ins.attackType, ins.counter.currentCount));
        Assert.Equal("attack2", ins.atkSkillObj!.nextKey);
        ins.counter.currentCount = 5;
        ins.resetAttack(); // a normal attack leaves the count alone
        Assert.Equal(5, ins.counter.currentCount);
    }

    [Fact]
    public void NoCounterSectionNeverCounters()
    {
        // The counter object exists even without its section; only needCounter stays false,
        // however high the count.
        var ins = started("""{ "basic": { "property": 1 }, "move": {}, "attack": {} }""");
        ins.counter!.currentCount = 100;
        Assert.False(ins.counter.needCounter);
    }

    [Fact]
    public void RageReResolvesEveryChosenAttack()
    {
        // Each attack type keeps its own chosen key, and rage looks both up again: "attack2" finds
        // rageattack2 with range 9, while "attack" has no rage section and keeps its normal one.
        // Stopping the rage resolves back to 1.5.
        var ins = started();
        ins.setAttack(FoeAttackType.Normal, "attack2");
        ins.setAttack(FoeAttackType.Counter, "attack");
        ins.startRage();
        Assert.Same(
            ins.config!.attackConfig,
            ins.attackSkillObjs[FoeAttackType.Counter].attackConfig
        );
        Assert.Equal(9f, ins.attackSkillObjs[FoeAttackType.Normal].damageRange);
        ins.stopRage();
        Assert.Equal(1.5f, ins.attackSkillObjs[FoeAttackType.Normal].damageRange);
    }

    [Fact]
    public void ThePrepareCompleteNoticeIsRaisedOnce()
    {
        var ins = started();
        int raised = 0;
        ins.prepareCompleteEvent += () => raised++;
        ins.onPrepareStateOver();
        ins.onPrepareStateOver();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void CloseRelationFoesKeepByTheFormationAndTheFixedRolesNeverChange()
    {
        // The name follows isCloseRelation when it is read, so changing the flag needs no reload.
        var ins = started();
        Assert.Equal("FoeKeep", ins.keepStateType);
        ins.isCloseRelation = true;
        Assert.Equal("FoeRelationKeep", ins.keepStateType);
        Assert.Equal(
            ("FoeRagePrepare", "FoeRageOver", "FoeHitDeath", "FoeStun"),
            (
                ins.ragePrepareStateType,
                ins.rageOverStateType,
                ins.hitDeathStateType,
                ins.stunStateType
            )
        );
    }

    [Fact]
    public void LeavingTakesTheWholeHealth()
    {
        var ins = started();
        bool dead = false;
        ins.unitDeadEvent += () => dead = true;
        ins.triggerLeave();
        Assert.True(dead);
        Assert.Equal(0, ins.currentHealth);
    }
}
