using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Rewards;
using Zenthra.UI.CommonUI;

namespace Zenthra.Game.Tests.Shell;

/// <summary>The small shared widgets of the common package.</summary>
[Collection(ShellCollection.Name)]
public class WidgetTests
{
    [Fact]
    public void ASquareBoxTakesItsHeightAsItsWidth()
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        var box = AdaptSquareNode.CreateInstance();
        box.SetSize(200, 120);
        Assert.Equal((120f, 120f), (box.Width, box.Height));
    }

    [Theory]
    [InlineData(40, "left", 0.33f)]
    [InlineData(1460, "right", 0.67f)]
    [InlineData(750, "middle", 0.5f)]
    public void ARewardBubbleLeansAwayFromTheScreenEdge(float x, string page, float pivotX)
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        var reward = new UIGraph();
        reward.SetSize(80, 80);
        reward.SetPosition(x - 40, 1200);
        f.root.AddChild(reward);
        var bubble = RewardDialogueNode.CreateInstance();
        f.root.AddChild(bubble);
        bubble.reload(reward, new SimpleRewardConfig { rewardType = 99 });
        Assert.Equal(page, bubble.page.SelectedPage);
        Assert.Equal(pivotX, bubble.node.Pivot.X, 3);
        Assert.Equal(1200f, bubble.node.Y, 1);
    }
}
