using System.Collections.Generic;
using System.Linq;
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;
using Zenthra.Battle.Foes.States.Opening;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Modes.Chapters;

namespace Zenthra.Game.Tests.Modes.Chapters;

/// <summary>The later main chapters, built from the real tables and their opening fights stepped headless.</summary>
[Collection(EngineCollection.Name)]
public sealed class CampaignChapterTests
    : IClassFixture<Zenthra.Game.Tests.Foundation.Store.StoreEngine>
{
    public CampaignChapterTests(Zenthra.Game.Tests.Foundation.Store.StoreEngine shared) =>
        shared.engine.MakeCurrent();

    [Theory]
    // chapter, background, its first stage, the first foe out, the boss at the end
    [InlineData(3, 2, 3001, 301, 303)]
    [InlineData(4, 3, 4001, 402, 403)]
    [InlineData(6, 5, 6001, 602, 601)]
    [InlineData(7, 6, 7001, 402, 701)]
    [InlineData(8, 2, 8001, 302, 802)]
    [InlineData(9, 3, 9001, 402, 901)]
    // From the tenth on the stages sit clear of the vaults' floors (10001, 20001, ...).
    [InlineData(11, 5, 11101, 602, 1101)]
    [InlineData(12, 7, 12101, 302, 1201)]
    public void AChapterRunsTwelveFightsToItsOwnBoss(
        int id,
        int bg,
        int firstStage,
        int firstFoe,
        int boss
    )
    {
        ChapterConfig chapter = ChapterTables.Campaign().getConfig(id)!;

        Assert.Equal(bg, chapter.bgId);
        Assert.NotNull(chapter.passReward);
        Assert.Equal(
            Enumerable.Range(firstStage, 12).Select(stage => stage.ToString()),
            chapter.csConfigs.Select(stage => stage.id)
        );
        Assert.All(chapter.csConfigs, stage => Assert.NotNull(stage.stageConfig));
        // Only the last fight holds a boss, and it is this chapter's own.
        Assert.Equal(
            [.. Enumerable.Repeat(false, 11), true],
            chapter.csConfigs.Select(stage => stage.stageConfig!.hasBoss)
        );
        Assert.Contains(boss, FoesOf(chapter.csConfigs[11].stageConfig!));

        Assert.Equal(firstFoe, PlayOut(chapter.csConfigs[0])[0]);
    }

    [Theory]
    // chapter, its first stage, the first foe out, the boss of the last phase
    [InlineData(5, 5001, 502, 501)]
    [InlineData(10, 10101, 502, 1001)]
    public void ASurvivalChapterLastsSixMinutesBeforeItsBoss(
        int id,
        int firstStage,
        int firstFoe,
        int boss
    )
    {
        ChapterConfig chapter = ChapterTables.Campaign().getConfig(id)!;

        Assert.True(chapter.isSurvival);
        Assert.Equal(4, chapter.bgId);
        Assert.Equal(
            Enumerable.Range(firstStage, 12).Select(stage => stage.ToString()),
            chapter.csConfigs.Select(stage => stage.id)
        );
        Assert.Equal(
            [1, 1, 1, 2, 2, 2, 3, 3, 3, 4, 4, 5],
            chapter.csConfigs.Select(stage => stage.phase)
        );
        Assert.All(chapter.csConfigs, stage => Assert.NotNull(stage.stageConfig));
        // Four timed phases of a minute and a half, then the boss phase; one difficulty band a phase.
        List<ChapterModeStageConfig> phases = chapter.mode.stage;
        Assert.Equal(["normal", "normal", "normal", "normal", "boss"], phases.Select(p => p.type));
        Assert.Equal(360f, phases.Take(4).Sum(p => p.duration));
        Assert.Equal(phases.Count, chapter.difficultyConfigs!.Count);
        // No between-stage check runs against the clock, so levels are earned orb by orb.
        Assert.Equal("distance", chapter.expRule!.getType);
        Assert.NotNull(chapter.heartRule);

        // The boss stands alone in the last phase and nowhere before it.
        Assert.Equal([boss], FoesOf(chapter.csConfigs[11].stageConfig!));
        Assert.All(chapter.csConfigs.Take(11), stage => Assert.False(stage.stageConfig!.hasBoss));
        Assert.Equal(firstFoe, PlayOut(chapter.csConfigs[0])[0]);
    }

    // The row that stands idle after its entrance never fights in a chapter: it would glide up to the hero in its
    // hold pose and have its swings cut short.
    [Fact]
    public void NoChapterFightsWithTheFoeThatStandsIdleAfterItsEntrance()
    {
        ChapterConfigRoot campaign = ChapterTables.Campaign();
        var fought = new List<int>();
        for (int id = 1; id <= campaign.maxChapter; id++)
            foreach (ChapterStageConfig stage in campaign.getConfig(id)?.csConfigs ?? [])
                if (stage.stageConfig != null)
                    fought.AddRange(FoesOf(stage.stageConfig));
        Assert.NotEmpty(fought);
        Assert.DoesNotContain(FoePrepare.IdleFoeId, fought);
    }

    // Steps a stage, felling every foe as it comes, until the stage is over; the foes in the order they came.
    private static List<int> PlayOut(ChapterStageConfig stage)
    {
        var ins = new StageIns(
            null,
            stage.stageConfig!,
            new ChapterStageIns(stage, stage.id, stage.phase, 1f, 1f)
        );
        var released = new List<FoeIns>();
        for (int i = 0; i < 600 && !ins.over; i++)
        {
            released.AddRange(ins.update(0.1f, null));
            foreach (FoeIns foe in released)
                foe.healthObj.curr = 0;
        }
        Assert.True(ins.over);
        return released.Select(foe => foe.config!.id).ToList();
    }

    private static IEnumerable<int> FoesOf(StageConfig stage) =>
        from wave in stage.waveCons
        where wave.config != null
        from grp in wave.config!.groupObjs
        where grp.config != null
        from step in grp.config!.enemyGroups
        from foe in step.enemyGroupObjs
        where foe.config != null
        select foe.config!.id;
}
