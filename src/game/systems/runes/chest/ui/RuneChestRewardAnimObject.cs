using System.Numerics;
using SkiaSharp;
using Zenthra.Engine.Skeletons;
using Zenthra.Engine.UI;
using Zenthra.UI.CommonUI;
using Zenthra.UI.RuneChestUI;

namespace Zenthra.Systems.Runes.UI;

/// <summary>The steps of one won chest: waiting, its first flight, resting, and sliding along the row.</summary>
public enum RuneChestRewardAnimObjectStatus
{
    None = 0,
    Prepare = 1,
    Stay = 2,
    Over = 3,
    MovePrepare = 4,
    Move = 5,
}

/// <summary>
/// One chest in the row under the rune chest. It flies from the chest into its slot riding a skeletal effect's
/// bone, and slides to a new slot when the row grows; the window's one frame timer moves it.
/// </summary>
public sealed class RuneChestRewardAnimObject
{
    public const string FlightEffect = "eft_ui_11";
    public const string RideBone = "LV1";
    public const string ShowEvent = "event.move.start";
    public const string FlightClip = "ui1";

    /// <summary>Where slot 0 lies, from the chest.</summary>
    public const float rewardStartX = -600f;

    /// <summary>The node rides a little above the bone.</summary>
    private const float RideLift = -20f;
    private const float MoveWait = 0.5f;
    private const float MoveSeconds = 1f / 6f;

    private RuneChestRewardAnimObjectStatus _status;
    private SkeletonRenderer? _eventSource;

    public RuneChestRewardAnimObject(RuneChestRewardNode node, int slot, float spacing)
    {
        rewardNode = node;
        index = slot;
        originIndex = slot;
        rewardOffsetX = spacing;
        originRewardOffsetX = spacing;
    }

    public RuneChestRewardNode rewardNode { get; }
    public UIGraph? rewardSa { get; private set; }
    public SkeletonRenderer? renderer { get; private set; }
    public int index { get; set; }
    public int originIndex { get; set; }
    public float rewardOffsetX { get; set; }
    public float originRewardOffsetX { get; set; }
    public bool isHorizontal { get; set; }
    public float rewardY { get; private set; }
    public float prepareDelay { get; set; }
    public Vector2 originPos { get; private set; }
    public float currentDelay { get; private set; }
    public float delay { get; private set; }

    /// <summary>How far the effect travels from where its flight or slide began.</summary>
    public Vector2 targetOffset =>
        new(
            rewardOffsetX * index
                - (isHorizontal ? originRewardOffsetX * originIndex : -rewardStartX),
            isHorizontal ? 0 : rewardY
        );

    public RuneChestRewardAnimObjectStatus status
    {
        get => _status;
        set
        {
            if (_status == value)
                return;
            _status = value;
            currentDelay = 0;
            switch (value)
            {
                case RuneChestRewardAnimObjectStatus.Prepare:
                    delay = prepareDelay;
                    break;
                case RuneChestRewardAnimObjectStatus.Stay:
                    originPos = effectPosition;
                    delay = renderer?.Play(FlightClip, false) ?? 0f;
                    break;
                case RuneChestRewardAnimObjectStatus.MovePrepare:
                    delay = MoveWait;
                    break;
                case RuneChestRewardAnimObjectStatus.Move:
                    delay = MoveSeconds;
                    originPos = effectPosition;
                    break;
            }
        }
    }

    private Vector2 effectPosition => rewardSa == null ? default : new(rewardSa.X, rewardSa.Y);

    /// <summary>Takes a new effect to ride; the node is placed on its bone at once.</summary>
    public void reloadSa(UIGraph graph, SkeletonRenderer? effect, float dropY)
    {
        if (_eventSource?.State != null)
            _eventSource.State.Event -= onEvent;
        rewardSa = graph;
        renderer = effect;
        _eventSource = effect;
        if (effect?.State != null)
            effect.State.Event += onEvent;
        rewardY = dropY;
        followBone(true);
    }

    public void update(float dt)
    {
        switch (_status)
        {
            case RuneChestRewardAnimObjectStatus.Prepare:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = RuneChestRewardAnimObjectStatus.Stay;
                break;
            case RuneChestRewardAnimObjectStatus.MovePrepare:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = RuneChestRewardAnimObjectStatus.Move;
                break;
            case RuneChestRewardAnimObjectStatus.Stay:
            case RuneChestRewardAnimObjectStatus.Move:
                currentDelay += dt;
                float t = delay <= 0 ? 1f : System.Math.Min(1f, currentDelay / delay);
                Vector2 offset = targetOffset;
                rewardSa?.SetPosition(originPos.X + offset.X * t, originPos.Y + offset.Y * t);
                followBone(_status == RuneChestRewardAnimObjectStatus.Stay);
                if (currentDelay >= delay)
                    status = RuneChestRewardAnimObjectStatus.Over;
                break;
        }
    }

    // The node sits on the ride bone; during the first flight it also takes the bone's scale and turn.
    private void followBone(bool withPose)
    {
        if (rewardSa == null || renderer == null || rewardNode.Parent == null)
            return;
        SKPoint root = SkeletonGraph.boneInRoot(rewardSa, renderer, RideBone, 1f);
        SKPoint local = rewardNode.Parent.RootToLocal(root);
        rewardNode.SetPosition(
            local.X - rewardNode.Width / 2f,
            local.Y + RideLift - rewardNode.Height / 2f
        );
        if (!withPose)
            return;
        Vector2 scale = renderer.GetBoneWorldScale(RideBone);
        rewardNode.SetScale(scale.X, scale.Y);
        rewardNode.Rotation = -renderer.GetBoneWorldRotation(RideBone);
    }

    private void onEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == ShowEvent)
            rewardNode.Visible = true;
    }

    /// <summary>Removes the node and the effect for good.</summary>
    public void stop()
    {
        if (_eventSource?.State != null)
            _eventSource.State.Event -= onEvent;
        _eventSource = null;
        rewardNode.RemoveFromParent();
        rewardNode.Dispose();
        if (rewardSa != null)
        {
            SkeletonGraph.release(rewardSa);
            rewardSa.RemoveFromParent();
            rewardSa.Dispose();
        }
        rewardSa = null;
        renderer = null;
    }
}
