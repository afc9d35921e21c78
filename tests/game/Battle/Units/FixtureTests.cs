/*
 * Checks the shapes, fixtures, contacts and layers that tie units to the physics engine, and the
 * bounds a room builds from its range. Units come from a TestHost, through its manager or
 * UnitFixture.probe, and need a running engine; the pure shape tests do not. Contacts are found in
 * engine.Physics.Step(), so a test moves or relayers a unit, steps, and then reads the calls its
 * ProbeUnit logged. World corners are read back from the fixtures to check where they really lie.
 */
using System;
using System.Numerics;
using Xunit;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Defines;

namespace Zenthra.Game.Tests.Battle.Units;

public sealed class FixtureTests
{
    [Fact]
    public void BoxPointsAreHalfExtentsTurnedAboutTheOrigin()
    {
        // The arguments are half extents, so (1, 2) makes a box 2 wide and 4 high. Corners run
        // counterclockwise from the lower left.
        Assert.Equal(
            [new(-1, -2), new(1, -2), new(1, 2), new(-1, 2)],
            new PolygonCollider2DShape(1, 2).points
        );
        Vector2[] turned = RigidHelper.getPoints(1, 2, System.MathF.PI / 2, false);
        // A quarter turn takes (x, y) to (-y, x): the first corner (-1, -2) lands on (2, -1).
        // Order is kept, and the comparison allows for the float cosine not being exactly 0.
        Vector2[] expected = [new(2, -1), new(2, 1), new(-2, 1), new(-2, -1)];
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, turned[i].X, 5);
            Assert.Equal(expected[i].Y, turned[i].Y, 5);
        }
        Vector2[] loop = new EdgeCollider2DShape(1, 2).points;
        // An edge shape is an open line, so the first corner is repeated as a fifth point to close
        // the box.
        Assert.Equal(5, loop.Length);
        Assert.Equal(loop[0], loop[4]);
    }

    /// <summary>
    /// The square case fixes the tie: equal sides count as vertical, so horizontal needs a width
    /// strictly greater than the height.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f, CapsuleCollider2DShape.Horizontal)]
    [InlineData(1f, 2f, CapsuleCollider2DShape.Vertical)]
    [InlineData(1f, 1f, CapsuleCollider2DShape.Vertical)]
    public void ACapsuleLiesAlongItsLongerSide(float w, float h, int direction) =>
        Assert.Equal(direction, new CapsuleCollider2DShape(new Vector2(w, h)).direction);

    [Fact]
    public void DestroyingAllFixturesSparesAppendedOnesUnlessAskedForAll()
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        Fixture body = unit.createFixture(new PolygonCollider2DShape(0.5f, 0.5f), "body");
        // The last argument marks the fixture as appended, which is what lets it outlive
        // destroyAllFixtures(false).
        Fixture kept = unit.createFixture(
            new PolygonCollider2DShape(0.5f, 0.5f),
            "part",
            unit.sceneObject!,
            true
        );
        Assert.Same(body, unit.getFixture("body"));
        Assert.Null(unit.getFixture("none"));

        unit.destroyAllFixtures(false);
        Assert.True(body.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        // The spared fixture still exists but can no longer be found by name, so a caller that
        // wants it later must keep its own reference.
        Assert.Null(unit.getFixture("part"));

        Fixture again = unit.createFixture(
            new PolygonCollider2DShape(0.5f, 0.5f),
            "part",
            unit.sceneObject!,
            true
        );
        unit.destroyAllFixtures(true);
        Assert.True(again.IsDestroyed);
    }

    [Fact]
    public void ContactsReachTheHandlerNamedAfterTheOtherUnitOnBothSides()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // The layer rules go into the engine before the units meet. Here two units on the Hero
        // layer are allowed to overlap.
        UnitIgnoreLayer.Apply(engine.Physics.Layers, false);
        TestHost host = new();
        ProbeUnit a = UnitFixture.probe(host);
        ProbeUnit b = UnitFixture.probe(host);
        a.originLayerValue = b.originLayerValue = UnitLayer.Hero;
        a.currentLayer = b.currentLayer = UnitLayer.Hero;
        a.createFixture(new PolygonCollider2DShape(0.5f, 0.5f), "body");
        b.createFixture(new PolygonCollider2DShape(0.5f, 0.5f), "hitbox");
        // Both boxes are 1 wide, so a shift of 0.5 leaves them overlapping by half.
        b.xy = new Vector2(0.5f, 0);

        engine.Physics.Step();
        // Each unit's log holds the name of the other one's fixture, not its own.
        Assert.Contains("begin:hitbox", a.calls);
        Assert.Contains("begin:body", b.calls);

        // Switching contacts off by layer ends the overlap without anything moving.
        b.currentLayer = UnitLayer.ControlBody;
        engine.Physics.Step();
        Assert.Contains("end:hitbox", a.calls);
    }

    /// <summary>
    /// Among these rows pvp changes one pair, HeroBullet with Hero, which meet only when it is on.
    /// A Room stops a PetBullet but not a Hero. The test asks for each pair in both orders, so a
    /// rule set in one direction alone would fail.
    /// </summary>
    [Theory]
    [InlineData(UnitLayer.FoeBullet, UnitLayer.Hero, false, true)]
    [InlineData(UnitLayer.FoeBullet, UnitLayer.Pet, false, true)]
    [InlineData(UnitLayer.FoeBullet, UnitLayer.Npc, false, true)]
    [InlineData(UnitLayer.FoeBullet, UnitLayer.Room, false, true)]
    [InlineData(UnitLayer.FoeBullet, UnitLayer.Foe, false, false)]
    [InlineData(UnitLayer.FoeBullet, UnitLayer.HeroBullet, false, false)]
    [InlineData(UnitLayer.Room, UnitLayer.Hero, false, false)]
    [InlineData(UnitLayer.Room, UnitLayer.PetBullet, false, true)]
    [InlineData(UnitLayer.HeroBullet, UnitLayer.Hero, false, false)]
    [InlineData(UnitLayer.HeroBullet, UnitLayer.Hero, true, true)]
    [InlineData(UnitLayer.ControlBody, UnitLayer.Hero, false, false)]
    [InlineData(UnitLayer.ControlBody, UnitLayer.ControlBody, false, false)]
    public void TheLayerMatrixIsSymmetric(int a, int b, bool pvp, bool meet)
    {
        using EngineRuntime engine = UnitFixture.engine();
        UnitIgnoreLayer.Apply(engine.Physics.Layers, pvp);
        Assert.Equal(meet, engine.Physics.Layers.CanOverlap(a, b));
        Assert.Equal(meet, engine.Physics.Layers.CanOverlap(b, a));
    }

    [Fact]
    public void DisablingAContactMakesTheOtherFixtureASensor()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        ProbeUnit a = UnitFixture.probe(host);
        Edge edge = (Edge)host.unitMgr.createEdge()!;
        Fixture wall = edge.createFixture(new PolygonCollider2DShape(1, 1), "wall");
        Assert.False(FixtureFlags.isSensor(wall));
        // The contact is seen from unit a, with the wall as the other fixture. Disabling it
        // changes the wall itself into a sensor, and the unit and collider names are found through
        // that fixture.
        Contact2D contact = new(a, a.sceneObject!, wall);
        contact.setEnabled(false);
        Assert.True(FixtureFlags.isSensor(wall));
        Assert.Same(edge, contact.otherUnit);
        Assert.Equal("wall", contact.otherColliderName);
    }

    [Fact]
    public void ARoomWithoutARangeHasOnlyAnEndlessFloor()
    {
        using EngineRuntime engine = UnitFixture.engine();
        TestHost host = new();
        Room room = (Room)host.unitMgr.createRoom()!;
        // Without a range the room is 100000 wide, centred on x = 0.
        Assert.Equal(new System.Drawing.RectangleF(-50000, 0, 100000, 40), room.cameraRect);
        Assert.Null(room.getFixture("camera"));
        Fixture floor = room.getFixture("bottom")!;
        Assert.False(FixtureFlags.isSensor(floor));
        Span<Vector2> world = stackalloc Vector2[4];
        floor.GetWorldPoints(world);
        // The floor is twice the camera width, from -100000 to 100000, and 1 thick with its middle
        // at y = -8. Index 0 is the lower left corner and index 2 the upper right.
        Assert.Equal(new Vector2(-100000, -8.5f), world[0]);
        Assert.Equal(new Vector2(100000, -7.5f), world[2]);
        // No camera fixture was made, so the host was given no bound.
        Assert.Null(host.cameraBound);
        Assert.Same(host.battleScene!.bgNode, room.node!.parent);
        Assert.Same(room.node, room.roomNode);
    }

    private sealed class RangedRoom : Room
    {
        protected override float modeRange => 20;
    }

    [Fact]
    public void ARangedRoomBoundsTheCameraAndLaysAFloorTwiceAsWide()
    {
        using EngineRuntime engine = UnitFixture.engine();
        // createUnit finds the class by its name, so this nested type must be registered before it
        // can be asked for.
        DataUtils.register(nameof(RangedRoom), () => new RangedRoom());
        TestHost host = new();
        Room room = (Room)host.unitMgr.createUnit(UnitGroup.Room, null, nameof(RangedRoom))!;
        // A range of 20 is laid half to each side of x = 0, from -10 to 10. The floor below is
        // twice as wide again, -20 to 20.
        Assert.Equal(new System.Drawing.RectangleF(-10, 0, 20, 40), room.cameraRect);
        Fixture camera = room.getFixture("camera")!;
        Assert.True(FixtureFlags.isSensor(camera));
        // The host receives the very fixture the room holds, which ties its lifetime to the room:
        // deleting the room must clear the bound as well as destroy the fixture.
        Assert.Same(camera, host.cameraBound);
        Span<Vector2> world = stackalloc Vector2[4];
        camera.GetWorldPoints(world);
        Assert.Equal(new Vector2(-10, -2000), world[0]);
        Assert.Equal(new Vector2(10, 6000), world[2]);
        room.getFixture("bottom")!.GetWorldPoints(world);
        Assert.Equal(new Vector2(-20, -8.5f), world[0]);
        Assert.Equal(new Vector2(20, -7.5f), world[2]);

        host.unitMgr.deleteUnits(UnitGroup.Room, null);
        Assert.Null(host.cameraBound);
        Assert.True(camera.IsDestroyed);
    }

    [Fact]
    public void AUnitsLayerReachesItsNodeWhenItIsShown()
    {
        using EngineRuntime engine = UnitFixture.engine();
        ProbeUnit unit = UnitFixture.probe(new TestHost());
        unit.originLayerValue = UnitLayer.HeroBullet;
        // Setting the layer on the unit does not touch the node by itself here; the node has it
        // after the unit is pushed away and popped back.
        unit.push(false);
        unit.pop(null);
        Assert.Equal(UnitLayer.HeroBullet, unit.node!.GameObject.Layer);

        unit.visible = false;
        // While the unit is hidden the node keeps its old layer. The new one is held on the unit
        // and written when it becomes visible.
        unit.currentLayer = UnitLayer.ControlBody;
        Assert.Equal(UnitLayer.HeroBullet, unit.node.GameObject.Layer);
        unit.visible = true;
        Assert.Equal(UnitLayer.ControlBody, unit.node.GameObject.Layer);
    }
}
