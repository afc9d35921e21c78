/*
 * Checks how collected rewards fly to their counters: how many icons go and how wide they burst,
 * when the callbacks fire, what size the icons have, and which rewards fly at all. The two
 * calculations are tested as plain static calls. The other tests work on a stage's EducationNode,
 * step the stage by frames of 1/60 s where time has to pass, and compare the callbacks heard or
 * the icons found among the root's children.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Engine.UI;
using Zenthra.Game.Tests.Foundation;
using Zenthra.Game.Tests.Foundation.Store;
using Zenthra.Rewards;
using Zenthra.Shell.Windows;
using Zenthra.UI.EducationUI;

namespace Zenthra.Game.Tests.MainScreen;

/// <summary>
/// Tests of one collection do not run in parallel with each other, which matters because each stage
/// test makes the shared engine current.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RewardFlightTests(StoreEngine shared) : IClassFixture<StoreEngine>
{
    /// <summary>
    /// The step for type 1, id 2 lies just above 150: 150 gives 15 icons and 151 gives 30. Type 6
    /// rounds 2.5 to the even 2, and 80 is held at 50.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 60, 10)]
    [InlineData(1, 1, 250, 30)]
    [InlineData(1, 1, 50, 5)]
    [InlineData(1, 2, 150, 15)]
    [InlineData(1, 2, 151, 30)]
    [InlineData(4, 2, 40, 5)] // energy of id 2 counts like gems
    [InlineData(1, 3, 100, 5)] // trunc(12 ln 100 - 50) = 5
    [InlineData(1, 3, 10000, 50)] // 60, at most 50
    [InlineData(1, 17, 3.5, 4)] // a gift item: one icon each, halves to even
    [InlineData(6, 0, 2.5, 2)]
    [InlineData(6, 0, 80, 50)]
    public void BiggerGainsFlyMoreIcons(int type, int id, double amount, int icons) =>
        Assert.Equal(icons, EducationNode.rewardIconCount(type, id, amount, true));

    /// <summary>
    /// Three times the icons widen the burst by less than half, from 105 to 150.
    /// </summary>
    [Theory]
    [InlineData(10, 105f)]
    [InlineData(30, 150f)]
    public void TheBurstSpreadsWithTheIconsUpToAPoint(int icons, float radius) =>
        Assert.Equal(radius, EducationNode.rewardIconRadius(icons));

    [Fact]
    public void TheCounterHearsOfTheGainWhenTheFirstIconLands_TheCompletionWithTheLast()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        var heard = new List<string>();
        // Logged into the same list as the callbacks, so their order is checked too.
        node.changeResourceEvent += id => heard.Add("counter " + id);
        var reward = new SimpleRewardConfig { rewardType = 1, rewardId = 1 };
        int landed = 0;

        node.runResourceCollectAnimation(
            node.uiNode.chapterNode.startBtn,
            reward,
            60,
            () => heard.Add("arrived"),
            () => heard.Add("done"),
            () => landed++
        );
        stage.Step(32); // two legs of 4/15 s each: the first icon is home
        Assert.Equal(new[] { "arrived", "counter 1" }, heard);
        Assert.Equal(1, landed);
        // 62 steps in all are 1.03 s; the last icon lands at 0.53 + 0.45 = 0.98 s.
        stage.Step(30); // the last leaves 0.45 s after the first
        Assert.Equal(new[] { "arrived", "counter 1", "done" }, heard);
        Assert.Equal(10, landed); // 60 gold flies as ten icons, each reporting as it lands
    }

    [Fact]
    public void AFlightWithAFinalSizeDrawsItsIconsAtThatSize()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        var gold = new SimpleRewardConfig { rewardType = 1, rewardId = 1 };

        // Starts a flight with the given final size, measures an icon in mid-air and lets the
        // flight finish before returning, so the next call can reuse the pooled icons.
        SkiaSharp.SKSize flown(SkiaSharp.SKSize finalSize)
        {
            node.runResourceMoveAnimation(
                new SkiaSharp.SKPoint(100f, 100f),
                node.goldNode,
                gold,
                5,
                null,
                null,
                null,
                finalSize
            );
            stage.Step(2);
            UIObject icon = System.Linq.Enumerable.Last(
                System.Linq.Enumerable.OfType<UnitItemNode>(stage.Root.Children)
            );
            // Width and height leave the scale out, so the drawn size is each times its scale.
            var size = new SkiaSharp.SKSize(icon.Width * icon.Scale.X, icon.Height * icon.Scale.Y);
            stage.Step(60);
            return size;
        }

        Assert.Equal(new SkiaSharp.SKSize(80f, 80f), flown(new SkiaSharp.SKSize(80f, 80f)));
        // The same pooled icon flies at its own size again when no size is asked for.
        SkiaSharp.SKSize own = flown(default);
        // A size left over from the first flight would show up here as 80 by 80.
        Assert.NotEqual(new SkiaSharp.SKSize(80f, 80f), own);
    }

    [Fact]
    public void APieceFliesAsOneIconAtItsFixedSize_LandingLikeAnyOther()
    {
        shared.engine.MakeCurrent();
        // The piece needs a row in the equipment table to have a picture; without one it would
        // land at once.
        var activity = new Zenthra.Game.Tests.Systems.ActivityWorld(
            [],
            (
                "equipment",
                nameof(Zenthra.Systems.Equipment.EquipmentDataHandler),
                Zenthra.Game.Tests.Systems.Equipment.EquipmentTable.Build()
            )
        );
        using var stage = new MainScreenStage(activity.world);
        EducationNode node = stage.Node;
        var piece = new SimpleRewardConfig
        {
            rewardType = 6,
            rewardId = Zenthra.Game.Tests.Systems.Equipment.EquipmentTable.Sword,
            count = 1,
        };
        int done = 0;

        Assert.NotEmpty(EducationNode.getRewardIcon(piece));
        // A piece heads for the home tab, which shows whether or not the equipment tab is open yet.
        Assert.Same(node.uiNode.tabBtn3, node.getResourceTargetNode(6, piece.rewardId));
        Assert.Same(node.uiNode.tabBtn3, node.getResourceTargetGObj(6, piece.rewardId));
        node.runResourceCollectAnimation(
            node.uiNode.chapterNode.startBtn,
            piece,
            1,
            null,
            () => done++,
            null
        );
        stage.Step(2);
        Assert.Equal(0, done); // it flies, rather than landing at once as a piece without a picture does
        UIObject icon = System.Linq.Enumerable.Last(
            System.Linq.Enumerable.OfType<UnitItemNode>(stage.Root.Children)
        );
        // The call passes no final size, so 180 by 180 is the size a piece flies at by itself.
        Assert.Equal(
            new SkiaSharp.SKSize(180f, 180f),
            new SkiaSharp.SKSize(icon.Width * icon.Scale.X, icon.Height * icon.Scale.Y)
        );
        // 42 steps are 0.7 s, past the 32 steps that the two legs take.
        stage.Step(40);
        Assert.Equal(1, done);
    }

    [Fact]
    public void APieceWithoutARowLandsAtOnce_NothingFlies()
    {
        shared.engine.MakeCurrent();
        using var stage = new MainScreenStage();
        EducationNode node = stage.Node;
        var heard = new List<string>();
        var piece = new SimpleRewardConfig { rewardType = 6, rewardId = 99999 };

        node.runEquipCollectAnimationDetail(
            new SkiaSharp.SKPoint(0f, 0f),
            new SkiaSharp.SKPoint(100f, 100f),
            piece,
            0.1f,
            5,
            90f,
            () => heard.Add("arrived"),
            () => heard.Add("done"),
            () => heard.Add("icon")
        );
        // No stage step has run: both callbacks come inside the call, and the per-icon one stays
        // silent since no icon flew.
        Assert.Equal(new[] { "arrived", "done" }, heard);
    }

    private static UIObject Cell(EducationNode node, int type, int id, double count)
    {
        var cell = (Zenthra.UI.RewardUI.RewardItemNode)
            UIPackage.CreateObject("RewardUI", "RewardItemNode")!;
        // Gives the cell the reward that checkResourceAni later works from.
        cell.reload(
            node,
            new SimpleRewardConfig
            {
                rewardType = type,
                rewardId = id,
                count = count,
            }
        );
        return cell;
    }

    [Fact]
    public void ClosingAWindowOfRewardsFliesTheCollectedOnesToTheirCounters_AndHidesTheList()
    {
        shared.engine.MakeCurrent();
        var world = new Zenthra.Game.Tests.Data.GameWorld(
            files => files.bytes("object.bytes", GoldCatalogue.Build()),
            "object"
        );
        world.login();
        using var stage = new MainScreenStage(world);
        EducationNode node = stage.Node;
        var heard = new List<int>();
        node.changeResourceEvent += heard.Add;
        var list = new UIList();
        node.uiNode.AddChild(list);
        // One cell of type 5, which does not fly, beside gold, which does.
        list.AddChild(Cell(node, 5, 1, 1));
        list.AddChild(Cell(node, 1, 1, 480));
        var window = new PopupWindow<UIComponent>();

        // One flying reward in the list is enough for true.
        Assert.True(window.checkResourceAni(list, false, null, null));
        Assert.False(list.Visible);
        Assert.Empty(heard); // the counter waits for the first icon
        stage.Step(32);
        Assert.Equal(new[] { 1 }, heard);

        var chestsOnly = new UIList();
        // With only type 5 in the list nothing flies, so the answer is false.
        chestsOnly.AddChild(Cell(node, 5, 1, 1));
        Assert.False(window.checkResourceAni(chestsOnly, false, null, null));
        window.Dispose();
    }
}
