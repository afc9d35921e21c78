/*
 * Exercises the helpers that animate, convert, scroll and remove UI objects, together with the
 * sums of rotation and scale along a chain of scene nodes. Animations advance only when a test
 * calls RunUpdate on its engine, directly or through run, so each check looks at a known frame.
 * UIToolkitAction starts and stops the tweens of an object, and UIToolkitConvert and
 * transformPoint carry points between screen, UI and battle coordinates. The battle camera is a
 * static setting that must be in place before transformPoint is used on a scene node.
 */
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.UIToolkit;
using ListLayout = Zenthra.Scene.Layout.GObjectConvert;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class UIToolkitTests
{
    /// <summary>
    /// Turns seconds into frames at 60 a second. Adding 0.5 before the cast rounds to the nearest
    /// frame, where plain truncation could lose one to float error: 0.3 s gives 18 frames and 2/30
    /// s gives 4.
    /// </summary>
    private static void run(EngineRuntime engine, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f + 0.5f); i++)
            engine.RunUpdate();
    }

    [Fact]
    public void ANewNumberRollStopsTheOldOneAndRollsFromItsOwnStartIntoTheShortForm()
    {
        using EngineRuntime engine = SceneEngine.make();
        var text = new UIText();
        int firstDone = 0;
        UIToolkitAction.scrollNumberTo(text, 0, 100, 1f).OnComplete(() => firstDone++);
        run(engine, 0.5f);
        string halfway = text.Text;
        Assert.NotEqual("", halfway);

        // Starts a second roll on the same text while the first is half done. It must begin at its
        // own 5000, not at the number now on screen.
        UIToolkitAction.scrollNumberTo(text, 5000, 20000, 1f, "x{0}").SetEase(Ease.Linear);
        engine.RunUpdate();
        // In one linear frame the number grows by about 15000 / 60 = 250, so the text still begins
        // with x5.
        Assert.StartsWith("x5", text.Text);
        run(engine, 1.1f);
        // More than 1.6 s have passed since the first roll of 1 s began, so its callback would
        // have run by now had it not been dropped.
        Assert.Equal(0, firstDone);
        Assert.Equal("x" + Zenthra.Foundation.Convert.ObjectConvert.toMPLString(20000d), text.Text);

        // Only the first number rolls, from 1 to 7; the total of 9 stays as it is.
        UIToolkitAction.scrollProgressTo(text, 1, 7, 9, 0.2f);
        run(engine, 0.3f);
        Assert.Equal("7/9", text.Text);
    }

    [Fact]
    public void StoppingWithCompletionRunsAPendingRemovalAndAShakeAlwaysEndsAtItsRestingPlace()
    {
        using EngineRuntime engine = SceneEngine.make();
        var parent = new UIComponent();
        var box = new UIGraph();
        parent.AddChild(box);
        UIToolkitAction.runRemoveAction(box, 10f);
        // The removal is due in 10 s and no frame has run. Stopping with true finishes it on the
        // spot, which disposes the box.
        UIToolkitAction.stopAllActions(box, true);
        Assert.True(box.IsDisposed);

        var shaken = new UIGraph();
        UIToolkitAction.runWeakShake2Action(shaken, new Vector2(10f, 20f));
        // Four frames in, the shake has moved the object off its place, so the next check of the
        // position means something.
        run(engine, 2f / 30f);
        Assert.NotEqual(20f, shaken.Y);
        // Even a stop without completion puts the object back at (10, 20); otherwise an
        // interrupted shake would leave it displaced.
        UIToolkitAction.stopAllActions(shaken);
        Assert.Equal(new SKPoint(10f, 20f), shaken.Position);

        var menu = new UIGraph();
        UIToolkitAction.showMenu(menu);
        // The scale is zero as soon as showMenu returns, before any frame, so the menu does not
        // flash at full size.
        Assert.Equal(0f, menu.ScaleX);
        run(engine, 0.3f);
        Assert.Equal(1f, menu.ScaleX, 3);
        // Hiding ends in disposal, so the menu object cannot be shown again afterwards.
        UIToolkitAction.hideMenu(menu);
        run(engine, 0.2f);
        Assert.True(menu.IsDisposed);
    }

    /// <summary>
    /// Inputs below 0 and above 1 are held to the ends: -3 gives 0 and 4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-3f, 0f)]
    [InlineData(4f, 1f)]
    public void TheDefaultCurveEaseIsSymmetricAndClamped(float at, float eased)
    {
        CurveEase ease = new(0.25f, 0f, 0.75f, 1f);
        Assert.Equal(eased, ease.GetCurvePercent(at), 4);
        // The curve runs below the straight line near the start and above it near the end, so
        // motion is slow at both ends.
        Assert.True(ease.GetCurvePercent(0.2f) < 0.2f && ease.GetCurvePercent(0.8f) > 0.8f);
    }

    [Fact]
    public void AJumpWithNoJumpsHopsOnceAndLandsOnItsEnd()
    {
        using EngineRuntime engine = SceneEngine.make();
        var coin = new UIGraph();
        coin.SetPosition(0f, 100f);
        // A jump count of 0 still gives one hop. Y grows downwards, so a height of -80 goes up,
        // with its peak at 100 - 80 = 20.
        UIToolkitAction.jumpTo(coin, new Vector3(200f, 100f, 0f), -80f, 0, 1f);
        float highest = coin.Y;
        for (int i = 0; i < 66; i++)
        {
            engine.RunUpdate();
            // The smallest Y is the highest point. Frames may miss the exact peak, hence the range
            // of 19 to 21 below.
            highest = System.MathF.Min(highest, coin.Y);
        }
        Assert.Equal(200f, coin.X, 3);
        Assert.Equal(100f, coin.Y, 3);
        Assert.InRange(highest, 19f, 21f);
    }

    [Fact]
    public void PointsTravelBetweenTheScreenTheUiAndTheBattle()
    {
        using EngineRuntime engine = SceneEngine.make();
        float h = engine.Screen.DesignHeight;
        var panel = new UIGraph();
        // Screen Y counts from the bottom and UI Y from the top, so the screen's (0, 0) is the
        // UI's (0, DesignHeight).
        Assert.Equal(
            new Vector2(0f, h),
            UIToolkitConvert.convertScreenPosToNodeSpace(panel, 0f, 0f)
        );
        // With an offset and a scale of 2 in place, a conversion that ignored either would not
        // bring (7, 9) back.
        panel.SetPosition(120f, 340f);
        panel.SetScale(2f, 2f);
        Vector2 w = UIToolkitConvert.convertToWorldSpace(panel, 7f, 9f);
        Vector2 back = UIToolkitConvert.convertToNodeSpace(panel, w.X, w.Y);
        Assert.True(Vector2.Distance(new Vector2(7f, 9f), back) < 1e-3f, back.ToString());

        // A node at the battle's origin: the screen centre, seen through whichever camera is asked for.
        CCNode node = CCNode.node<CCNode>("n");
        var root = new UIGraph();
        Vector2 centre = new(engine.Screen.DesignWidth / 2f, h / 2f);
        UIToolkitAction.battleCamera = engine.BattleCamera;
        Assert.True(
            Vector2.Distance(centre, UIToolkitAction.transformPoint(node, Vector2.Zero, root))
                < 1e-2f
        );
        // The way back: the centre of the UI must land on the node's origin.
        Vector2 atCentre = UIToolkitAction.transformPoint(root, centre, node);
        Assert.True(atCentre.Length() < 1e-3f, atCentre.ToString());
        // Moving the camera one unit right shifts what it sees one unit left, which is
        // PixelsPerUnit UI pixels.
        engine.BattleCamera.Position = new Vector2(1f, 0f);
        Vector2 moved = UIToolkitAction.transformPoint(node, Vector2.Zero, root);
        Assert.Equal(centre.X - engine.BattleCamera.PixelsPerUnit, moved.X, 2);
        // The field is static and would otherwise keep pointing at the camera of an engine that is
        // about to be disposed.
        UIToolkitAction.battleCamera = null;
    }

    [Fact]
    public void ScrollingToTheCentreMovesAlongOneAxisOnly()
    {
        using EngineRuntime engine = SceneEngine.make();
        var list = new UIList { Layout = UIListLayout.SingleRow };
        list.SetSize(300f, 100f);
        for (int i = 0; i < 10; i++)
        {
            var item = new UIGraph();
            item.SetSize(100f, 100f);
            list.AddChild(item);
        }
        // One update lets the list place its items, so that fifth.X below is real.
        engine.RunUpdate();
        UIObject fifth = list.GetChildAt(5)!;
        ListLayout.scrollToCenter(list, fifth, false, false);
        // Item centre minus half the view: an item at X = 500 gives 500 + 50 - 150 = 400. The ten
        // items are 1000 wide in a view of 300, which leaves room to scroll that far.
        Assert.Equal(fifth.X + 50f - 150f, list.ScrollPane!.PosX, 1);
        Assert.Equal(0f, list.ScrollPane.PosY);
        Assert.Equal(new Vector2(fifth.X + 50f, 50f), ListLayout.centerPoint(fifth));
    }

    [Fact]
    public void ANodesRotationAndScaleAddUpAlongItsParents()
    {
        using EngineRuntime engine = SceneEngine.make();
        CCNode parent = CCNode.node<CCNode>("p");
        CCNode child = CCNode.node<CCNode>("c");
        parent.addChild(child);
        parent.rotation = 15f;
        child.rotation = 30f;
        parent.scale = 0.5f;
        child.scale = 2f;
        // Set after scale so that it changes Y alone, leaving X at 2.
        child.scaleY = 3f;
        // Rotations add, 15 + 30 = 45, while scales multiply: 0.5 * 2 = 1, and 0.5 * 3 = 1.5 for
        // Y.
        Assert.Equal(45f, INodeConvert.globalRotation(child));
        Assert.Equal(1f, INodeConvert.globalScale(child));
        Assert.Equal(1.5f, INodeConvert.globalScaleY(child));
        // A null node gives the neutral values, 0 for rotation and 1 for scale, so callers need no
        // check of their own.
        Assert.Equal(0f, INodeConvert.globalRotation(null));
        Assert.Equal(1f, INodeConvert.globalScaleX(null));
    }

    [Fact]
    public void RemovingKeepsOrFreesTheObjectAndOnlyAnIconChildIsBrightened()
    {
        using EngineRuntime engine = SceneEngine.make();
        // The panel counts as active while it hangs under this stage's root.
        UIStageRenderer stage = UIStageRenderer.Install(engine);
        var panel = new UIComponent();
        var icon = new UIGraph { Name = "icon" };
        panel.AddChild(icon);
        stage.Root.AddChild(panel);
        Assert.True(UIToolkitChild.isActive(panel));

        UIToolkitChild.adjustIconBrightness(panel, 0.3f);
        Assert.NotNull(icon.Filter);
        // Zero takes the filter off entirely instead of leaving one that changes nothing.
        UIToolkitChild.adjustIconBrightness(panel, 0f);
        Assert.Null(icon.Filter);
        // A component without a child called icon is passed over without an exception.
        UIToolkitChild.adjustIconBrightness(new UIComponent(), 0.3f);

        // With false the panel only leaves its parent and can be added again; without the argument
        // it is disposed too.
        UIToolkitChild.removeFromParent(panel, false);
        Assert.False(panel.IsDisposed);
        Assert.False(UIToolkitChild.isActive(panel));
        stage.Root.AddChild(panel);
        UIToolkitChild.removeFromParent(panel);
        Assert.True(panel.IsDisposed);
    }
}
