using Xunit;
using Zenthra.Battle.Core.View;
using Zenthra.Battle.Heroes.Skills.Books;
using Zenthra.Engine;
using Zenthra.Scene.Nodes;
using Zenthra.Systems.Books;

namespace Zenthra.Game.Tests.Battle.Skills.Books;

/// <summary>The hero's size under the books that make it grow in six quick beats.</summary>
public sealed class GrowBookTests
{
    // Each grow book adds its rate to the hero's size; the beats take 0.4 s of real time.
    private static BookLevelConfig grows(float rate) => BookFixture.level(l => l.Rate.Add(rate));

    private static void frames(int n)
    {
        for (int i = 0; i < n; i++)
            EngineRuntime.Current.RunUpdate();
    }

    // Two books taken in one frame (as a resumed run brings its books back), a few frames apart while the first
    // still grows, and once the first has grown: the hero grows by both, and both stops take it back to its size.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(60)]
    public void TwoGrowBooksBothAddTheirRiseWhateverTheGapBetweenThem(int gapFrames)
    {
        using var f = new BookFixture();
        HeroNode node = CCNode.node<HeroNode>("HeroNode");
        f.hero.heroNode = node;
        BookSkill first = f.start<BookSkill55_1>(grows(0.2f), 1);
        frames(gapFrames);
        BookSkill second = f.start<BookSkill513_1>(grows(0.1f), 2);
        frames(60);
        Assert.Equal(1.3f, node.baseScale, 4);

        f.hero.removeSkillBySkill(first);
        f.hero.removeSkillBySkill(second);
        frames(60);
        Assert.Equal(1f, node.baseScale, 4);
    }

    [Fact]
    public void ABookStoppedWhileTheHeroStillGrowsLeavesItsOwnSize()
    {
        using var f = new BookFixture();
        HeroNode node = CCNode.node<HeroNode>("HeroNode");
        f.hero.heroNode = node;
        BookSkill grow = f.start<BookSkill55_1>(grows(0.2f), 1);
        frames(5);
        f.hero.removeSkillBySkill(grow);
        frames(60);
        Assert.Equal(1f, node.baseScale, 4);
    }
}
