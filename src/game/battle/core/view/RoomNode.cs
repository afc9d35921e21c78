using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Data;
using Zenthra.Engine;
using Zenthra.Engine.Tweening;
using Zenthra.Foundation.Records;
using Zenthra.MainScreen;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>
/// The arena's look: one parallax layer per background row, and the drop-and-rebound of a stage jump. The layers
/// are laid out for the battle's own framing; when the camera looks farther out (the far view), the node that holds
/// them is scaled by as much about the world's origin on x and the ground line on y, as the camera is placed for a
/// width, so the scenery frames the view as it does at the battle's own width and fills it, from sky to soil and
/// edge to edge, while the fighters show smaller.
/// </summary>
public class RoomNode : UnitContactNode, IRoomView
{
    public const float JumpDrop = 0.8f;
    public const float DownwardDuration = 0.5f;
    public const float UpwardDuration = 1f / 6f;

    public List<RoomBgNode> bgNodes = new();

    // The layers' parent: scaled with the camera's zoom, while the room's own fixtures keep their size.
    private CCNode? _backdrop;
    private StatusObject? statusHolder;
    public Dictionary<int, RoomNodeObject> objs = new();
    public Vector2 originCameraPos;
    public Vector2 curCameraPos;
    public float totalHeight;
    public int downwardCompleteCount;
    public int upwardCompleteCount;
    public List<float> startBgYs = new();
    private RoomBgNodeAnimationStatus _aniStatus;
    private Action? cameraHandler;
    private Action? resetHandler;
    private Action<SkeletonAnimation>? jumpHandler;

    public int baseStatus => statusHolder?.status ?? -1;
    public Dictionary<int, Action>? statusActions => statusHolder?.statusActions;
    public Dictionary<int, Action<float>>? updateActions => statusHolder?.updateActions;
    public Dictionary<int, Action<int>>? leaveActions => statusHolder?.leaveActions;

    public IUnitLayers? battleScene => unit?.battleScene;
    public BattleObject? battleObject => unit?.battleObject;
    public IUnitHost? mainNode => unit?.mainNode;
    public EducationData? mainData => unit?.mainData;

    public void startBg()
    {
        bgNodes = new List<RoomBgNode>();
        startBgYs = new List<float>();
        objs = new Dictionary<int, RoomNodeObject>();
        statusHolder = new StatusObject();
        // A run left in the middle of a stage jump took its layers' moves with it; the next run's first jump must
        // drop its own layers instead of waiting for moves that will never finish.
        _aniStatus = RoomBgNodeAnimationStatus.None;
        downwardCompleteCount = 0;
        upwardCompleteCount = 0;
        cameraHandler ??= onCameraUpdate;
        resetHandler ??= resetCameraAction;
        EngineRuntime.Current.LateUpdated += cameraHandler;
        if (battleObject != null)
            battleObject.resetCameraAction += resetHandler;
        resetCameraAction();
    }

    public void reloadBg(int bgId)
    {
        foreach (RoomBgNode layer in bgNodes)
            layer.removeFromParent();
        bgNodes.Clear();
        startBgYs.Clear();
        RoomNodeObject? room = getRoomObj(bgId);
        if (room == null)
            return;
        foreach (RoomBgNodeObject record in room.bgNodes)
        {
            RoomBgNode layer = createBg(record);
            bgNodes.Add(layer);
            startBgYs.Add(layer.y);
        }
    }

    public RoomBgNode createBg(RoomBgNodeObject record)
    {
        RoomBgNode made = (
            EngineRuntime.Current.Pool.HasBin(nameof(RoomBgNode))
                ? Foundation.Objects.GameObjectCreate.createByPrefab<RoomBgNode>(nameof(RoomBgNode))
                : null
        ) ?? node<RoomBgNode>(nameof(RoomBgNode));
        made.unit = unit;
        backdrop.addChild(made);
        made.reloadBg(record);
        totalHeight = made.totalHeight;
        return made;
    }

    public RoomNodeObject? getRoomObj(int bgId)
    {
        if (objs.TryGetValue(bgId, out RoomNodeObject? cached))
            return cached;
        BgConfig? config = (mainData?.bpConfigRoot ?? BgDataHandler.Instance.configRoot)?.getConfig(
            bgId
        );
        if (config?.category is not { } category)
            return null;
        RoomNodeObject made = new() { id = bgId };
        foreach (BgSingleConfig row in category.Bgs)
        {
            made.bgNodes.Add(
                new RoomBgNodeObject
                {
                    bgId = bgId,
                    groundName = row.Ground,
                    sceneName = row.Scene,
                    groundBgName = row.GroundBg,
                    moveRate = row.MoveRate,
                    zOrder = row.ZOrder,
                    transparent = row.Transparent,
                    isUpperBg = row.IsUpperBg,
                }
            );
        }
        objs[bgId] = made;
        if (category.Effects.Count > 0 && made.bgNodes.Count > 0)
        {
            foreach (BgEffectConfig effect in category.Effects)
            {
                made.bgNodes[0]
                    .effectObjs.Add(
                        new RoomBgEffectObject
                        {
                            sa = effect.Sa,
                            ani = effect.Ani,
                            zOrder = effect.ZOrder,
                            pos = new Vector2(
                                effect.Pos.Count > 0 ? effect.Pos[0] : 0f,
                                effect.Pos.Count > 1 ? effect.Pos[1] : 0f
                            ),
                        }
                    );
            }
        }
        return made;
    }

