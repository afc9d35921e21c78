/*
 * Checks the hero's queue of rising texts: when each one leaves it, how waiting texts are shifted,
 * and what markup is added to them. Texts go in through the add methods and updateTextAnime takes
 * them out as frames pass, so the tests read textAnimeContents to see what still waits. The engine
 * is made before the hero and disposed of when the test ends.
 */
using Xunit;
using Zenthra.Battle.Heroes;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;

namespace Zenthra.Game.Tests.Battle.Heroes;

public sealed class HeroTextQueueTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void TextsQueuedTogetherRiseHalfASecondApartAndALateOneAtOnce()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        hero.addTextAnimeContent("a", 0);
        hero.addTextAnimeContent("b", 0);
        hero.addTextAnimeContent("c", 0);

        var shownAt = new System.Collections.Generic.List<int>();
        // A text counts as shown in the frame where the queue gets shorter. Three gaps of at most
        // 32 frames end by frame 96, so 180 frames leave room for all three.
        for (int frame = 1; frame <= 180; frame++)
        {
            int before = hero.textAnimeContents.Count;
            hero.updateTextAnime(Frame);
            if (hero.textAnimeContents.Count < before)
                shownAt.Add(frame);
        }
        Assert.Equal(3, shownAt.Count);
        // Half a second is 30 frames; a frame goes to turning the queue back on.
        Assert.InRange(shownAt[0], 30, 32);
        Assert.InRange(shownAt[1] - shownAt[0], 30, 32);
        Assert.InRange(shownAt[2] - shownAt[1], 30, 32);

        // The queue has stood empty for many frames by now, so no wait is left over and a single
        // update takes the new text out.
        hero.addTextAnimeContent("d", 0);
        hero.updateTextAnime(Frame);
        Assert.Empty(hero.textAnimeContents);
    }

    /// <summary>
    /// Steps grow from the tail: with unit 30 the last text gets 30, the one before it 60 and the
    /// first 90. With n at 2 the first is not reached and stays at 0.
    /// </summary>
    [Theory]
    [InlineData(2, 30, new[] { 0, 60, 30 })]
    [InlineData(5, 30, new[] { 90, 60, 30 })] // stops at the head of the queue
    public void ShiftingRaisesTheLastTextsByGrowingSteps(int n, int unit, int[] expected)
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        for (int i = 0; i < 3; i++)
            hero.addTextAnimeContent("t" + i, 0);
        hero.shiftLastNTextAnime(n, unit);
        Assert.Equal(expected, hero.textAnimeContents.ConvertAll(t => t.shift));
    }

    [Fact]
    public void AnUpArrowTextEndsWithTheIconMarkupOfItsSize()
    {
        using EngineRuntime engine = UnitFixture.engine();
        Hero hero = HeroFixture.hero();
        hero.addTextAnimeContentMod("攻击", 0, true, 40, 40);
        hero.addTextAnimeContentMod("攻击", 0, false, 60, 50);
        Assert.Equal(
            "攻击<img src='ui://IconUI/提升' width=40 height=40 />",
            hero.textAnimeContents[0].textContent
        );
        Assert.EndsWith("降低' width=60 height=50 />", hero.textAnimeContents[1].textContent);
    }
}
