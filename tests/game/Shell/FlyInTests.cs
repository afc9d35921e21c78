using System.Numerics;
using Xunit;
using Zenthra.Rewards;
using Zenthra.Shell;
using Zenthra.UI.CommonUI;

namespace Zenthra.Game.Tests.Shell;

[Collection(ShellCollection.Name)]
public class FlyInTests
{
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
        IncomeCountNode first = layer.incomeCountNodes[0];
        f.uiFrames(91); // 1.5 s and one frame
        Assert.Equal(2, layer.incomeCountNodes.Count);
        Assert.Null(first.Parent);
        f.uiFrames(60);
        Assert.Empty(layer.incomeCountNodes);
        var again = Assert.IsType<IncomeCountNode>(layer.GetFromPool(IncomeCountNode.URL));
        Assert.Equal((false, 0f, null), (again.isDone, again.currentDelay, again.objectPool));
        Assert.Null(again.Parent);
    }
}
