using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.View;
using Zenthra.Engine;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Game.Tests.Battle.View;

public class BattleViewTests
{
    [Theory]
    [InlineData("box", false, "body")]
    [InlineData("box", true, null)]
    [InlineData("atkbox", false, "attackBody")]
    [InlineData("atkbox", true, "attackBody")]
    [InlineData("box2", false, null)]
    [InlineData("hand", false, null)]
    public void BoxSlotsGiveHurtAndAttackBodies(string slot, bool ignoreBody, string? expected) =>
        Assert.Equal(
            expected,
            SkeletonPartGroup.getBodyUserData(UnitSkeletonBody.DefaultName, slot, ignoreBody)
        );

    [Theory]
    [InlineData(0.25f, 0.25f, 0.75f, 0.75f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 0f, 1f, 0.5f, 0.89f)]
    [InlineData(0.34f, 0f, 1f, 0.52f, 0f, 0f)]
    [InlineData(0.34f, 0f, 1f, 0.52f, 1f, 1f)]
    public void BezierEasesPassTheirEndsAndBend(
        float x1,
        float y1,
        float x2,
        float y2,
        float x,
        float y
    ) => Assert.Equal(y, CubicBezierEase.evaluate(x1, y1, x2, y2, x), 2);

    [Fact]
    public void TheSceneRaisesEachPhaseBeforeItsNodesAndBuildsItsLayersInOrder()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        BattleScene scene = BattleScene.create();
        var order = new List<string>();
        scene.updateEventAdd(_ => order.Add("update"));
        scene.midUpdateEventAdd(_ => order.Add("mid"));
        scene.lateUpdateEventAdd(_ => order.Add("late"));
        runtime.RunUpdate();
        Assert.Equal("update", order[0]);
        Assert.Equal("mid", order[1]);
        Assert.Contains("late", order);
        Assert.Same(scene.shakeContainer, scene.container.parent);
        Assert.Same(scene.container, scene.uiNode.parent);
        Assert.True(scene.bgNode.zOrder < scene.bulletNode.zOrder);
        Assert.True(scene.bulletNode.zOrder < scene.uiNode.zOrder);
    }

    [Fact]
    public void ABaseScaleChangesTheDrawnSizeButNotTheFacing()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        HeroNode node = CCNode.node<HeroNode>("HeroNode");
        node.setDirection(-1f);
        node.setBaseScale(2f);
        Assert.Equal(-1f, node.scaleX);
        Assert.Equal(-2f, node.tf!.LocalScale.X);
    }
}
