using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Core.World;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Game.Tests.Battle.Foes;

namespace Zenthra.Game.Tests.Battle.Stages;

public class StageFlowTests
{
    // Foe 1 is a bandit, foe 2 the boss; group 1 is [[1, 2], [-1]] one second apart, group 2 a lone bandit.
    private const string Foes = """
        { "config": {
          "1": { "basic": { "property": 1 } },
          "2": { "basic": { "property": 2 } }
        } }
        """;

    private const string Groups = """
        { "config": {
          "1": { "enemy": [{ "enemy": [1, 2] }, { "enemy": [-1] }], "interval": [1] },
          "2": { "enemy": [{ "enemy": [1] }], "interval": [1] }
        } }
        """;

    private const string Waves = """
        { "config": {
          "10": { "group": [1, -2], "interval": [2] },
          "11": { "group": [2], "distance": [6, 7, 8] }
        } }
        """;

    private static StageConfig stage(string json) =>
        FoeFixtures.linkedStage(FoeFixtures.table(Foes), Groups, Waves, "7", json);

    private static List<(float at, int foe, float scale)> play(
        StageIns ins,
        float seconds,
        float dt = 0.1f
    )
    {
        var released = new List<(float, int, float)>();
        for (float t = 0f; t < seconds && !ins.over; t += dt)
        {
            foreach (FoeIns foe in ins.update(dt, null))
            {
                // Released foes stand on the field until the test says otherwise.
                foe.healthObj.curr = 1;
                released.Add((t, foe.config!.id, foe.scale));
            }
        }
        return released;
    }

    [Fact]
    public void GroupsStartOneAfterAnotherAndFacingFollowsTheSignsOfStageWaveGroupAndFoe()
    {
        StageIns ins = new(null, stage("""{ "wave": [-10] }"""), new TestStageRun());
        Assert.Equal(4, ins.totalEnemyCount);
        Assert.True(ins.stageConfig.hasBoss);
        var released = play(ins, 3.05f);
        // The first update only starts the wave; its first group releases on the next step, its second step one
        // second later; the second group starts two seconds after the first.
        Assert.Equal(new[] { 1, 2, 1, 1 }, released.Select(r => r.foe).ToArray());
        Assert.Equal(new[] { -1f, -1f, 1f, 1f }, released.Select(r => r.scale).ToArray());
        Assert.InRange(released[2].at - released[0].at, 0.95f, 1.05f);
        Assert.InRange(released[3].at - released[0].at, 1.85f, 2.05f);
    }

    [Fact]
    public void AStageIsOverOnceItsLastWaveHasReleasedEveryoneAndNoneIsLeftAlive()
    {
        StageIns ins = new(null, stage("""{ "wave": [11, 11] }"""), new TestStageRun());
        List<FoeIns> alive = new();
        for (int i = 0; i < 200 && !ins.over; i++)
        {
            alive.AddRange(ins.update(0.1f, null));
            // Everyone dies as soon as they come.
            foreach (FoeIns foe in alive)
                foe.healthObj.curr = 0;
        }
        Assert.True(ins.over);
        Assert.Equal(2, alive.Count);
        Assert.True(ins.waveOver);
        Assert.False(ins.checkExistEnemy());
    }

    [Theory]
    [InlineData(0, 6f, 6f)]
    [InlineData(1, 8f, 8f)]
    public void ReleasedFoesHoldAtTheirSlotsDistanceShiftedByTheStagesPlace(
        int index,
        float keep,
        float prepare
    )
    {
        StageIns ins = new(null, stage("""{ "wave": [11] }"""), new TestStageRun());
        ins.getActualDistance(index);
        List<FoeIns> released = new();
        for (int i = 0; i < 30 && released.Count == 0; i++)
            released.AddRange(ins.update(0.1f, null));
        Assert.Equal(keep, released[0].keepRange);
        Assert.Equal(prepare, released[0].preparePos);
    }

    [Fact]
    public void WithOneIntervalTheNextWaveComesOnTheClockEvenWhileFoesLive()
    {
        StageIns ins = new(
            null,
            stage("""{ "wave": [11, 11, 11], "interval": [1.5] }"""),
            new TestStageRun()
        );
        var released = play(ins, 4f);
        Assert.Equal(3, released.Count);
        Assert.InRange(released[1].at - released[0].at, 1.35f, 1.65f);
    }

    [Fact]
    public void ARevivedStageCountsTheEarlierWavesAsDoneAndRestartsItsOldestRunningWave()
    {
        StageIns ins = new(null, stage("""{ "wave": [11, 11, 10] }"""), new TestStageRun());
        List<FoeIns> released = new();
        for (int i = 0; i < 100 && ins.waveIndex < 3; i++)
        {
            released.AddRange(ins.update(0.1f, null));
            foreach (FoeIns foe in released)
                foe.healthObj.curr = 0;
        }
        // Let the third wave release its first step, then fall.
        for (int i = 0; i < 30 && released.Count < 4; i++)
            released.AddRange(ins.update(0.1f, null));
        Assert.Equal(3, ins.waveIndex);
        Assert.Equal(new[] { 1, 1, 1, 2 }, released.Select(f => f.config!.id).ToArray());

        ins.revive();
        Assert.Equal(2, ins.currentEnemyCount);
        Assert.Equal(4, ins.remainEnemyCount);
        var again = play(ins, 0.35f);
        Assert.Equal(new[] { 1, 2 }, again.Select(r => r.foe).ToArray());
    }

    [Fact]
    public void APausedStageReleasesNothingButItsTimersRunSoEveryDueGroupComesOnTheFirstUnpausedFrame()
    {
        StageIns ins = new(null, stage("""{ "wave": [10] }"""), new TestStageRun());
        ins.isPause = true;
        Assert.Empty(play(ins, 5f));
        ins.isPause = false;
        // Both groups are due: the first releases its first step only, the second (two seconds behind) its bandit.
        IReadOnlyList<FoeIns> due = ins.update(0.1f, null);
        Assert.Equal(new[] { 1, 2, 1 }, due.Select(f => f.config!.id).ToArray());
        foreach (FoeIns foe in due)
            foe.healthObj.curr = 1;
        // The time spent waiting is not carried over: the first group's next step waits its full second.
        var after = play(ins, 0.85f);
        Assert.Empty(after);
        Assert.Single(play(ins, 0.3f));
    }

    [Fact]
    public void AWaveWithNobodyLeftSkipsAheadToHalfASecondBeforeItsNextRelease()
    {
        StageIns ins = new(null, stage("""{ "wave": [10] }"""), new TestStageRun());
        var times = new List<float>();
        float t = 0f;
        for (int i = 0; i < 40 && times.Count < 3; i++, t += 0.1f)
        {
            foreach (FoeIns foe in ins.update(0.1f, null))
            {
                // Everyone falls at once, so the wave never has a living foe for long.
                foe.healthObj.curr = 0;
                times.Add(t);
            }
        }
        // The first group's second step, a second behind its first, comes about half a second early.
        Assert.Equal(3, times.Count);
        Assert.InRange(times[2] - times[0], 0.55f, 0.75f);
    }
}
