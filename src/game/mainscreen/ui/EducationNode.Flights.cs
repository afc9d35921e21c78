using System;
using SkiaSharp;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Sound;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;

namespace Zenthra.UI.EducationUI;

// A gain is shown as a burst of small icons flying from where it appeared to the counter that holds it; the
// counter changes when the first icon lands.
public partial class EducationNode
{
    public const int ResourceQuantityLevel1 = 5;
    public const int ResourceQuantityLevel2 = 15;
    public const int ResourceQuantityLevel3 = 30;
    public const int RewardTypeEquipment = 6;
    public const float IconLegSeconds = 4f / 15f;

    /// <summary>A piece of equipment always flies at this size.</summary>
    public static readonly SKSize EquipmentIconSize = new(180f, 180f);
    public const string GoldSound = "得金币音效";

    private const int MaxIcons = 50;
    private const int FlightSortingOrder = 100;

    private static readonly Func<float, float> QuartOut = t => 1f - MathF.Pow(1f - t, 4f);
    private static readonly Func<float, float> QuartIn = t => t * t * t * t;

    /// <summary>How many icons a gain flies as: more for bigger gains, within bounds per kind.</summary>
    public static int rewardIconCount(int rewardType, int rewardId, double amount, bool widgetStart)
    {
        if (rewardType is not (RewardTypeResource or RewardTypeEnergy))
            return Math.Min((int)Math.Round(amount, MidpointRounding.ToEven), MaxIcons);
        if (rewardId == Resource.Gem)
            return amount > 150 ? ResourceQuantityLevel3
                : amount > 50 ? ResourceQuantityLevel2
                : ResourceQuantityLevel1;
        if (rewardId == Resource.Gold)
            return amount > 200 ? 30
                : amount > 100 ? 20
                : amount > 50 ? 10
                : 5;
        if (widgetStart && Resource.NpcGiftResourceIds.Contains(rewardId))
            return (int)Math.Round(amount, MidpointRounding.ToEven);
        if (Resource.HDResourceIds.Contains(rewardId))
            return Math.Min((int)amount, ResourceQuantityLevel2);
        float byLog = MathF.Truncate(12f * MathF.Log((float)amount) - 50f);
        return (int)Math.Clamp(byLog, 5f, MaxIcons);
    }

    /// <summary>The burst's spread in pixels: wider for more icons, at most 150.</summary>
    public static float rewardIconRadius(int count) => MathF.Min(count * 2.5f + 80f, 150f);

    /// <summary>The icon a gain flies as; empty for a kind that does not fly.</summary>
    public static string getRewardIcon(SimpleRewardConfig reward)
    {
        ObjectDataHandler catalogue = ObjectDataHandler.Instance;
        return reward.rewardType switch
        {
            RewardTypeResource => catalogue
                .GetObjectConfig(ObjectType.Resource, reward.rewardId)
                ?.FullUrl
                ?? defaultResourceIcon(reward.rewardId),
            RewardTypeEnergy => catalogue.GetObjectConfig("energy" + reward.rewardId)?.FullUrl
                ?? "",
            RewardTypeBattleProperty => catalogue
                .GetObjectConfig("battleProperty", reward.rewardId)
                ?.FullUrl
                ?? "",
            _ => "",
        };
    }

    private static string defaultResourceIcon(int id) =>
        id switch
        {
            Resource.Gold => "ui://ResourceIcons/coin",
            Resource.Gem => "ui://ResourceIcons/gem",
            _ => "",
        };

    /// <summary>The counter a gain lands on: the gem or gold counter, the overlay's gold during a run, the equipment tab.</summary>
    public UIObject? getResourceTargetGObj(int rewardType, int rewardId) =>
        overTopWindow(rewardType, rewardId, defaultTargetGObj(rewardType, rewardId));

    public UIObject? getResourceTargetNode(int rewardType, int rewardId) =>
        overTopWindow(
            rewardType,
            rewardId,
            rewardType == RewardTypeEnergy
                ? uiNode.topNode.energyBtn
                : defaultTargetGObj(rewardType, rewardId)
        );

    private UIObject? defaultTargetGObj(int rewardType, int rewardId) =>
        rewardType switch
        {
            RewardTypeEquipment => uiNode.tabBtn4,
            RewardTypeEnergy => uiNode.topNode.energyBtn.node.iconNode,
            RewardTypeResource when rewardId == Resource.Gem => topResourceNode2,
            RewardTypeResource when rewardId == Resource.Gold && battleRunning => battleUINode
                .goldBtn
                .iconNode,
            RewardTypeResource when rewardId == Resource.Gold => topResourceNode1,
            _ => null,
        };

    // A resource gained over a window with its own counters flies to that window's counter.
    private UIObject? overTopWindow(int rewardType, int rewardId, UIObject? fallback) =>
        rewardType == RewardTypeResource
            ? findTopWindowTargetNode(rewardType, rewardId) ?? fallback
            : fallback;

