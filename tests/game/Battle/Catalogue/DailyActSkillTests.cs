/*
 * Checks how the daily activity's experience grows in a run and how it is shown. A small stub
 * stands for the activity and supplies the three numbers the share is worked out from. statTask
 * adds a task's share to the battle's current total, and getExpInBattleAction plays the difference
 * between the previous and current totals on the overlay, then moves the previous one up.
 */
using Xunit;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Rules.Catalogue;
using Zenthra.Data.Tasks;
using Zenthra.Game.Tests.Battle.Core;

namespace Zenthra.Game.Tests.Battle.Catalogue;

/// <summary>The daily activity's experience counted during a main-chapter run.</summary>
public sealed class DailyActSkillTests : System.IDisposable
{
    private readonly Zenthra.Engine.EngineRuntime engine = BattleEngine.make();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Knows the kill task alone; -1 tells the skill that the activity has no task of the asked
    /// type.
    /// </summary>
    private sealed class Activity(int taskCount, int available, int category) : IDailyActInBattle
    {
        public int getTaskCount(int taskType) => taskType == TaskType.KillEnemy ? taskCount : -1;

        public int currAvailableExp => available;
        public int taskCategoryValue => category;
        public int maxStage => 0;

        public int getBestRecordExp(int chapterId, int stage) => stage * 10;

        public string? expKey => "actExp";
    }

    /// <summary>
    /// The gains fit count * left / category: 2 * 100 / 50 = 4. 1 * 100 / 300 falls below 1 and is
    /// raised to 1, and 10 * 20 / 5 = 40 is cut to the 20 left.
    /// </summary>
    [Theory]
    // task count, experience left, category value, task type, experience gained
    [InlineData(2, 100, 50, TaskType.KillEnemy, 4)]
    [InlineData(2, 100, 0, TaskType.KillEnemy, 1)] // no category value: exactly 1
    [InlineData(1, 100, 300, TaskType.KillEnemy, 1)] // never below 1
    [InlineData(10, 20, 5, TaskType.KillEnemy, 20)] // capped by what is left
    [InlineData(2, 100, 50, TaskType.TriggerCrit, 0)] // the activity has no such task
    public void ATaskGivesItsShareOfWhatIsLeft(
        int count,
        int available,
        int category,
        int type,
        int gained
    )
    {
        var battle = new BattleObject();
        var skill = new BattleObjectDailyActSkill
        {
            bObject = battle,
            dataRoot = new Activity(count, available, category),
        };
        skill.statTask(new TaskParameters(1) { type = type });
        Assert.Equal(gained, battle.currDailyActTaskExp);
    }

    /// <summary>
    /// A clock of 400 is past the last stage: it gives 39 while the run goes on and 40 once it has
    /// ended.
    /// </summary>
    [Theory]
    [InlineData(180f, true, 20)]
    [InlineData(400f, true, 39)] // the last stage only once the run is over
    [InlineData(400f, false, 40)]
    public void ASurvivalClockStandsForAStage(float clock, bool inProgress, int stage) =>
        Assert.Equal(stage, BattleObjectDailyActSkill.survivalStage(clock, inProgress));

    [Fact]
    public void AGainRollsTheButtonAndFliesCoinsByItsSize()
    {
        var node = new TestNode();
        var battle = new BattleObject
        {
            mainNode = node,
            prevDailyActTaskExp = 10,
            currDailyActTaskExp = 160,
        };
        var skill = new BattleObjectDailyActSkill
        {
            bObject = battle,
            dataRoot = new Activity(1, 100, 10),
        };
        const float show = 7f / 15f;
        // The first call plays 160 - 10 = 150 points with 20 coins. The second finds both totals
        // at 160 and plays nothing, so the overlay ends up with two entries from three calls.
        skill.getExpInBattleAction(160, true);
        Assert.Equal(160, battle.prevDailyActTaskExp);
        // Nothing new since: the button is left alone.
        skill.getExpInBattleAction(160, true);
        battle.currDailyActTaskExp = 167;
        skill.getExpInBattleAction(167, false);
        Assert.Equal(
            new[]
            {
                new RunCounterGain(RunCounter.DailyAct, 10, 160, show, 0.6f, "actExp", 20),
                new RunCounterGain(RunCounter.DailyAct, 160, 167, show, 0.6f, null, 0),
            },
            node.overlay.gains
        );
    }
}
