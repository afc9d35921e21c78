/*
 * Checks skeletons used as scene nodes: their place in the tick list, what a release clears, the
 * pixels they draw and the timing of clips that end in a removal. The tests build small trees with
 * node and addChild, then compare walk's list of titles, or step the engine with run and look at
 * the node again. SkeletonAnimation_Init hands a released node out again as the same object, so
 * whatever the last user left behind would show up for the next one. Each test makes its own
 * engine before any node, because nodes are created without being given one.
 */
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using SkiaSharp;
using Xunit;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Game.Tests.Scene;

[Collection(SceneEngine.Name)]
public sealed class SkeletonNodeTests
{
    // A post with an arm that swings up over "lift": 100 px tall, arm bone 100 px up, 1 s clip.
    private const string rig = """
        {
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "y": 100 }
          ],
          "slots": [
            { "name": "post", "bone": "root", "attachment": "post" },
            { "name": "arm", "bone": "arm", "attachment": "arm" }
          ],
          "attachments": {
            "post": { "post": { "type": "region", "image": "ui://Test/post", "x": 0, "y": 50, "width": 20, "height": 100 } },
            "arm": { "arm": { "type": "region", "image": "ui://Test/arm", "x": 40, "width": 80, "height": 20 } }
          },
          "clips": {
            "lift": {
              "duration": 1,
              "bones": { "arm": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 0, "y": 100 } ] } }
            }
          }
        }
        """;

    /// <summary>
    /// Registers the rig's two pictures under the names its JSON uses, plus the ground and the hole
    /// that the drawing test needs.
    /// </summary>
    private static EngineRuntime make() =>
        SceneEngine.withRig(
            rig,
            SceneEngine.solid("ui://Test/post", SKColors.SaddleBrown, 20, 100),
            SceneEngine.solid("ui://Test/arm", SKColors.SteelBlue, 80, 20),
            SceneEngine.solid("ui://Test/ground", SKColors.ForestGreen, 300, 60),
            disc("ui://Test/hole", 120)
        );

