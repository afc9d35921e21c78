/*
 * Tests of the battle's visible side: hit areas taken from skeleton slots, phases passed through
 * scene and UI, the room's scrolling layers with their drop at a stage jump, head texts and flying
 * icons. Tests that build scene nodes open an engine runtime first, and those that take nodes from
 * the battle's pools register the pools before that. Time is advanced by hand, either with update
 * on the object or, for a stage jump, with RunUpdate followed by the room's updateBg. A room's run
 * goes startBg, objs, reloadBg, and ends with removeBg, then stopBg.
 */
using System.Collections.Generic;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Engine;
using Zenthra.Engine.Drawing;
using Zenthra.Game.Tests.Battle.Units;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Game.Tests.Battle.View;

public class BattleViewTests
{
    /// <summary>
    /// The slot name must match whole: "box2" begins with "box" and still gives nothing. ignoreBody
    /// drops the hurt body and leaves the attack body.
    /// </summary>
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

    /// <summary>
    /// The curve runs from (0, 0) to (1, 1) with two control points, and x is not the curve's
    /// parameter: t must be found first. In the second case x = t^3 = 0.5 gives t = 0.794, and y =
    /// 3t^2(1 - t) + t^3 = 0.39 + 0.5 = 0.89. Control points on the diagonal give y = x.
    /// </summary>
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

    /// <summary>
    /// Notes each phase before handing it to the base class, which passes it on to the children.
    /// Without the base call the probes below would hear nothing.
    /// </summary>
    private sealed class PhaseProbe : BattleGComponent
    {
        public readonly List<string> calls = new();
        public int inits;

        public override void init() => inits++;

        public override void update(float dt)
        {
            calls.Add(Name + ".update");
            base.update(dt);
        }

        public override void fixedUpdate(float dt)
        {
            calls.Add(Name + ".fixed");
            base.fixedUpdate(dt);
        }
    }