    /// <summary>The counter of the window under the topmost one, when that window has counters of its own.</summary>
    public UIObject? findTopWindowTargetNode(int rewardType, int rewardId) =>
        PopupManager.Instance.getSecondWindow() is ITopNode window
            ? window.getResourceTargetNode(rewardType, rewardId)
            : null;

    /// <summary>The top bar's gold counter.</summary>
    public UIObject topResourceNode1 => uiNode.topNode.goldBtn;

    /// <summary>The top bar's gem counter.</summary>
    public UIObject topResourceNode2 => uiNode.topNode.gemBtn;

    public UIObject goldNode => topResourceNode1;

    public UIObject gemNode => topResourceNode2;

    public void runResourceCollectAni(
        UIObject start,
        SimpleRewardConfig reward,
        double amount,
        bool needTextAni,
        Action? callback,
        Action? completion
    )
    {
        if (getRewardIcon(reward).Length == 0 || needTextAni)
            return;
        runResourceCollectAnimation(start, reward, amount, callback, completion);
    }

    /// <summary>Flies a gain from a widget to its counter; with no counter on screen only the completion runs.</summary>
    public void runResourceCollectAnimation(
        UIObject start,
        SimpleRewardConfig reward,
        double amount,
        Action? callback,
        Action? completion
    )
    {
        UIObject? target = getResourceTargetGObj(reward.rewardType, reward.rewardId);
        UIObject? shown = getResourceTargetNode(reward.rewardType, reward.rewardId);
        Action? done = completion;
        if (shown is { Visible: false })
        {
            UITweens.Kill(shown);
            shown.Visible = true;
            shown.Alpha = 0f;
            fade(shown, 1f);
            done = () =>
            {
                completion?.Invoke();
                UITimers.Once(1f, _ => fade(shown, 0f, () => shown.Visible = false));
            };
        }
        runResourceMoveAnimation(centreOf(start), target, reward, amount, callback, done, null);
    }

    private static void fade(UIObject o, float to, Action? then = null)
    {
        float from = o.Alpha;
        UITweens
            .To(0f, 1f, 0.2f)
            .SetTarget(o)
            .OnUpdate(t => o.Alpha = from + (to - from) * t)
            .OnComplete(() => then?.Invoke());
    }

    // The centre of a widget in the root's space; its transform, pivot included, does the rest.
    private static SKPoint centreOf(UIObject o) =>
        o.LocalToRoot(new SKPoint(o.Width / 2f, o.Height / 2f));

    /// <summary>Flies a gain from one widget to another; the counter event follows when the icons arrive.</summary>
    public void runResourceMoveAnimation(
        UIObject start,
        UIObject target,
        SimpleRewardConfig reward,
        double amount
    ) => runResourceMoveAnimation(centreOf(start), target, reward, amount, null, null, null);

    /// <summary>
    /// The flight itself: the counter event comes with the first icon, the completion with the last. With a final
    /// size the icons are drawn at that size, whatever their own.
    /// </summary>
    public void runResourceMoveAnimation(
        SKPoint startPoint,
        UIObject? target,
        SimpleRewardConfig reward,
        double amount,
        Action? callback,
        Action? completion,
        Action? onEachAnimationEnd,
        SKSize finalSize = default
    )
    {
        Action arrival = () =>
        {
            callback?.Invoke();
            changeRewardByType(reward.rewardType, reward.rewardId, amount);
        };
        if (amount <= 0)
        {
            arrival();
            completion?.Invoke();
            return;
        }
        if (target == null)
        {
            completion?.Invoke();
            return;
        }
        int count = rewardIconCount(reward.rewardType, reward.rewardId, amount, true);
        flyReward(
            reward,
            new Burst(
                startPoint,
                centreOf(target),
                0.5f / count,
                count,
                rewardIconRadius(count),
                arrival,
                completion,
                onEachAnimationEnd,
                finalSize
            )
        );
    }

    /// <summary>A resource's icons; gold rings once for every icon.</summary>
    public void runResourceCollectAnimationDetail(
        SKPoint start,
        SKPoint target,
        int resourceId,
        float interval,
        int count,
        float radius,
        Action? callback,
        Action? completion,
        Action? each
    ) =>
        flyReward(
            rewardOf(RewardTypeResource, resourceId),
            new Burst(start, target, interval, count, radius, callback, completion, each)
        );

    public void runEnergyCollectAnimationDetail(
        SKPoint start,
        SKPoint target,
        int energyId,
        float interval,
        int count,
        float radius,
        Action? callback,
        Action? completion,
        Action? each
    ) =>
        flyReward(
            rewardOf(RewardTypeEnergy, energyId),
            new Burst(start, target, interval, count, radius, callback, completion, each)
        );