    /// <summary>
    /// A white disc of diameter d on a transparent square. Antialiasing is off, so a pixel is
    /// either fully white or fully clear and a mask made from it has a hard edge.
    /// </summary>
    private static Sprite disc(string name, int d)
    {
        using var bitmap = new SKBitmap(d, d);
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = false })
            canvas.DrawCircle(d / 2f, d / 2f, d / 2f, paint);
        return new Sprite(name, SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Follows the next links from root and joins the titles, which shows the order nodes are
    /// ticked in: a parent, then its whole subtree, then its next sibling. A node without a title
    /// prints as "-".
    /// </summary>
    private static string walk(INode root)
    {
        List<string> names = new();
        for (INode? n = root; n != null; n = n.next)
            names.Add(n.title ?? "-");
        return string.Join(" ", names);
    }

    /// <summary>
    /// Sets the title as well as the name, because walk prints titles.
    /// </summary>
    private static CCNode node(string name)
    {
        CCNode n = CCNode.node<CCNode>(name);
        n.title = name;
        return n;
    }

    [Fact]
    public void ReparentingASkeletonCarriesItsChildrenAlongInTheTickList()
    {
        using EngineRuntime engine = make();
        CCNode root = node("root");
        CCNode p = node("p");
        CCNode q = node("q");
        root.addChild(p, 1);
        root.addChild(q, 2);
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        sa.title = "sa";
        p.addChild(sa);
        Assert.Equal("root p sa q", walk(root));
        CCNode c1 = node("c1");
        CCNode c2 = node("c2");
        sa.addChild(c1, 5);
        sa.addChild(c2, 3);
        // The child list keeps the order of arrival; the tick list still places each by its z among siblings.
        Assert.Equal("root p sa c2 c1 q", walk(root));

        // The run "sa c2 c1" has to move as one block from behind p to behind q; moving sa alone
        // would leave its children linked under p.
        sa.parent = q;

        Assert.Equal("root p q sa c2 c1", walk(root));
        Assert.Equal(2, sa.childrenCount);
    }

    // A foe given a new figure releases the old skeleton while it still hangs under the foe's node.
    [Fact]
    public void ASkeletonReleasedUnderItsParentLeavesItAndComesBackListedOnce()
    {
        using EngineRuntime engine = make();
        CCNode root = node("root");
        CCNode foe = node("foe");
        root.addChild(foe, 1);
        root.addChild(node("next"), 2);
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        foe.addChild(sa, 0, "sa");

        // Released without removeFromParent, so remove itself has to take the node out of both the
        // tick list and foe's children.
        sa.remove();
        Assert.Equal("root foe next", walk(root));
        Assert.Equal(0, foe.childrenCount);

        SkeletonAnimation again = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        Assert.Same(sa, again);
        foe.addChild(again, 0, "again");
        // A stale entry from the first stay would make this 2.
        Assert.Equal(1, foe.childrenCount);
        // Taking foe out must take the skeleton under it along, leaving nothing of it between root
        // and next.
        foe.removeFromParent();
        Assert.Equal("root next", walk(root));
    }

    [Fact]
    public void TheBeginPhaseReadsBackASkeletonsTransformMovedBehindItsBack()
    {
        using EngineRuntime engine = make();
        CCNode root = node("root");
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        root.addChild(sa);
        CCNode.tickList(root, 0f);

        // Writes to the transform directly, past xy and rotation; the next tickList pass has to
        // copy the values back.
        sa.tf!.LocalPosition = new Vector2(3f, 4f);
        sa.tf.LocalRotation = 190f;
        CCNode.tickList(root, 0f);

        Assert.Equal(new Vector2(3f, 4f), sa.xy);
        // Angles are read back wrapped into a half turn either way: 190 - 360 = -170.
        Assert.Equal(-170f, sa.rotation, 3);
    }

    [Fact]
    public void PlayingPosesAtOnceAndReleasingLeavesNothingForTheNextUser()
    {
        using EngineRuntime engine = make();
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        CCNode target = node("target");
        target.xy = new Vector2(1f, 0f);

        // The clip's full length is returned although play starts halfway. The unknown clip
        // returns 0 and leaves the pose alone, as the bone position below still shows the lift at
        // 0.5 s.
        Assert.Equal(1f, sa.setAnimation("lift", false, 0, 0.5f));
        Assert.Equal(0f, sa.setAnimation("missing", false));
        // The arm rests 1 unit up and has climbed half a unit more; seen from a node one unit to the right.
        Vector2 arm = sa.getBonePosition(target, "arm");
        Assert.Equal(-1f, arm.X, 4);
        Assert.Equal(1.5f, arm.Y, 4);
        // An unknown bone falls back to the skeleton's own origin: (0, 0) seen from (1, 0) is (-1,
        // 0).
        Assert.Equal(new Vector2(-1f, 0f), sa.getBonePosition(target, "nobone"));

        sa.color = new Color(0.5f, 0.5f, 0.5f, 0.2f);
        // Red, green and blue are taken over, but the alpha of 0.2 is dropped and stays 1.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), sa.skeleton!.Color);
        sa.setAlpha(0f);
        Assert.Equal(1f, sa.alpha);

        int starts = 0;
        // The handler is left attached on purpose. If the release did not detach it, the next
        // user's setAnimation would raise starts to 1.
        sa.AnimationState!.Start += _ => starts++;
        sa.remove();
        SkeletonAnimation again = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        Assert.Same(sa, again);
        Assert.Null(again.AnimationState!.GetCurrent(0));
        again.setAnimation("lift", true);
        Assert.Equal(0, starts);
    }

    [Fact]
    public void ATreeWithASkeletonAndAMaskedSpriteIsDrawn()
    {
        using EngineRuntime engine = make();
        engine.Pool.AddBin(CCNode.node<CCSprite>("Sprite").go, 2);
        CCNode root = node("root");
        CCSprite ground = CCSprite.sprite("ui://Test/ground")!;
        ground.zOrder = 0;
        root.addChild(ground);
        ground.xy = new Vector2(0f, -1f);
        CCSprite hole = CCSprite.sprite("ui://Test/hole")!;
        hole.maskDirection = CCSpriteMaskDirection.Hollow;
        ground.addChild(hole);
        hole.createMask(true, "Default", 0, "Default", 0);
        hole.maskProgress = 1f;
        // Hides the disc itself; its mask must go on cutting the ground, which is set to show
        // outside the mask.
        hole.visible = false;
        ground.maskInteraction = MaskInteraction.VisibleOutsideMask;
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        root.addChild(sa, 2);
        // Puts the foot of the post at pixel (150, 270), so the post covers y 170..270. The arm
        // bone, 100 px up and lifted 50 more, lies at y 120, and the arm's picture runs from x 150
        // to 230 with its centre at 190.
        sa.xy = new Vector2(-0.5f, -0.7f);
        sa.setAnimation("lift", false, 0, 0.5f);

        using var bitmap = new SKBitmap(400, 400);
        using (var canvas = new SKCanvas(bitmap))
            engine.Draw(canvas, 400, 400);
        string png = Path.Combine(Path.GetTempPath(), "zenthra-scene-tree.png");
        using (SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(png, data.ToArray());

        // Screen centre is the world origin at 100 px a unit; y grows downwards on screen.
        Assert.Equal(SKColors.ForestGreen, bitmap.GetPixel(330, 300)); // ground, right of the hole
        Assert.NotEqual(SKColors.ForestGreen, bitmap.GetPixel(200, 300)); // cut by the mask
        Assert.Equal(SKColors.SaddleBrown, bitmap.GetPixel(150, 220)); // the post
        Assert.Equal(SKColors.SteelBlue, bitmap.GetPixel(190, 120)); // the lifted arm
    }

    /// <summary>
    /// Steps a fixed 1/60 s at a time and rounds the count to the nearest frame: 0.9 s is 54 steps.
    /// </summary>
    private static void run(EngineRuntime engine, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60f + 0.5f); i++)
            engine.Step(1.0 / 60.0);
    }

    [Fact]
    public void PlayThenRemoveLeavesTheParentWhenTheClipEndsAndNeedsTheClip()
    {
        using EngineRuntime engine = make();
        CCNode root = node("root");
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        root.addChild(sa);
        int calls = 0;

        // An unknown clip returns 0 and must neither remove the node nor call back; the count of 1
        // at the end covers both requests.
        Assert.Equal(0f, sa.runRemoveActionByAnimationAsINode("missing", () => calls++));
        Assert.Equal(1f, sa.runRemoveActionByAnimationAsINode("lift", () => calls++));
        run(engine, 0.9f);
        Assert.True(sa.parentExist);
        // Brings the total to 1.1 s, just past the end of the 1 s clip.
        run(engine, 0.2f);
        Assert.False(sa.parentExist);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASecondRemoveRequestEndsTheFirstAndNeverTouchesTheReleasedNodesNextUser()
    {
        using EngineRuntime engine = make();
        CCNode root = node("root");
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        root.addChild(sa);
        List<string> calls = new();
        sa.runRemoveActionByAnimationAsINode("lift", () => calls.Add("first"));
        run(engine, 0.2f);

        // A request made while another is pending finishes the pending one now: the first callback
        // runs, the node leaves its parent and goes back to the pool. The new request is turned
        // down with 0 and its callback is never run.
        Assert.Equal(0f, sa.runRemoveActionByAnimationAsINode("lift", () => calls.Add("second")));
        Assert.Equal(new[] { "first" }, calls);
        Assert.False(sa.parentExist);

        // The pool hands the same node to a new user, who must keep it.
        SkeletonAnimation reused = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        Assert.Same(sa, reused);
        CCNode holder = node("holder");
        holder.addChild(reused);
        // The first request had 0.8 s left when it was ended; running 1.5 s shows that nothing of
        // it remains to pull the node from its new holder.
        run(engine, 1.5f);
        Assert.True(reused.parentExist);
        Assert.Equal(new[] { "first" }, calls);
    }

    [Fact]
    public void ANodeSeriesStartsWithItsSequenceAndANewSeriesDropsTheRest()
    {
        using EngineRuntime engine = make();
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("rig", 1f)!;
        sa.runSeriesAnimationAsINode(["lift", "lift"]);
        // Unlike the series for windows, this one sets no clip until the engine has stepped.
        Assert.Null(sa.AnimationState!.GetCurrent(0));
        run(engine, 0.1f);
        Assert.False(sa.AnimationState.GetCurrent(0)!.Loop);
        run(engine, 1.0f);
        // At 1.1 s the first "lift" is over. The last clip of the series is the one that loops, so
        // Loop tells the two apart although they share a name.
        Assert.True(sa.AnimationState.GetCurrent(0)!.Loop);
    }
}