    [Fact]
    public void AUIComponentPassesEachPhaseDownToItsBattleChildrenOnly()
    {
        PhaseProbe root = BattleGComponent.CreateInstance<PhaseProbe>("root");
        PhaseProbe inner = BattleGComponent.CreateInstance<PhaseProbe>("inner");
        var plain = new Zenthra.Engine.UI.UIComponent { Name = "plain" };
        // The hidden probe could hear the phases, but its parent is no battle component.
        plain.AddChild(BattleGComponent.CreateInstance<PhaseProbe>("hidden"));
        root.AddChild(inner);
        root.AddChild(plain);
        // Added after the plain component, to show that the walk skips that one and goes on.
        PhaseProbe last = BattleGComponent.CreateInstance<PhaseProbe>("last");
        root.AddChild(last);

        root.update(0.1f);
        root.fixedUpdate(0.02f);

        // CreateInstance has set the name and run init exactly once.
        Assert.Equal((1, "root"), (root.inits, root.Name));
        Assert.Equal(["root.update", "root.fixed"], root.calls);
        Assert.Equal(["inner.update", "inner.fixed"], inner.calls);
        Assert.Equal(["last.update", "last.fixed"], last.calls);
        // A child that is no battle component stops the phase: what it holds is not reached.
        Assert.Empty(((PhaseProbe)plain.GetChildAt(0)!).calls);
    }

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
        // The first two entries fix update before mid; late just has to be raised within the same
        // RunUpdate.
        Assert.Equal("update", order[0]);
        Assert.Equal("mid", order[1]);
        Assert.Contains("late", order);
        // uiNode hangs under container, and container under shakeContainer, so moving the
        // outermost node carries the UI along.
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
        // scaleX keeps the bare facing, so code that reads a direction from it is not misled by
        // size. The base scale enters at the transform: -1 * 2 = -2.
        Assert.Equal(-1f, node.scaleX);
        Assert.Equal(-2f, node.tf!.LocalScale.X);
    }

    /// <summary>
    /// Asks for a skeleton body, which the test then expects on the created unit.
    /// </summary>
    private sealed class BoxedUnit : Unit
    {
        public override bool needSkeletonBody => true;
    }

    // Three box-like slots, each showing a rectangle: only "box" and "atkbox" are hit areas.
    private const string BoxesSkeleton = """
        {
          "bones": [ { "name": "root" } ],
          "slots": [
            { "name": "box", "bone": "root", "attachment": "box" },
            { "name": "atkbox", "bone": "root", "attachment": "atkbox" },
            { "name": "box2", "bone": "root", "attachment": "box2" }
          ],
          "attachments": {
            "box": { "box": { "type": "region", "image": "ui://Figures/box", "width": 40, "height": 80 } },
            "atkbox": { "atkbox": { "type": "region", "image": "ui://Figures/box", "width": 60, "height": 20 } },
            "box2": { "box2": { "type": "region", "image": "ui://Figures/box", "width": 10, "height": 10 } }
          }
        }
        """;

    [Fact]
    public void BoxSlotsBecomeFixturesThatFollowTheirRectanglesOnPooledParts()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        // The skeleton must be known under "boxes" before an animation of that name is requested.
        runtime.Skeletons.Add(
            Zenthra.Engine.Skeletons.SkeletonLoader.Parse(
                "boxes",
                System.Text.Encoding.UTF8.GetBytes(BoxesSkeleton),
                0.01f
            )
        );
        // createUnit finds the class by this name, so both sides use nameof.
        DataUtils.register(nameof(BoxedUnit), () => new BoxedUnit());
        DataUtils pools = DataUtils.Instance;
        // The pools are emptied and filled again first, so that leftovers from other tests do not
        // affect the counts.
        pools.deallocStack();
        pools.battlePrepare();
        Unit unit = new TestHost().unitMgr.createUnit(
            UnitGroup.HeroBullet,
            null,
            nameof(BoxedUnit)
        )!;
        SkeletonAnimation sa = SkeletonAnimation_Init.getSkeletonAnimation("boxes", 1f)!;
        unit.node!.addChild(sa);
        UnitSkeletonBody body = unit.skeletonBody!;
        // Later checks compare with these counts, so the size of the pools does not matter.
        int partLists = pools.pooledCount("saPartFixture");
        int corners = pools.pooledCount("skeletonVerts");

        body.addGroup(sa);
        // Adding the same animation again must neither make a second group nor borrow from the
        // pools again.
        body.addGroup(sa);
        SkeletonPartGroup group = Assert.Single(body.groups);
        Assert.Equal(
            new[] { "body", "attackBody" },
            System.Linq.Enumerable.Select(group.parts, p => p.bodyUserData)
        );
        // The group borrows one part list, and each of its two parts one array of corners; "box2"
        // is no part and borrows nothing.
        Assert.Equal(
            (partLists - 1, corners - 2),
            (pools.pooledCount("saPartFixture"), pools.pooledCount("skeletonVerts"))
        );

        body.update(0.02f);
        Assert.NotNull(unit.getFixture("body"));
        Assert.NotNull(unit.getFixture("attackBody"));
        // An empty slot loses its fixture at the next update. Its part stays in the group, which
        // is why parts[1] below is still the attack body.
        sa.setAttachment("box", null);
        body.update(0.02f);
        Assert.Null(unit.getFixture("body"));
        Assert.NotNull(unit.getFixture("attackBody"));

        // The last part stops last, so its corners lie on top of the pool.
        float[] lent = group.parts[1].verts;
        // Corners that are not zero here make the last check meaningful: the array was in use and
        // is cleared on its way back.
        Assert.NotEqual(0f, lent[0]);
        body.removeGroup(sa);
        Assert.Null(body.firstGroup);
        Assert.Null(unit.getFixture("attackBody"));
        Assert.Equal(
            (partLists, corners),
            (pools.pooledCount("saPartFixture"), pools.pooledCount("skeletonVerts"))
        );
        // The pool hands out the array returned last, so the very same one comes back.
        Assert.Same(lent, pools.popSkeletonVerts());
        Assert.Equal(0f, lent[0]);
    }

    /// <summary>
    /// A picture 10 wide whose x is its left end, so copies at -15, -5 and 5 join without a gap.
    /// </summary>
    private static CCSprite copyAt(float x)
    {
        CCSprite copy = CCNode.node<CCSprite>("Sprite");
        copy.size = new System.Numerics.Vector2(5f, 1f); // drawn at scale 2: one copy spans 10
        copy.x = x;
        return copy;
    }

    [Fact]
    public void ALayerScrollsByWhatItsRateLeavesAndCarriesOneCopyAtATimePastTheHero()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        RoomBgNode layer = CCNode.node<RoomBgNode>("RoomBgNode");
        // The layer goes along with 1 - moveRate of the camera's move, here three quarters.
        layer.bgObj = new RoomBgNodeObject { moveRate = 0.25f };
        layer.sceneSprites.AddRange([copyAt(-15f), copyAt(-5f), copyAt(5f)]);
        float[] xs() =>
            System.Linq.Enumerable.ToArray(
                System.Linq.Enumerable.Select(layer.sceneSprites, c => c.x)
            );

        // A camera move of 1 shifts each copy by 0.75: -15 becomes -14.25. The hero at 0 is over
        // the middle copy, so none is carried round.
        layer.resetPosByCamera(new System.Numerics.Vector2(1f, 3f), 0f);
        Assert.Equal(new[] { -14.25f, -4.25f, 5.75f }, xs());
        // Past the middle of the right-hand copy: the left one moves to the right end, and only one per update.
        layer.resetPosByCamera(System.Numerics.Vector2.Zero, 30f);
        // The carried copy moves by the whole row of three, -14.25 + 30 = 15.75, and goes to the
        // end of the list, which stays sorted from left to right.
        Assert.Equal(new[] { -4.25f, 5.75f, 15.75f }, xs());
        // The other way round: -10 lies left of the middle of the left-hand copy, so the right one
        // goes back to the front, 15.75 - 30 = -14.25.
        layer.resetPosByCamera(System.Numerics.Vector2.Zero, -10f);
        Assert.Equal(new[] { -14.25f, -4.25f, 5.75f }, xs());
    }

    [Fact]
    public void AStageJumpDropsEveryLayerBelowTheRoomThenBringsItBackToWhereItStarted()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        RoomNode room = CCNode.node<RoomNode>("RoomNode");
        RoomBgNode low = CCNode.node<RoomBgNode>("RoomBgNode");
        RoomBgNode high = CCNode.node<RoomBgNode>("RoomBgNode");
        high.y = 3f;
        room.bgNodes.AddRange([low, high]);
        // Resting heights run parallel to bgNodes: the same index means the same layer, and that
        // is the height it returns to.
        room.startBgYs.AddRange([0f, 3f]);
        room.totalHeight = 5f;

        room.onJumpAnimationStart(null!);
        float lowest = 0f;
        // The limit of 120 frames ends the loop if the jump never finishes, and the status check
        // then fails instead of the test hanging.
        for (
            int i = 0;
            i < 120 && (i == 0 || room.aniStatus != RoomBgNodeAnimationStatus.None);
            i++
        )
        {
            // The engine's frame comes first, then updateBg, the order used wherever these tests
            // play a jump.
            runtime.RunUpdate();
            room.updateBg(1f / 60f);
            lowest = System.MathF.Min(lowest, low.y);
        }
        Assert.Equal(RoomBgNodeAnimationStatus.None, room.aniStatus);
        // The lowest point lies 0.8 beyond the room's height of 5.
        Assert.Equal(-5.8f, lowest, 2);
        Assert.Equal((0f, 3f), (low.y, high.y));
    }

    // The drop belongs to the leap, which waits in the air while the battle is paused or hurries with speed-up:
    // the scenery used to slide down under the pause window on its own.
    [Fact]
    public void AStageJumpsDropWaitsOutAPauseAndKeepsPaceWithTheBattleClock()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        RoomNode room = CCNode.node<RoomNode>("RoomNode");
        RoomBgNode layer = CCNode.node<RoomBgNode>("RoomBgNode");
        room.bgNodes.Add(layer);
        room.startBgYs.Add(0f);
        room.totalHeight = 5f;

        // Plays frames until the jump is over, at most the given number, and returns how many it
        // took. It passes the engine's scaled frame time, so the battle clock governs the room
        // too.
        int frames(int most)
        {
            int n = 0;
            for (; n < most && room.aniStatus != RoomBgNodeAnimationStatus.None; n++)
            {
                runtime.RunUpdate();
                room.updateBg(Time.DeltaTime);
            }
            return n;
        }

        room.onJumpAnimationStart(null!);
        // One frame at normal speed gets the drop going before the pause.
        runtime.RunUpdate();
        float before = layer.y;
        Time.TimeScale = 0f;
        frames(60);
        Assert.Equal(before, layer.y);
        Assert.Equal(RoomBgNodeAnimationStatus.Downward, room.aniStatus);

        Time.TimeScale = 1.5f;
        // Two thirds of a second is 40 frames at 60 a second; at 1.5 times the speed that is about
        // 27.
        int taken = frames(120);
        // The time scale is shared by the whole process, so it is set back before the checks.
        Time.TimeScale = 1f;
        Assert.Equal(RoomBgNodeAnimationStatus.None, room.aniStatus);
        Assert.Equal(0f, layer.y);
        // Two thirds of a second of drop and rebound at one and a half times the speed.
        Assert.InRange(taken, 25, 30);
    }

    // The room outlives its runs: one left in the middle of a stage jump used to keep waiting for its old layers'
    // moves, so no later jump dropped the background again.
    [Fact]
    public void ARunLeftMidJumpLeavesTheNextRunsJumpsWhole()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        // reloadBg takes its layers from these pools, so they must be registered first.
        Zenthra.Battle.Hosting.BattleNodePools.register(runtime.Pool);
        CCNode scene = CCNode.node<CCNode>("scene");
        RoomNode room = CCNode.node<RoomNode>("RoomNode");
        scene.addChild(room);
        var rows = new RoomNodeObject { id = 1 };
        rows.bgNodes.Add(new RoomBgNodeObject { bgId = 1 });
        rows.bgNodes.Add(new RoomBgNodeObject { bgId = 1 });

        void run(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                runtime.RunUpdate();
                room.updateBg(1f / 60f);
            }
        }

        room.startBg();
        room.objs[1] = rows;
        room.reloadBg(1);
        room.onJumpAnimationStart(null!);
        // Five frames are too few to finish the drop, so the run is left with its moves still
        // under way.
        run(5);
        Assert.Equal(RoomBgNodeAnimationStatus.Downward, room.aniStatus);
        // Ending the run must also end the jump's waiting; otherwise the next jump would not start
        // its own drop.
        room.removeBg();
        room.stopBg();

        room.startBg();
        room.objs[1] = rows;
        room.reloadBg(1);
        // Set after reloadBg and before the jump, so that the depth expected below is known.
        room.totalHeight = 5f;
        room.onJumpAnimationStart(null!);
        float lowest = 0f;
        for (int i = 0; i < 120 && room.aniStatus != RoomBgNodeAnimationStatus.None; i++)
        {
            run(1);
            lowest = System.MathF.Min(lowest, room.bgNodes[0].y);
        }
        Assert.Equal(RoomBgNodeAnimationStatus.None, room.aniStatus);
        Assert.Equal(-5.8f, lowest, 2);
        // Both layers rest at 0 again, so nothing of the abandoned drop has stayed in the second
        // run.
        Assert.All(room.bgNodes, layer => Assert.Equal(0f, layer.y));
    }

    /// <summary>Chapter 1's sky and ground pictures at the given size, and the battle's node pools.</summary>
    private static void AddScenery(EngineRuntime runtime, int width, int height)
    {
        // The addresses come from the layer's own pictureUrl, so the rows must use chapter 1 and
        // these two names to find the pictures.
        foreach (string name in new[] { "sky", "ground" })
        {
            using var bitmap = new SkiaSharp.SKBitmap(width, height);
            string url = RoomBgNode.pictureUrl(1, name);
            runtime.Images.Add(url, new Sprite(url, SkiaSharp.SKImage.FromBitmap(bitmap)));
        }
        Zenthra.Battle.Hosting.BattleNodePools.register(runtime.Pool);
    }

    // The room outlives its runs; each run used to leave the last run's layers hanging under it, emptied but never
    // given back, each still listing the pictures it had released.
    [Fact]
    public void EachRunBuildsTheRoomsLayersAnewAndGivesTheLastRunsBack()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        AddScenery(runtime, 10, 10);
        CCNode scene = CCNode.node<CCNode>("scene");
        RoomNode room = CCNode.node<RoomNode>("RoomNode");
        scene.addChild(room);
        var rows = new RoomNodeObject { id = 1 };
        rows.bgNodes.Add(new RoomBgNodeObject { bgId = 1, sceneName = "sky" });
        rows.bgNodes.Add(
            new RoomBgNodeObject
            {
                bgId = 1,
                groundName = "ground",
                zOrder = 4,
            }
        );

        // A second and third run show what a single one would hide: layers or pictures left over
        // would raise the live counts.
        for (int run = 0; run < 3; run++)
        {
            room.startBg();
            room.objs[1] = rows;
            room.reloadBg(1);
            // Live nodes are those out of the pool: one layer for each row, and three copies of
            // the picture for each layer.
            Assert.Equal(2, runtime.Pool.LiveCount(nameof(RoomBgNode)));
            Assert.Equal(6, runtime.Pool.LiveCount("Sprite"));
            // The layers hang on the room's scenery node: one node, two layers, six pictures.
            Assert.Equal(9, room.childrenCount);
            // childrenCount takes in the deeper levels as well: 1 + 2 + 6 for the room, but just
            // its three pictures for a layer.
            Assert.All(room.bgNodes, layer => Assert.Equal(3, layer.childrenCount));
            room.removeBg();
            room.stopBg();
            // After removeBg and stopBg the room is bare and both pools have everything back, so
            // the next run starts from nothing.
            Assert.Equal(0, room.childrenCount);
            Assert.Equal(0, runtime.Pool.LiveCount(nameof(RoomBgNode)));
            Assert.Equal(0, runtime.Pool.LiveCount("Sprite"));
        }
    }

    // The far view looks half as far again: it used to show the scenery as a band with black above and below, a
    // second sun at the edge where the sky's next copy began, and ground that slid under the fighters' feet.
    [Theory]
    [InlineData(1f)]
    [InlineData(22f / 15f)]
    public void TheSceneryFillsTheWholeViewHoweverFarOutAndTheGroundStaysUnderTheFighters(
        float zoom
    )
    {
        using EngineRuntime runtime = UnitFixture.engine();
        // Drawn at half size, as the game's own pictures are: one copy is the battle's whole framing.
        AddScenery(runtime, 750, 1340);
        var host = new TestHost { viewZoom = zoom, viewGroundY = -0.15f };
        CCNode scene = CCNode.node<CCNode>("scene");
        RoomNode room = CCNode.node<RoomNode>("RoomNode");
        // This unit ties the room to the host that holds the zoom and the ground height.
        room.unit = UnitFixture.probe(host);
        scene.addChild(room);
        var rows = new RoomNodeObject { id = 1 };
        rows.bgNodes.Add(new RoomBgNodeObject { bgId = 1, sceneName = "sky" });
        // A rate of 1 leaves nothing of the camera's move, so the ground stays put in the world;
        // the sky row sets no rate and goes along with the camera.
        rows.bgNodes.Add(
            new RoomBgNodeObject
            {
                bgId = 1,
                sceneName = "ground",
                moveRate = 1f,
                zOrder = 4,
            }
        );
        OrthographicCamera camera = runtime.BattleCamera;
        // As the battle places it for its width, and its rig then keeps the ground line a third of the way up.
        void look(float x)
        {
            // The size is set first because ViewSize depends on it. x is the right edge of the
            // view. At zoom 1 the centre lies at -0.15 + 13.34 / 3 = 4.30 and the bottom at -9.04,
            // so the ground line is 8.89 up, a third of the height of 26.68.
            camera.OrthographicSize = 13.34f * zoom;
            camera.Position = new System.Numerics.Vector2(
                x - camera.ViewSize.X / 2f,
                -0.15f + camera.OrthographicSize / 3f
            );
            room.onCameraUpdate();
        }
        // Where a copy's left end lies, as a share of the view's width: 0 is the middle, -0.5 the
        // left edge.
        float onScreen(CCSprite copy) =>
            (copy.convertToWorldSpace(0f, 0f).X - camera.Position.X) / camera.ViewSize.X;
        // Checks for each layer that the outer bounds of its copies reach all four edges of the
        // view, with 0.05 allowed at top and bottom.
        void covered()
        {
            System.Numerics.Vector2 half = camera.ViewSize / 2f;
            foreach (RoomBgNode layer in room.bgNodes)
            {
                // The bounds start reversed, so the first copy sets all four.
                float left = float.MaxValue,
                    right = float.MinValue,
                    bottom = float.MaxValue,
                    top = float.MinValue;
                foreach (CCSprite copy in layer.sceneSprites)
                {
                    System.Numerics.Vector2 low = copy.convertToWorldSpace(0f, 0f);
                    System.Numerics.Vector2 high = copy.convertToWorldSpace(
                        copy.width,
                        copy.height
                    );
                    (left, right) = (
                        System.MathF.Min(left, low.X),
                        System.MathF.Max(right, high.X)
                    );
                    (bottom, top) = (
                        System.MathF.Min(bottom, low.Y),
                        System.MathF.Max(top, high.Y)
                    );
                }
                Assert.InRange(camera.Position.X - half.X, left, right);
                Assert.InRange(camera.Position.X + half.X, left, right);
                Assert.True(
                    bottom <= camera.Position.Y - half.Y + 0.05f,
                    $"a bar below at {bottom}"
                );
                Assert.True(top >= camera.Position.Y + half.Y - 0.05f, $"a bar above at {top}");
            }
        }

        // The camera is placed before the layers are built, so this first update finds a room
        // without layers. The one after reloadBg fits the new layers to the view.
        look(0f);
        room.startBg();
        room.objs[1] = rows;
        room.reloadBg(1);
        room.onCameraUpdate();
        covered();
        // The sky shows as it does at the battle's own width: its middle copy starts half way across, one sun.
        CCSprite sky = room.bgNodes[0].sceneSprites[1];
        Assert.Equal(0f, onScreen(sky), 3);
        // Then it keeps its place on the screen, and the ground its place in the world, under the fighters.
        float groundInWorld = room.bgNodes[1].sceneSprites[1].convertToWorldSpace(0f, 0f).X;
        // With the camera moved by 3, the sky is compared as a share of the screen and the ground
        // in world units, since each is meant to stand still in its own terms.
        look(3f);
        covered();
        Assert.Equal(0f, onScreen(sky), 3);
        Assert.Equal(
            groundInWorld,
            room.bgNodes[1].sceneSprites[1].convertToWorldSpace(0f, 0f).X,
            3
        );
        room.removeBg();
        room.stopBg();
    }

    [Fact]
    public void AHeadTextGoesAfterItsDelayUnlessAnotherKeyTookItsPlace()
    {
        var head = new UnitTextObject();
        head.addText("rage", "怒", 2f, 0, null, 0f);
        // Removing a key that is not shown leaves the current text and its timer alone.
        head.removeText("shield");
        head.update(1f);
        Assert.Equal("rage", head.key);
        // The delay counts as over when it is reached exactly: 1 + 1 = 2.
        head.update(1f);
        Assert.Null(head.key);
        Assert.False(head.visible);

        head.addText("rage", "怒", 2f, 0, null, 0f);
        // The new key takes the place of "rage" and its timer. Three seconds later the text is
        // still there, so the old 2 no longer applies, and a delay of 0 means no removal by time.
        head.addText("shield", "盾", 0f, 0, null, 0f);
        head.update(3f);
        Assert.Equal("shield", head.key);
    }

    [Fact]
    public void AnIconTakenDownMidFlightFliesWholeForTheNextFoe()
    {
        using EngineRuntime runtime = UnitFixture.engine();
        Zenthra.Battle.Hosting.BattleNodePools.register(runtime.Pool);
        var config = new Zenthra.Battle.Heroes.BulletConfig { Id = 1 };
        // Each call gives a new bullet with its own instance; they share just the config.
        Zenthra.Battle.Heroes.Bullets.Bullet bullet()
        {
            var made = new Zenthra.Battle.Heroes.Bullets.Bullet { bulletConfig = config };
            made.ins = new Zenthra.Battle.Heroes.Bullets.BulletIns(
                config,
                null,
                System.Numerics.Vector2.Zero
            );
            return made;
        }
        var foe = new Zenthra.Battle.Foes.Foe();

        var first = Zenthra.Battle.Rules.SceneTemplates.spawn<BulletAnimeNode>(
            nameof(BulletAnimeNode),
            null
        );
        first.reload(bullet(), foe);
        first.update(0.4f);
        first.stop(); // the battle ends while the icon is still on its way

        var next = Zenthra.Battle.Rules.SceneTemplates.spawn<BulletAnimeNode>(
            nameof(BulletAnimeNode),
            null
        );
        // The stopped node comes back from the pool as the same object, so whatever reload does
        // not reset would carry over.
        Assert.Same(first, next);
        next.reload(bullet(), foe);
        Assert.Equal(BulletAnimeStatus.Move, next.status);
        // The flight takes more than 0.4 and at most 0.5 seconds. Had the first flight's 0.4 been
        // kept, this update would bring the total to 0.8 and end the icon at once.
        next.update(0.4f);
        Assert.False(next.deleteDirty);
        next.update(0.1f);
        Assert.True(next.deleteDirty);
    }
}
