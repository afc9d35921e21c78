/*
 * Runs one boss or chest reward from waiting to hand-over as a timed state machine. reload
 * prepares the node for a new reward and starts it in Wait; update then counts currentDelay up to
 * delay and moves the status on through Prepare, Stay and Move. The status setter holds the work
 * done on entering a state, including the hand-over and the deleteDirty mark at the end. A popup
 * naming the reward lives in a separate UI layer, so it is repositioned on each update and
 * released separately.
 */
using System;
using System.Globalization;
using System.Numerics;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Locale;
using Zenthra.Rewards;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;
using Zenthra.Scene.UIToolkit;
using Zenthra.Systems.Equipment;
using Zenthra.Systems.Runes;
using Zenthra.UI.EducationUI;

namespace Zenthra.Battle.Core.View;

/// <summary>
/// A reward that falls out of a boss or chest foe: it waits its turn, drops along a scatter curve, rests, then flies
/// into the hero and hands its reward over on arrival.
/// </summary>
public sealed class BossRewardNode : FieldDropNode, IHeroBoundDrop
{
    public const string SkeletonName = "resource2";
    public const float ArrivedDistance = 1f;

    private int _status = BossRewardStatus.None;

    public int index;
    public Vector2 endXY;
    public float currentDelay;
    /// <summary>
    /// Length of the current timed status: the wait time, then the animation's length, then
    /// stayDelay. Move ignores it.
    /// </summary>
    public float delay;
    public float stayDelay;
    public Action<SimpleRewardConfig>? callback;
    public SimpleRewardConfig? con;

    /// <summary>The popup over the drop naming what it is; shown from the drop on.</summary>
    public BossGetRewardNode? rewardNode;

    /// <summary>Drops 0 to 4 scatter along locus1 to locus5, then the curves repeat.</summary>
    public static string locusName(int index) => locusName(index, 5);

    /// <summary>
    /// Sets the node up for another drop, so each value left from an earlier run has to be
    /// overwritten here.
    /// </summary>
    public void reload(
        int dropIndex,
        Vector2 landing,
        SimpleRewardConfig reward,
        Action<SimpleRewardConfig>? arrived,
        float waitTime,
        float stay
    )
    {
        // Written to the field, not the property: if the node was last in Wait, the assignment
        // below would otherwise count as no change and be skipped.
        _status = BossRewardStatus.None;
        currentDelay = 0f;
        xy = landing;
        makeRewardNode(reward);
        deleteDirty = false;
        index = dropIndex;
        endXY = landing;
        con = reward;
        callback = arrived;
        stayDelay = stay;
        // The skeleton arrives through a callback and may be null, so nothing after this line may
        // count on it.
        SkeletonAnimation_Init.getSkeletonAnimationByAsync(SkeletonName, 1f, onLoaded);
        delay = waitTime;
        status = BossRewardStatus.Wait;
        // The popup is built now but stays hidden until Prepare, while the drop waits its turn.
        if (rewardNode != null)
            rewardNode.Visible = false;
    }

    private void makeRewardNode(SimpleRewardConfig reward)
    {
        // Disposes a popup left from an earlier reload, which would otherwise stay in the effect
        // layer with nothing pointing to it.
        releaseRewardNode();
        // Without the main UI node or the popup component the drop carries on with no popup; the
        // reward is still handed over.
        if (
            EducationNode.Instance is not { } main
            || UIPackage.CreateObject("EducationUI", nameof(BossGetRewardNode))
                is not BossGetRewardNode popup
        )
            return;
        rewardNode = popup;
        main.effectLayer.AddChild(popup);
        fill(popup, reward);
        popup.SetPivot(0.5f, 1f, true);
        followNode();
    }