    /// <summary>A piece's icons; a piece without a row lands at once, with nothing flying.</summary>
    public void runEquipCollectAnimationDetail(
        SKPoint start,
        SKPoint target,
        SimpleRewardConfig reward,
        float interval,
        int count,
        float radius,
        Action? callback,
        Action? completion,
        Action? each
    ) =>
        flyReward(
            reward,
            new Burst(
                start,
                target,
                interval,
                count,
                radius,
                callback,
                completion,
                each,
                EquipmentIconSize
            )
        );

    public void runBattlePropertyCollectAnimationDetail(
        SKPoint start,
        SKPoint target,
        int propertyId,
        float interval,
        int count,
        float radius,
        Action? callback,
        Action? completion,
        Action? each
    ) =>
        flyReward(
            rewardOf(RewardTypeBattleProperty, propertyId),
            new Burst(start, target, interval, count, radius, callback, completion, each)
        );

    private static SimpleRewardConfig rewardOf(int rewardType, int rewardId) =>
        new() { rewardType = rewardType, rewardId = rewardId };

    /// <summary>
    /// A burst of icons from around start (within radius) to target, one every interval seconds: the arrival with the
    /// first icon to land, the completion with the last, and each with every one. With a final size the icons are
    /// drawn at that size, whatever their own.
    /// </summary>
    private readonly record struct Burst(
        SKPoint start,
        SKPoint target,
        float interval,
        int count,
        float radius,
        Action? arrival,
        Action? completion,
        Action? each,
        SKSize finalSize = default
    );

    // Every kind flies the same burst of its own icon; a kind that does not fly does nothing, a piece with no
    // icon lands at once, and gold rings once for every icon.
    private void flyReward(SimpleRewardConfig reward, Burst burst)
    {
        int kind = reward.rewardType;
        if (
            kind
            is not (
                RewardTypeResource
                or RewardTypeEnergy
                or RewardTypeEquipment
                or RewardTypeBattleProperty
            )
        )
            return;
        string url = getRewardIcon(reward);
        if (kind == RewardTypeEquipment && url.Length == 0)
        {
            burst.arrival?.Invoke();
            burst.completion?.Invoke();
            return;
        }
        playBurst(url, burst);
        if (kind != RewardTypeResource || reward.rewardId != Resource.Gold)
            return;
        for (int i = 0; i < burst.count; i++)
            SoundManager.playSFX(GoldSound, 1f);
    }

    private void playBurst(string url, Burst burst)
    {
        SKPoint start = burst.start;
        for (int i = 0; i < burst.count; i++)
        {
            float angle = FC.GetRandom(0f, 1f) * MathF.PI * 2f;
            float spread = FC.GetRandom(0f, 1f) * burst.radius;
            var outward = new SKPoint(
                start.X + (burst.radius + spread) * MathF.Cos(angle),
                start.Y + (burst.radius + spread) * MathF.Sin(angle)
            );
            playItemFlyToPos(
                url,
                start,
                outward,
                burst.target,
                i * burst.interval,
                i == 0 ? burst.arrival : null,
                i == burst.count - 1 ? burst.completion : null,
                burst.each,
                burst.finalSize
            );
        }
    }

    /// <summary>One icon: waits its turn, springs out to its burst point, then dives onto the counter.</summary>
    public void playItemFlyToPos(
        string url,
        SKPoint bornPos,
        SKPoint startPos,
        SKPoint targetPos,
        float startDelay,
        Action? callback,
        Action? completion,
        Action? each,
        SKSize finalSize = default
    )
    {
        void land()
        {
            callback?.Invoke();
            completion?.Invoke();
            each?.Invoke();
        }
        UnitItemNode? icon = popUnitItemNode();
        if (icon == null)
        {
            land();
            return;
        }
        icon.iconNode.Url = url;
        icon.SetPivot(0.5f, 0.5f, true);
        bool sized =
            finalSize.Width * finalSize.Width + finalSize.Height * finalSize.Height >= 1e-10f;
        if (sized && icon.Width > 0f && icon.Height > 0f)
            icon.SetScale(finalSize.Width / icon.Width, finalSize.Height / icon.Height);
        Engine.UI.UIRoot? root = Root;
        root?.AddChild(icon);
        icon.SortingOrder = FlightSortingOrder;
        icon.SetPosition(bornPos.X, bornPos.Y);
        flyLeg(icon, bornPos, startPos, QuartOut)
            .SetDelay(startDelay)
            .OnComplete(() =>
                flyLeg(icon, startPos, targetPos, QuartIn)
                    .OnComplete(() =>
                    {
                        land();
                        pushUnitItemNode(icon);
                    })
            );
    }

    private static UITween flyLeg(
        UIObject icon,
        SKPoint from,
        SKPoint to,
        Func<float, float> ease
    ) =>
        UITweens
            .To(0f, 1f, IconLegSeconds)
            .SetTarget(icon)
            .SetEase(ease)
            .OnUpdate(t => icon.SetPosition(lerp(from.X, to.X, t), lerp(from.Y, to.Y, t)));

    private static float lerp(float a, float b, float t) => a + (b - a) * t;
}
