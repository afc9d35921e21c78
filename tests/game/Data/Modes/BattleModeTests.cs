/*
 * Pins the numbers and key lookups of BattleMode, BattleProperty and BattleSkill with rows of
 * inputs and results. xUnit builds the class anew for each row, so the constructor makes a fresh
 * store engine current before every case.
 */
using Xunit;
using Zenthra.Data.Modes;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;

namespace Zenthra.Game.Tests.Data.Modes;

// The property table's display names come from the localisation, which reads the store.
[Collection(EngineCollection.Name)]
public sealed class BattleModeTests
{
    public BattleModeTests() => new StoreEngine().engine.MakeCurrent();

    /// <summary>
    /// The key is mode * 10000 + id, so 5 and 12 give 50012, and mode 0 leaves the id as it is.
    /// </summary>
    [Theory]
    [InlineData(5, 12, 50012)]
    [InlineData(0, 12, 12)]
    [InlineData(2, 3, 20003)]
    public void ChapterKeysAreUniqueOverModes(int mode, int id, int key) =>
        Assert.Equal(key, BattleMode.GetChaterIdByRange(mode, id));

    /// <summary>
    /// Segments round up: chapter 5 still belongs to the first, 6 opens the second, and 0 has none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(11, 3)]
    public void EndlessChaptersComeInSegmentsOfFive(int maxChapter, int segments) =>
        Assert.Equal(segments, BattleMode.GetMaxSegByEndless(maxChapter));

    [Theory]
    [InlineData(1, 20)]
    [InlineData(2, 50)]
    [InlineData(3, 75)]
    public void EndlessRewardStages(int seg, int stage) =>
        Assert.Equal(stage, BattleMode.GetRewardStageByEndless(seg));

    [Theory]
    [InlineData("attackRate", true, 1)]
    [InlineData("healthRate", true, 2)]
    [InlineData("critRate", false, 0)]
    public void PropertyKeysMatchByPrefix(string key, bool found, int id) =>
        Assert.Equal((found, id), BattleProperty.CheckContains(key));

    /// <summary>
    /// In "bookbook3" both copies of the prefix are dropped before the number is read, giving 3.
    /// </summary>
    [Theory]
    [InlineData("book12", true, 3, 12)]
    [InlineData("ability7", true, 2, 7)]
    [InlineData("bookbook3", true, 3, 3)]
    [InlineData("booky", false, 0, 0)] // the rest is not a number
    public void SkillKeysNameAKindAndANumber(string key, bool found, int kind, int number) =>
        Assert.Equal((found, kind, number), BattleSkill.CheckContains(key));

    [Fact]
    public void TheTestModeHasANameButNoSettings() =>
        Assert.Equal("test", BattleMode.BattleModeTypes[4]);
}
