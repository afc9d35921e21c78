/*
 * Exercises the shared widgets with the game's real layouts, without a main screen. Each test
 * takes a fixture from PopupQueueTests.home() and then calls useGamePackages, which must come
 * before any CreateInstance because it registers the widget classes and loads their packages. The
 * checks read the resulting sizes, pages, icon addresses and pooled nodes directly from the
 * widgets.
 */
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
        // The height wins whichever way the box is stretched: 200 by 120 becomes 120 by 120.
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
        // The reward is 80 wide, so subtracting 40 makes x its centre. On the default root width
        // of 1500, x = 40 puts its left edge at 0 and x = 1460 its right edge at 1500.
        reward.SetPosition(x - 40, 1200);
        f.root.AddChild(reward);
        var bubble = RewardDialogueNode.CreateInstance();
        f.root.AddChild(bubble);
        bubble.reload(reward, new SimpleRewardConfig { rewardType = 99 });
        Assert.Equal(page, bubble.page.SelectedPage);
        // The pivot moves with the page, to 0.33 near the left edge and 0.67 near the right, while
        // the vertical position stays that of the reward.
        Assert.Equal(pivotX, bubble.node.Pivot.X, 3);
        Assert.Equal(1200f, bubble.node.Y, 1);
    }

    /// <summary>
    /// A non-empty picture address wins over the icon. Null and empty both count as no picture;
    /// then id 12 gives icon 12, while id 3 is raised to icon 10.
    /// </summary>
    [Theory]
    [InlineData(3, null, "ui://IconRotateUI/AvatarIcon10")]
    [InlineData(12, "", "ui://IconRotateUI/AvatarIcon12")]
    [InlineData(12, "https://example.com/me.png", "https://example.com/me.png")]
    public void ABoardPlayerShowsTheirPictureElseTheirIconFromTenUp(
        int avatarId,
        string? url,
        string shown
    )
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        var content = AvatarContentNode.CreateInstance();
        content.reloadPlayer(
            null,
            new Zenthra.Systems.Rank.PlayerInfoObject { avatarId = avatarId, avatarUrl = url }
        );
        Assert.Equal(shown, content.avatarNode.iconLoader.Url);
        Assert.Equal(1, content.page.SelectedIndex);
        content.Dispose();
    }

    [Fact]
    public void AnItemWidgetReusesItsContentNodeForTheSameKindAndGivesItBackForAnother()
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        var item = ItemNode.CreateInstance();
        Zenthra.Engine.UI.UIObject? first = item.loadContentNode(ItemNode.CommonItemUrl);
        Assert.Same(first, item.loadContentNode(ItemNode.CommonItemUrl));
        // Loading another kind returns the old content node to the pool under its own address, so
        // asking the pool for that address must give back the same instance.
        item.loadContentNode(ItemNode.AvatarItemUrl);
        Assert.IsType<AvatarItemNode>(item.contentNode);
        Assert.Same(first, ItemNode.ContentNodePool.Get(ItemNode.CommonItemUrl));
    }

    [Fact]
    public void ABattleBonusShowsAPercentageAndExplainsNothing()
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        var item = ItemNode.CreateInstance();
        // The value is a fraction, so 0.25 reads "25%". The click afterwards must open no window.
        item.reload("attack", 0.25);
        Assert.Equal("25%", item.countLabel!.Text);
        Assert.Equal(ItemNode.AttackIcon, item.iconNode!.Url);
        item.onClickAction();
        Assert.Null(Zenthra.Shell.Popup.PopupManager.Instance.getTopWindow());
    }

    [Fact]
    public void WithoutTheMainScreenAnItemWidgetShowsNothing()
    {
        using ShellFixture f = PopupQueueTests.home();
        ShellFixture.useGamePackages();
        var item = ItemNode.CreateInstance();
        // home() loads the scene but builds no main screen, so reload has to leave both the config
        // and the content node null instead of failing.
        item.reload(new SimpleRewardConfig { rewardType = 1, rewardId = 1 });
        Assert.Null(item.rewardCfg);
        Assert.Null(item.contentNode);
    }
}
