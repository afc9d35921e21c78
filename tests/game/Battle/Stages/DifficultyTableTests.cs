/*
 * Pins how stage difficulty rows turn parsed numbers into text and multipliers. Chapter cases
 * start from mode(), which parses a small table, reloads it through withReload and takes entry 0.
 * The fallback test parses its own table without a reload, and the description test fills a row by
 * hand and must call reload before it reads desc.
 */
using Xunit;
using Zenthra.Battle.Foes;
using Zenthra.Battle.Foes.Stages;

namespace Zenthra.Game.Tests.Battle.Stages;

public class DifficultyTableTests
{
    /// <summary>
    /// A max of 0 leaves the range open, and equal bounds collapse to one number. Fractions get two
    /// decimals when both bounds are under 1, but 0.5 to 2 reads "0.5-2".
    /// </summary>
    [Theory]
    [InlineData("", 0, 0.5, 0, "0.50+")]
    [InlineData("", 0, 3, 0, "3+")]
    [InlineData("range", 0, 0.2, 0.8, "0.20-0.80")]
    [InlineData("range", 0, 2, 5, "2-5")]
    [InlineData("range", 0, 0.5, 2, "0.5-2")]
    [InlineData("range", 0, 0.5, 0.5, "0.50")]
    [InlineData("value", 7, 0, 0, "7")]
    public void StageRuleValuesDescribeThemselves(
        string type,
        int value,
        double min,
        double max,
        string expected
    )
    {
        var row = new StageRuleTagValueConfig
        {
            Type = type,
            Value = value,
            Min = min,
            Max = max,
        };
        row.reload();
        Assert.Equal(expected, row.desc);
    }

    private static BasicSetChapterConfig mode() =>
        BasicSetConfigRoot
            .Parser.ParseJson(
                """
                { "chapter": { "0": {
                  "attackList": [100, 120, 150],
                  "healthRate": [
                    { "startChapter": 20, "len": 5, "rate": 2 },
                    { "startChapter": 10, "len": 1, "rate": 3, "containStartChapter": true }
                  ]
                } } }
                """
            )
            .withReload()
            .getChapterConfig(0, BasicSetConfigRoot.NotFound)!;

    /// <summary>
    /// Past the end, the last difference repeats: 150 - 120 = 30, so index 5 gives 150 + 3 x 30 =
    /// 240.
    /// </summary>
    [Theory]
    [InlineData(1, 120f)]
    [InlineData(3, 180f)]
    [InlineData(5, 240f)]
    public void PowerBeyondTheListKeepsItsLastStep(int index, float expected) =>
        Assert.Equal(expected, mode().getAttackByFix(index).value);

    /// <summary>
    /// Chapter 20 is not inside the row that starts there, so the row from 10 answers. Chapter 23
    /// gets no rate, although the row from 10 starts before it.
    /// </summary>
    [Theory]
    [InlineData(20, 3f, true)]
    [InlineData(25, 2f, true)]
    [InlineData(23, 1f, false)]
    [InlineData(5, 1f, false)]
    public void ChapterHealthRatesComeFromTheRowThatCoversTheChapter(
        int chapter,
        float rate,
        bool found
    ) => Assert.Equal((rate, found), mode().getHeathRateByChapterId(chapter));

    private sealed class Chapters : IBasicSetChapters
    {
        public bool hasChapter(int chapterId) => chapterId is 24 or 25;

        public string difficultyKey(int chapterId) => "normal";

        public bool isSurvival(int chapterId) => chapterId == 25;
    }

    [Fact]
    public void ANormalChapterBeforeASurvivalOneBorrowsItsRateAndTheSurvivalChapterGetsOne()
    {
        BasicSetChapterConfig row = mode();
        // Chapter 24 has no rate of its own and takes the 2 of survival chapter 25.
        Assert.Equal(2f, row.getHeathRate(0, 24, new Chapters()));
        Assert.Equal(1f, row.getHeathRate(0, 25, new Chapters()));
        Assert.Equal(1f, row.getHeathRate(4, 24, new Chapters()));
    }

    [Fact]
    public void AMissingModeFallsBackOnlyWhenAskedTo()
    {
        BasicSetConfigRoot root = BasicSetConfigRoot.Parser.ParseJson(
            """{ "chapter": { "0": { "id": 0 } } }"""
        );
        Assert.NotNull(root.getChapterConfig(3, 0));
        Assert.Null(root.getChapterConfig(3, BasicSetConfigRoot.NotFound));
    }
}

internal static class BasicSetTestExtensions
{
    public static BasicSetConfigRoot withReload(this BasicSetConfigRoot root)
    {
        root.reload();
        return root;
    }
}
