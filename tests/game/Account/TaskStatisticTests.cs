/*
 * Checks the task records that the game's stat methods send out through statAction: their kind,
 * their count and, for kills, the function that decides whether a task accepts them. Listening()
 * collects the records in a list, so an ignored call shows up as an empty list.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Data;
using Zenthra.Data.Tasks;

namespace Zenthra.Game.Tests.Account;

public sealed class TaskStatisticTests
{
    private static (EducationData data, List<TaskParameters> seen) Listening()
    {
        var data = new EducationData();
        var seen = new List<TaskParameters>();
        data.statAction += seen.Add;
        return (data, seen);
    }

    /// <summary>
    /// An option that matches no meeting must send no record; the type -1 in the last row stands
    /// for that.
    /// </summary>
    [Theory]
    [InlineData(64, TaskType.MeetGZ)]
    [InlineData(256, TaskType.MeetXTJ)]
    [InlineData(128, TaskType.MeetBZ)]
    [InlineData(32, -1)]
    public void AMeetingCountsByItsOption(int option, int type)
    {
        (EducationData data, List<TaskParameters> seen) = Listening();
        data.statMeetNPC(option);
        if (type < 0)
            Assert.Empty(seen);
        else
            Assert.Equal((type, 1.0), (seen[0].type, seen[0].cnt));
    }

    /// <summary>
    /// Counts the multiples of five passed on the way: 3 to 17 crosses 5, 10 and 15, giving 3,
    /// while 5 to 9 gives 0 because 5 was already reached. A missing record and a zero count are
    /// treated alike.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0)]
    [InlineData(0, 5, 1)]
    [InlineData(4, 5, 1)]
    [InlineData(5, 9, 0)]
    [InlineData(3, 17, 3)]
    public void StagesCountInWholeStepsOfFive(int prevStage, int stage, int count)
    {
        (EducationData data, List<TaskParameters> seen) = Listening();
        data.statPassStage(prevStage, stage);
        Assert.Equal(count, seen.Count == 0 ? 0 : (int)seen[0].cnt);
    }

    [Fact]
    public void AKillGivesOneOnlyToTasksOfItsWeaponAndBossFlag()
    {
        (EducationData data, List<TaskParameters> seen) = Listening();
        // The record carries a function that each task's query is put to. This boss kill with a
        // sword gives 1 for RewardType 1 with "sword", and 0 as soon as either the reward type or
        // the weapon differs.
        data.statKillEnemy("sword", isBoss: true, chapterId: 3);
        TaskParameters kill = seen[0];
        Assert.Equal((TaskType.KillEnemy, 3), (kill.type, kill.chapterId));
        Assert.Equal(
            1,
            kill.evaluateTaskCountFunc(new TaskEvalQuery { RewardType = 1, WeaponType = "sword" })
        );
        Assert.Equal(
            0,
            kill.evaluateTaskCountFunc(new TaskEvalQuery { RewardType = 0, WeaponType = "sword" })
        );
        Assert.Equal(
            0,
            kill.evaluateTaskCountFunc(new TaskEvalQuery { RewardType = 1, WeaponType = "spear" })
        );
    }

    [Fact]
    public void AGivenRecordKeepsItsCountAndTakesTheKind()
    {
        (EducationData data, List<TaskParameters> seen) = Listening();
        // The caller's own record is passed on, not a copy: its count of 4 stays and only the type
        // is filled in. The unknown book name sends nothing, hence two records from three calls.
        var ps = new TaskParameters(4);
        data.statKGG(ps);
        data.statBook("pet");
        data.statBook("nothing");
        Assert.Equal(2, seen.Count);
        Assert.Same(ps, seen[0]);
        Assert.Equal((TaskType.KGG, 4.0), (seen[0].type, seen[0].cnt));
        Assert.Equal(TaskType.PetBook, seen[1].type);
    }
}