    public void updateBg(float dt)
    {
        statusHolder?.update(dt);
        int layers = bgNodes.Count;
        if (_aniStatus == RoomBgNodeAnimationStatus.Downward && downwardCompleteCount == layers)
            aniStatus = RoomBgNodeAnimationStatus.Upward;
        else if (_aniStatus == RoomBgNodeAnimationStatus.Upward && upwardCompleteCount == layers)
            aniStatus = RoomBgNodeAnimationStatus.None;
    }

    /// <summary>The layers go back to the pool with their pictures; the next run builds its own.</summary>
    public void removeBg()
    {
        foreach (RoomBgNode layer in bgNodes)
            layer.removeFromParent();
        bgNodes.Clear();
        startBgYs.Clear();
    }

    public void stopBg()
    {
        _backdrop?.removeFromParent();
        _backdrop = null;
        if (battleObject != null && resetHandler != null)
            battleObject.resetCameraAction -= resetHandler;
        if (cameraHandler != null)
            EngineRuntime.Current.LateUpdated -= cameraHandler;
        statusHolder?.clearAction();
        statusHolder = null;
    }

    public void resetCameraAction()
    {
        originCameraPos = EngineRuntime.Current.BattleCamera.Position;
        curCameraPos = originCameraPos;
    }

    /// <summary>The node the layers hang on.</summary>
    public CCNode backdrop
    {
        get
        {
            // The room is pooled and outlives its runs; a scenery node that went with an earlier run is made anew.
            if (_backdrop is not { tfExist: true } || _backdrop.parent != this)
            {
                _backdrop = node<CCNode>("RoomBackdrop");
                addChild(_backdrop);
            }
            return _backdrop;
        }
    }

    public void onCameraUpdate()
    {
        curCameraPos = EngineRuntime.Current.BattleCamera.Position;
        Vector2 offset = curCameraPos - originCameraPos;
        float zoom = positive(mainNode?.viewZoom);
        // The layers' own space is the battle's framing, in which the camera and the hero stand nearer to the origin
        // by the zoom the lens is set to. That zoom, not the one shown while the home page's lens gives way to the
        // battle's, measures the camera's moves: the camera was placed for it, and the scenery must come to frame
        // the view as it does at the battle's own width.
        float lens = positive(mainNode?.lensZoom);
        float heroX = (battleObject?.hero?.node?.x ?? 0f) / lens;
        foreach (RoomBgNode layer in bgNodes)
            layer.resetPosByCamera(offset, heroX, lens);
        originCameraPos = curCameraPos;
        frameBackdrop(zoom);
    }

    private static float positive(float? zoom) => zoom is > 0f and { } z ? z : 1f;

    // Scales the layers about the world's origin on x and the ground line on y, in the room's own space.
    private void frameBackdrop(float zoom)
    {
        CCNode held = backdrop;
        float groundY = mainNode?.viewGroundY ?? 0f;
        if (held.scale != zoom)
            held.scale = zoom;
        held.x = -x * (1f - zoom);
        held.y = (groundY - y) * (1f - zoom);
    }

    public void addOnJumpAnimationStart(Hero hero)
    {
        jumpHandler ??= onJumpAnimationStart;
        hero.heroJumpStageEvent += jumpHandler;
    }

    public void removeOnJumpAnimationStart(Hero hero)
    {
        if (jumpHandler != null)
            hero.heroJumpStageEvent -= jumpHandler;
    }

    public void onJumpAnimationStart(SkeletonAnimation sa)
    {
        aniStatus = RoomBgNodeAnimationStatus.Downward;
        downwardCompleteCount = 0;
        upwardCompleteCount = 0;
    }

    public RoomBgNodeAnimationStatus aniStatus
    {
        get => _aniStatus;
        set
        {
            if (_aniStatus == value)
                return;
            _aniStatus = value;
            // The drop and rebound are the leap's own: they run on the battle's clock, so a pause holds them
            // with the hero in the air and speed-up hurries them with it.
            if (value == RoomBgNodeAnimationStatus.Downward)
            {
                foreach (RoomBgNode layer in bgNodes)
                {
                    INodeAction
                        .moveYTo(layer, layer.y - (totalHeight + JumpDrop), DownwardDuration)
                        .SetUnscaled(false)
                        .SetEase(Ease.OutQuart)
                        .OnComplete(() => downwardCompleteCount++);
                }
            }
            else if (value == RoomBgNodeAnimationStatus.Upward)
            {
                for (int i = 0; i < bgNodes.Count; i++)
                {
                    RoomBgNode layer = bgNodes[i];
                    float startY = i < startBgYs.Count ? startBgYs[i] : layer.y;
                    INodeAction
                        .moveYTo(layer, layer.y + JumpDrop, UpwardDuration)
                        .SetUnscaled(false)
                        .OnComplete(() =>
                        {
                            layer.y = startY;
                            upwardCompleteCount++;
                        });
                }
            }
        }
    }
}
