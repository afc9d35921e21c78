/*
 * Checks the animation layer that flies collected rewards across the screen: how long its counters
 * and paths live, how a path is stretched, and which clip comes next. The tests build a
 * home-screen fixture, load the UI packages, then call CreateLocusAnimationNode, after which
 * f.global.locusNode can be used. CollectObjectsAnimation adds counters, while CreateObjectNode
 * and CreateObjectLocusNode build a single picture and its path by hand. Time moves only through
 * f.uiFrames, at 60 frames a second, so a delay in seconds turns into an exact frame count.
 */
using System.Numerics;
using Xunit;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.UI.CommonUI;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public class FlyInTests
{
    /// <summary>
    /// Follows three counters from creation, through their staggered expiry, to a pooled node that
    /// is ready for reuse.
    /// </summary>
    [Fact]
    public void CountersOfACollectedListRiseHalfASecondApartAndGoBackToThePool()
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        f.global.CreateLocusAnimationNode();
        LocusAnimationNode layer = f.global.locusNode!;
        f.global.CollectObjectsAnimation(
            [
                new ObjectKeyCount("1_1", 12),
                new ObjectKeyCount("1_2", 3),
                new ObjectKeyCount("1_3", 5),
            ],
            new Vector2(700, 1200),
            Vector2.Zero,
            true,
            1f,
            0
        );
        Assert.Equal("stay", layer.status.SelectedPage);
        // The first counter lasts 1.5 s and each later one 0.5 s more, so item i gets 1.5 + 0.5 *
        // i.
        Assert.Equal(
            new[] { 1.5f, 2f, 2.5f },
            new[]
            {
                layer.incomeCountNodes[0].delay,
                layer.incomeCountNodes[1].delay,
                layer.incomeCountNodes[2].delay,
            }
        );
        Assert.Equal("+12", layer.incomeCountNodes[0].countLabel.Text);
        // Kept in a local because the node leaves incomeCountNodes once its time is up.
        IncomeCountNode first = layer.incomeCountNodes[0];
        f.uiFrames(91); // 1.5 s and one frame
        Assert.Equal(2, layer.incomeCountNodes.Count);
        Assert.Null(first.Parent);
        // That makes 151 frames, about 2.52 s, just past the 2.5 s of the last counter.
        f.uiFrames(60);
        Assert.Empty(layer.incomeCountNodes);
        var again = Assert.IsType<IncomeCountNode>(layer.GetFromPool(IncomeCountNode.URL));
        // A pooled counter must come back with its state cleared; a leftover isDone or
        // currentDelay would end its next use early.
        Assert.Equal((false, 0f, null), (again.isDone, again.currentDelay, again.objectPool));
        Assert.Null(again.Parent);
    }

    // A reward window pauses the battle behind it and the speed-up runs it faster, but the fly-in's tweens and
    // skeletons run on real time: the sweep must count real time too, or a paused battle leaves the finished
    // pictures on the screen and a fast one takes them away before they arrive.
    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void TheFlyInKeepsRealTimeWhateverTheBattlesSpeed(float timeScale)
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        f.global.CreateLocusAnimationNode();
        Zenthra.Game.Tests.MainScreen.MainScreenStage.AddSkeleton("locus1");
        Zenthra.Game.Tests.MainScreen.MainScreenStage.AddSkeleton(LocusAnimationNode.BurstSkeleton);
        LocusAnimationNode layer = f.global.locusNode!;
        // With scaled time, 0 would leave everything on the layer, and 1.5 would turn the 84
        // frames below into 2.1 s, past the counter's 1.5 s.
        f.engine.Clock.TimeScale = timeScale;
        f.global.CollectObjectsAnimation(
            [new ObjectKeyCount("1_1", 12)],
            new Vector2(700, 1200),
            Vector2.Zero,
            true,
            1f,
            0
        );
        // Built by hand so that the test holds the picture and its path and can look at both after
        // the sweep.
        var picture = layer.CreateObjectNode(Vector2.Zero, new ObjectConfig(), true, 1f)!;
        ObjectLocusNode path = layer.CreateObjectLocusNode(
            picture,
            Vector2.Zero,
            new Vector2(0, 900),
            false,
            null
        )!;
        // The path has to run out before the counter does, so that 91 frames are enough to clear
        // both.
        Assert.True(path.delay is > 0.1f and < 1.4f, "clip " + path.delay);
        f.uiFrames(84); // 1.4 s: the counter is still rising
        Assert.Single(layer.incomeCountNodes);
        f.uiFrames(7);
        Assert.Empty(layer.incomeCountNodes);
        Assert.Empty(layer.objectLocusNodes);
        Assert.Empty(layer.effectPoolNodes);
        Assert.Null(picture.Parent);
    }

    /// <summary>
    /// The scale is the distance divided by 1800: 900 / 1800 gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(1800f, 1f)]
    [InlineData(900f, 0.5f)]
    public void APathIsScaledToSpanFromStartToEnd(float length, float scale)
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        f.global.CreateLocusAnimationNode();
        LocusAnimationNode layer = f.global.locusNode!;
        var picture = layer.CreateObjectNode(Vector2.Zero, new ObjectConfig(), true, 1f)!;
        ObjectLocusNode path = layer.CreateObjectLocusNode(
            picture,
            Vector2.Zero,
            new Vector2(0, length),
            false,
            null
        )!;
        Assert.Equal(scale, path.ScaleX, 3);
        // The first path on a new layer leaves the index at 1, not 0.
        Assert.Equal(1, layer.LocusIndex);
    }

    [Fact]
    public void PathsInTurnTakeTheNextClipAndComeBackToTheFirstAfterTen()
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        f.global.CreateLocusAnimationNode();
        LocusAnimationNode layer = f.global.locusNode!;
        var clips = new System.Collections.Generic.List<int>();
        for (int i = 0; i < 11; i++)
        {
            var picture = layer.CreateObjectNode(Vector2.Zero, new ObjectConfig(), true, 1f)!;
            layer.CreateObjectLocusNode(picture, Vector2.Zero, new Vector2(0, 100), false, null);
            // Taken modulo 10, the eleventh path gives 1 again, whether or not the index itself
            // wraps.
            clips.Add(layer.LocusIndex % 10);
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, 1 }, clips);
    }
}