    /// <summary>The icon and name of a rune, an equipment piece or a resource with its whole count; else nothing.</summary>
    private static void fill(BossGetRewardNode popup, SimpleRewardConfig reward)
    {
        // A reward type not listed, or an id with no config, leaves the popup as it was created,
        // yet it is still shown.
        switch (reward.rewardType)
        {
            case SimpleRewardType.Rune:
                if (RuneDataHandler.Instance.dataRoot?.getData(reward.rewardId) is { } rune)
                {
                    popup.iconNode.Url = rune.getIconUrl(reward.rewardQuality);
                    popup.textLabel.Text = rune.config.localizedName;
                }
                break;
            case SimpleRewardType.Equipment:
                if (
                    EquipmentDataHandler.Instance.configRoot?.getConfig(reward.rewardId) is
                    { } piece
                )
                {
                    popup.iconNode.Url = piece.url;
                    popup.textLabel.Text = piece.localizedName;
                }
                break;
            case SimpleRewardType.Resource:
                if (
                    ObjectDataHandler.Instance.GetObjectConfig(
                        ObjectType.Resource,
                        reward.rewardId
                    ) is
                    { } item
                )
                {
                    popup.iconNode.Url = item.FullUrl;
                    // The cast cuts off any fraction, so a count of 12.9 reads "x12".
                    popup.textLabel.Text =
                        LocalizedUtils.Format(item.Title)
                        + "x"
                        + ((long)reward.count).ToString(CultureInfo.InvariantCulture);
                }
                break;
        }
    }

    // The popup stands over the drop, carried from the battle into the window layer it sits in.
    private void followNode()
    {
        // Skipped while either side has no parent, since there is then no space to convert
        // between; a later update places the popup.
        if (rewardNode?.Parent is not { } holder || parent is not { } scene)
            return;
        Vector2 at = UIToolkitAction.transformPoint(scene, xy, holder);
        rewardNode.SetPosition(at.X, at.Y);
    }

    private void releaseRewardNode()
    {
        if (rewardNode == null)
            return;
        rewardNode.RemoveFromParent();
        rewardNode.Dispose();
        // Cleared so that a second release does nothing and the null checks elsewhere hold.
        rewardNode = null;
    }

    /// <summary>Takes the drop, its skeleton and its popup off the stage.</summary>
    public override void stop()
    {
        // The popup is not a child of this node, so it has to be taken down explicitly.
        releaseRewardNode();
        base.stop();
    }

    private void onLoaded(SkeletonAnimation? loaded)
    {
        // A failed load leaves the drop without a figure, but its states still run to the
        // hand-over.
        if (loaded == null)
            return;
        placeSkeleton(loaded, endXY);
    }

    public int status
    {
        get => _status;
        set
        {
            // Setting the current status again neither restarts its timer nor repeats its entry
            // work.
            if (_status == value)
                return;
            // Time past the limit is not carried over: with delay 0.5 and steps of 0.2 the change
            // comes at 0.6, and the next status starts from 0, not 0.1.
            currentDelay = 0f;
            _status = value;
            switch (value)
            {
                case BossRewardStatus.Prepare:
                    // With no skeleton the delay is 0, so the first update in Prepare already
                    // moves on to Stay.
                    delay = sa?.setAnimation(locusName(index), false) ?? 0f;
                    if (rewardNode != null)
                        rewardNode.Visible = true;
                    followLocus();
                    break;
                case BossRewardStatus.Stay:
                    delay = stayDelay;
                    break;
                case BossRewardStatus.Over:
                    xy = endXY;
                    // Re-enters this setter, so Over passes to Delete within the same assignment
                    // and no update ever sees it.
                    status = BossRewardStatus.Delete;
                    break;
                case BossRewardStatus.Delete:
                    Action<SimpleRewardConfig>? arrived = callback;
                    // Cleared before the call, so one reload hands its reward over at most once,
                    // even if the callback touches this node again.
                    callback = null;
                    if (con != null)
                        arrived?.Invoke(con);
                    // Only marks the node as finished; taking it off the stage is the job of stop.
                    deleteDirty = true;
                    break;
            }
        }
    }

    /// <summary>One battle update; target is the hero's body in the effect layer's space.</summary>
    public void update(float dt, Vector2 target)
    {
        switch (_status)
        {
            case BossRewardStatus.Wait:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = BossRewardStatus.Prepare;
                break;
            case BossRewardStatus.Prepare:
                // The position is read from the curve before the timer is checked, so the last
                // step of the drop is followed too.
                followLocus();
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = BossRewardStatus.Stay;
                break;
            case BossRewardStatus.Stay:
                currentDelay += dt;
                if (currentDelay >= delay)
                    status = BossRewardStatus.Move;
                break;
            case BossRewardStatus.Move:
                // Has no time limit: the flight ends only when flyToward reports arrival. The
                // target is passed anew on each update, so a moving hero is followed.
                if (flyToward(target, ArrivedDistance, dt))
                    status = BossRewardStatus.Over;
                break;
        }
        // Runs after the movement above, so the popup uses this update's position and does not
        // trail by one step.
        followNode();
    }
}
