using System.Drawing;
using System.Numerics;
using Zenthra.Battle.Core.View;
using Zenthra.Engine.Physics;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

/// <summary>
/// The arena: draws the chapter's background through its view, lays the floor bullets land on and, when the battle
/// mode has a range, a camera fixture that keeps the battle camera inside it.
/// </summary>
public class Room : Unit
{
    /// <summary>The y of the battle's ground line.</summary>
    public const float GroundY = -0.25f;

    /// <summary>The y of the ground's visible surface.</summary>
    public const float GroundSurfaceY = -0.15f;

    public const string RoomNodeName = "RoomNode";
    public const string CameraFixture = "camera";
    public const string BottomFixture = "bottom";

    // An arena with no range is as good as endless.
    private const float UnboundedMinX = -50000;
    private const float UnboundedWidth = 100000;
    private const float CameraHeight = 40;
    private const float CameraFixtureHalfHeight = 4000;
    private const float CameraFixtureOffsetY = 2000;
    private const float FloorHalfHeight = 0.5f;
    private const float FloorDepth = 8;

    private RoomNode? _roomNode;
    private Fixture? _cameraCollider;
    private RectangleF _cameraRect;

    public RoomNode? roomNode
    {
        get => _roomNode;
        set => _roomNode = value;
    }

    public RectangleF cameraRect => _cameraRect;

    public Fixture? cameraCollider => _cameraCollider;

    public override bool supportStack => false;

    public override bool needSkeletonBody => false;

    /// <summary>Only the camera bound is a sensor; the floor is solid.</summary>
    public override bool sensor(string? userData) => userData == CameraFixture;

    public override int originLayer => UnitLayer.Room;

    public override INode? parentNode => battleScene?.bgNode;

    public override string unitType => "Room";

    public override void createUnitNode() => createUnitNode<RoomNode>(RoomNodeName);

    public override void createNode()
    {
        base.createNode();
        roomNode = node as RoomNode;
    }

    public override void deleteNode()
    {
        roomNode = null;
        base.deleteNode();
    }

    public override void popFixture()
    {
        base.popFixture();
        addCameraCollider();
        addFloor();
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        startBg();
    }

    public override void pushExtraParts(bool dispose)
    {
        stopBg();
        removeCameraCollider();
        base.pushExtraParts(dispose);
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        roomNode?.updateBg(dt);
    }

    public void startBg()
    {
        if (roomNode == null)
            return;
        roomNode.startBg();
        roomNode.reloadBg(battleObject?.chapterConfig is IRoomChapter chapter ? chapter.bgId : 0);
    }

    public void stopBg()
    {
        if (roomNode == null)
            return;
        roomNode.removeBg();
        roomNode.stopBg();
    }

    /// <summary>The width of the running chapter's arena; 0 or less is unbounded.</summary>
    protected virtual float modeRange => battleObject?.chapterConfig?.mode?.range ?? 0;

    public void addCameraCollider()
    {
        _cameraRect = new RectangleF(UnboundedMinX, 0, UnboundedWidth, CameraHeight);
        float r = modeRange;
        if (r <= 0 || sceneObject == null)
            return;
        _cameraRect = new RectangleF(-r / 2, 0, r, CameraHeight);
        _cameraCollider = createFixture(
            new PolygonCollider2DShape(
                r / 2,
                CameraFixtureHalfHeight,
                new Vector2(0, CameraFixtureOffsetY)
            ),
            CameraFixture
        );
        mainNode?.setCameraBound(_cameraCollider);
    }

    public void removeCameraCollider()
    {
        mainNode?.setCameraBound(null);
        _cameraCollider = null;
    }

    // The floor spans twice the camera area's width, centred on it, deep below the ground line.
    private void addFloor()
    {
        if (sceneObject == null)
            return;
        float w = _cameraRect.Width;
        createFixture(
            new PolygonCollider2DShape(
                w,
                FloorHalfHeight,
                new Vector2(_cameraRect.X + w / 2, _cameraRect.Y - FloorDepth)
            ),
            BottomFixture
        );
    }
}
