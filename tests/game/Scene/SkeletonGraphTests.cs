/*
 * Checks skeletons shown inside UI graphs: how a graph takes a pooled node and gives it back, how
 * clip series and removal requests are timed, and where bones and attachments end up. Each test
 * makes an engine that knows the skeleton "rig", fetches a node through SkeletonAnimation_Init,
 * starts something on it and moves time on with run. Released nodes come back from the pool as the
 * same object, so several tests fetch one again to see whether old work still acts on it. The
 * engine and Time.TimeScale are shared state, which is why the class joins the collection that
 * does not run in parallel.
 */
using System.Collections.Generic;
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;
using Zenthra.Scene.UIToolkit;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class SkeletonGraphTests
{
    // A post with an arm bone 100 px up and a cloth mesh hanging from the arm; "ui1" lasts 1.2 s, "ui2" 0.5 s.
    private const string rig = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "y": 100 }
          ],
          "slots": [
            { "name": "post", "bone": "root", "attachment": "post" },
            { "name": "cloth", "bone": "arm", "attachment": "cloth" }
          ],
          "attachments": {
            "post": { "post": { "type": "region", "image": "ui://Test/post", "x": 0, "y": 50, "width": 20, "height": 100 } },
            "cloth": { "cloth": { "type": "mesh", "image": "ui://Test/cloth", "vertices": [ 10, 0, 50, 0, 50, -40, 10, -40 ],
                                  "uvs": [ 0, 0, 1, 0, 1, 1, 0, 1 ], "triangles": [ 0, 1, 2, 2, 3, 0 ] } }
          },
          "clips": {
            "ui1": { "duration": 1.2, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1.2, "angle": 30 } ] } } },
            "ui2": { "duration": 0.5, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 0 } ] } } }
          }
        }
        """;

    /// <summary>
    /// The picture names have to equal the "image" strings in the rig, since withRig registers each
    /// picture under its own name.
    /// </summary>
    private static EngineRuntime make() =>
        SceneEngine.withRig(
            rig,
            SceneEngine.solid("ui://Test/post", SKColors.SaddleBrown, 20, 100),
            SceneEngine.solid("ui://Test/cloth", SKColors.Crimson, 8, 8)
        );

    /// <summary>
    /// Rounds to the nearest whole frame at 60 a second: 0.6 s gives 36 updates. Without the added
    /// half, a product just under 36 would be cut to 35.
    /// </summary>
    private static void run(EngineRuntime engine, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f + 0.5f); i++)
            engine.RunUpdate();
    }

    [Fact]
    public void AGraphShowsAPooledSkeletonAtItsScaleAndHandsItBackWhenRetargeted()
    {
        using EngineRuntime engine = make();
        var graph = new UIGraph();
        SkeletonAnimation? seen = null;
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimationGraphByAsync(
            "rig",
            graph,
            2f,
            n => seen = n
        )!;
        // The callback has already run when the call returns; no frame is needed in between.
        Assert.Same(sa, seen);
        Assert.Same(graph, sa.graph);
        // A graph scale is 100 times the one asked for, as a skeleton unit is 100 px: 2 becomes
        // 200.
        Assert.Equal(new SKPoint(200f, 200f), graph.Scale);
        Assert.True(sa.unscaledTime);
        Assert.Null(UIToolkitAction.runAlphaAction(new UIGraph(), 0f, 1f));

        // Retargeting the same graph returns the first node to its bin, where the next user finds it clean.
        sa.setAnimation("ui1", true);
        // Leaves a looping clip on the node on purpose, so that the empty track found after reuse
        // proves the release cleared it.
        SkeletonAnimation second = SkeletonAnimation_Init.getSkeletonAnimationGGraph(
            "rig",
            graph,
            1f
        )!;
        Assert.NotSame(sa, second);
        Assert.Null(sa.graph);
        Assert.Same(graph.NativeObject, second.wrapper);
        SkeletonAnimation reused = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        Assert.Same(sa, reused);
        Assert.Null(reused.AnimationState!.GetCurrent(0));
        Assert.False(reused.unscaledTime);

        UIToolkitAction.runAlphaAction(graph, 0f, 0.5f);
        // Runs a little past the half second given to the fade, so the alpha must have reached 0
        // exactly.
        run(engine, 0.6f);
        Assert.Equal(0f, second.skeleton!.Color.A);
    }

    [Fact]
    public void AWindowSeriesStartsAtOnceAndANewOneKillsTheOldWhereItStands()
    {
        using EngineRuntime engine = make();
        var graph = new UIGraph();
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimationGGraph("rig", graph, 1f)!;
        sa.runSeriesAnimation(["ui1", "ui2"]);
        Assert.Equal("ui1", sa.AnimationState!.GetCurrent(0)!.Clip.Name);
        // Game time stands still from here, yet the series has to go on, because a skeleton in a
        // graph runs on unscaled time. TimeScale is static and is set back to 1 before the removal
        // checks.
        Time.TimeScale = 0f;
        run(engine, 0.5f);
        sa.runSeriesAnimation(["ui2"]);
        Assert.True(sa.AnimationState.GetCurrent(0)!.Loop);
        // Together with the first half second this makes 2 s, well past the 1.2 s at which the old
        // series would have switched clips.
        run(engine, 1.5f);
        Time.TimeScale = 1f;
        // The first series would have moved on to "ui2" once and played it once; the second plays it looping.
        Assert.True(sa.AnimationState.GetCurrent(0)!.Loop);

        bool called = false;
        Assert.Equal(0f, sa.runRemoveActionByAnimation("missing", true, () => called = true));
        // The clip's length comes back as the delay, while an unknown clip gives 0. After 1.1 s
        // the graph must still be there; at 1.3 s the 1.2 s are over, the callback has run and the
        // graph is disposed.
        Assert.Equal(1.2f, sa.runRemoveActionByAnimation("ui1", true, () => called = true), 4);
        run(engine, 1.1f);
        Assert.False(graph.IsDisposed);
        run(engine, 0.2f);
        Assert.True(called);
        Assert.True(graph.IsDisposed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowsRequestEndsWhenItsNodeGoesBackToThePool(bool windowClosed)
    {
        using EngineRuntime engine = make();
        var graph = new UIGraph();
        SkeletonAnimation first = SkeletonAnimation_Init.getSkeletonAnimationGGraph(
            "rig",
            graph,
            1f
        )!;
        first.runSeriesAnimation(["ui1", "ui2"]);
        // The window closes, or shows another skeleton in the graph: the first node is let go either way.
        SkeletonAnimation? shown = null;
        if (windowClosed)
            graph.Dispose();
        else
        {
            // Has to be asked for before the graph is retargeted, while the first node still owns
            // it; left alive, this request would close the graph after 1 s.
            first.runRemoveActionByDelay(1f);
            shown = SkeletonAnimation_Init.getSkeletonAnimationGGraph("rig", graph, 1f);
        }
        SkeletonAnimation reused = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        Assert.Same(first, reused);
        reused.setAnimation("ui1", true);

        // Long enough for both leftovers to show: the removal due at 1 s and the old series' step
        // from "ui1" to "ui2" at 1.2 s.
        run(engine, 1.5f);
        // Its next user's clip plays on, and the graph the old request would have closed still shows its new node.
        Assert.Equal("ui1", reused.AnimationState!.GetCurrent(0)!.Clip.Name);
        // Disposed only where the test closed the window itself; in the other case the graph must
        // have outlived the dropped request.
        Assert.Equal(windowClosed, graph.IsDisposed);
        if (shown != null)
            Assert.Same(graph, shown.graph);
    }

    [Fact]
    public void BonesAimAndMeasureAndAMeshIsDrawnWhereItsBoneIs()
    {
        using EngineRuntime engine = make();
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        // Starting at 1.2 s, the end of the clip, poses the arm at its last key at once, so the
        // rotation reads 30 without a frame being run.
        sa.setAnimation("ui1", false, 0, 1.2f);
        Bone arm = sa.getBoneByName("arm")!;
        Assert.Equal(30f, sa.getBoneRotation("arm"), 3);
        Assert.Equal(0f, sa.getBoneRotation((Bone?)null));

        CCNode holder = CCNode.node<CCNode>("holder");
        CCNode target = CCNode.node<CCNode>("target");
        holder.addChild(target);
        Vector2 bone = arm.WorldPosition;
        // The point is straight above the bone, at 90 degrees, and the answer is held to the upper
        // limit of 45.
        Assert.Equal(
            45f,
            sa.getBoneRotationByITargetNode(arm, target, bone + new Vector2(0f, 3f), -45f, 45f),
            3
        );
        // A point straight to the left lies at 180 degrees, outside -90..90, and gives 0 instead
        // of a limit; the point to the right gives 0 because that is its angle.
        Assert.Equal(
            0f,
            sa.getBoneRotationByITargetNode(arm, target, bone + new Vector2(-3f, 0f), -90f, 90f),
            3
        );
        Assert.Equal(
            0f,
            sa.getBoneRotationByITargetNode(arm, target, bone + new Vector2(3f, 0f), -90f, 90f),
            3
        );

        Slot cloth = sa.getSlotByName("cloth")!;
        // "ui2" turns the arm back to 0 degrees, so the mesh hangs straight and its centre can be
        // worked out by hand.
        sa.setAnimation("ui2", false);
        Vector3 centre = sa.getMeshAttachmentPosition(cloth);
        // The vertices average (30, -20) px from the arm bone, which sits 100 px up: (30, 80) px,
        // or (0.3, 0.8) units.
        Assert.Equal(0.3f, centre.X, 4);
        Assert.Equal(0.8f, centre.Y, 4);
        Assert.Equal(
            new Vector3(0f, 0.5f, 0f),
            sa.getRegionAttachmentPosition(sa.getSlotByName("post")!)
        );

        using var bitmap = new SKBitmap(400, 400);
        using (var canvas = new SKCanvas(bitmap))
            engine.Draw(canvas, 400, 400);
        using (SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            System.IO.File.WriteAllBytes(
                System.IO.Path.Combine(System.IO.Path.GetTempPath(), "zenthra-skeleton-mesh.png"),
                png.ToArray()
            );
        // The cloth spans 10..50 px right of the post and 60..100 px up: centre (230, 120) on screen.
        Assert.Equal(SKColors.Crimson, bitmap.GetPixel(230, 120));
        // 60 px right of the post is past the cloth's edge at 50.
        Assert.NotEqual(SKColors.Crimson, bitmap.GetPixel(260, 120));
    }
}
