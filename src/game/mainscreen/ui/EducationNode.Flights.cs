using System;
using SkiaSharp;
using Zenthra.Data.Catalogue;
using Zenthra.Engine.UI;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Sound;
using Zenthra.Rewards;
using Zenthra.Shell.Popup;
using Zenthra.Systems.Equipment;
using Zenthra.UI.CommonUI;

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
                ?? "",
            RewardTypeEnergy => catalogue.GetObjectConfig("energy" + reward.rewardId)?.FullUrl
                ?? "",
            RewardTypeEquipment => EquipmentDataHandler
                .Instance.configRoot?.getConfig(reward.rewardId)
                ?.url
                ?? "",
            RewardTypeBattleProperty => catalogue
                .GetObjectConfig("battleProperty", reward.rewardId)
                ?.FullUrl
                ?? "",
            _ => "",
        };
    }

    /// <summary>The counter a gain lands on: the gem or gold counter, the overlay's gold during a run, the home tab for a piece.</summary>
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
            // The home tab: always shown, where a piece's first arrival would find the equipment tab still hidden.
            RewardTypeEquipment => uiNode.tabBtn3,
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
        runResourceCollectAnimation(start, reward, amount, callback, completion, null);
    }

    /// <summary>Flies a gain from a widget to its counter; with no counter on screen only the completion runs.</summary>
    public void runResourceCollectAnimation(
        UIObject start,
        SimpleRewardConfig reward,
        double amount,
        Action? callback,
        Action? completion,
        Action? onEachAnimationEnd,
        SKSize finalSize = default,
        UIComponent? parentNode = null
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
        runResourceMoveAnimation(
            centreOf(start),
            target,
            reward,
            amount,
            callback,
            done,
            onEachAnimationEnd,
            finalSize,
            parentNode
        );
    }

    /// <summary>An item cell's resource flies to its counter; any other kind stays put.</summary>
    public void runResourceCollectAnimation(ItemNode itemNode)
    {
        if (itemNode.rewardCfg is { rewardType: RewardTypeResource } reward)
            runResourceCollectAnimation(itemNode, reward, reward._finalCount, null, null, null);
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
    /// size the icons are drawn at that size, whatever their own; without a parent they fly over everything.
    /// </summary>
    public void runResourceMoveAnimation(
        SKPoint startPoint,
        UIObject? target,
        SimpleRewardConfig reward,
        double amount,
        Action? callback,
        Action? completion,
        Action? onEachAnimationEnd,
        SKSize finalSize = default,
        UIComponent? parentNode = null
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
        int count = rewardIconCount(reward.rewardType, reward.rewardId, amount, true);
        if (target == null)
        {
            completion?.Invoke();
            return;
        }
        var burst = new Burst(
            startPoint,
            centreOf(target),
            0.5f / count,
            count,
            rewardIconRadius(count),
            arrival,
            completion,
            onEachAnimationEnd,
            finalSize,
            parentNode
        );
        switch (reward.rewardType)
        {
            case RewardTypeResource:
                flyResource(reward.rewardId, burst);
                break;
            case RewardTypeEnergy:
                playBurst(getRewardIcon(reward), burst);
                break;
            case RewardTypeEquipment:
                flyEquipment(reward, burst);
                break;
            case RewardTypeBattleProperty:
                playBurst(getRewardIcon(reward), burst);
                break;
        }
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
        Action? each,
        SKSize finalSize = default,
        UIComponent? parentNode = null
    ) =>
        flyResource(
            resourceId,
            new Burst(
                start,
                target,
                interval,
                count,
                radius,
                callback,
                completion,
                each,
                finalSize,
                parentNode
            )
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
        Action? each,
        SKSize finalSize = default,
        UIComponent? parentNode = null
    ) =>
        playBurst(
            getRewardIcon(rewardOf(RewardTypeEnergy, energyId)),
            new Burst(
                start,
                target,
                interval,
                count,
                radius,
                callback,
                completion,
                each,
                finalSize,
                parentNode
            )
        );

    /// <summary>A piece's icons, always at one size; a piece without a row lands at once, with nothing flying.</summary>
    public void runEquipCollectAnimationDetail(
        SKPoint start,
        SKPoint target,
        SimpleRewardConfig reward,
        float interval,
        int count,
        float radius,
        Action? callback,
        Action? completion,
        Action? each,
        SKSize finalSize = default,
        UIComponent? parentNode = null
    ) =>
        flyEquipment(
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
                finalSize,
                parentNode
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
        Action? each,
        SKSize finalSize = default,
        UIComponent? parentNode = null
    ) =>
        playBurst(
            getRewardIcon(rewardOf(RewardTypeBattleProperty, propertyId)),
            new Burst(
                start,
                target,
                interval,
                count,
                radius,
                callback,
                completion,
                each,
                finalSize,
                parentNode
            )
        );

    /// <summary>A catalogue item's icons, for gains that have no counter of their own; gold rings as above.</summary>
    public void runOtherObjCollectAnimationDetail(
        SKPoint start,
        SKPoint target,
        string rewardKey,
        float interval,
        int count,
        float radius,
        Action? callback = null,
        Action? completion = null,
        Action? each = null,
        SKSize finalSize = default,
        UIComponent? parentNode = null
    )
    {
        if (count < 1)
            return;
        ObjectConfig? item = ObjectDataHandler.Instance.GetObjectConfig(rewardKey);
        string url =
            item == null ? ""
            : item.FullUrl is { Length: > 0 } full ? full
            : item.ShowUrl;
        playBurst(
            url,
            new Burst(
                start,
                target,
                interval,
                count,
                radius,
                callback,
                completion,
                each,
                finalSize,
                parentNode
            )
        );
        ringGold(item, count);
    }

    private static SimpleRewardConfig rewardOf(int rewardType, int rewardId) =>
        new() { rewardType = rewardType, rewardId = rewardId };

    /// <summary>
    /// A burst of icons from around start (within radius) to target, one every interval seconds: the arrival with the
    /// first icon to land, the completion with the last, and each with every one. With a final size the icons are
    /// drawn at that size, whatever their own; without a parent they fly over everything.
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
        SKSize finalSize = default,
        UIComponent? parentNode = null
    );

    private void flyResource(int resourceId, Burst burst)
    {
        if (burst.count < 1)
            return;
        ObjectConfig? item = ObjectDataHandler.Instance.GetObjectConfig(
            ObjectType.Resource,
            resourceId
        );
        playBurst(item?.FullUrl ?? "", burst);
        ringGold(item, burst.count);
    }

    // A piece flies at one size whatever is asked; one without a row lands at once.
    private void flyEquipment(SimpleRewardConfig reward, Burst burst)
    {
        if (burst.count < 1)
            return;
        string url = getRewardIcon(reward);
        if (url.Length == 0)
        {
            burst.arrival?.Invoke();
            burst.completion?.Invoke();
            return;
        }
        playBurst(url, burst with { finalSize = EquipmentIconSize });
    }

    // Gold rings once for every icon of its burst, all at once.
    private static void ringGold(ObjectConfig? item, int count)
    {
        if (item is not { Type: ObjectType.Resource, Fid: Resource.Gold })
            return;
        for (int i = 0; i < count; i++)
            SoundManager.playSFX(GoldSound, 1f);
    }

    // Each icon springs out to a point of the ring around the start, then dives onto the target. Nothing flies for
    // fewer than one icon.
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
                IconLegSeconds,
                IconLegSeconds,
                i == 0 ? burst.arrival : null,
                i == burst.count - 1 ? burst.completion : null,
                burst.each,
                burst.finalSize,
                burst.parentNode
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
        float flyTime,
        float startTime,
        Action? callback,
        Action? completion,
        Action? each,
        SKSize finalSize = default,
        UIComponent? parentNode = null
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
        // An address that names nothing loaded leaves the icon empty rather than showing a stale one.
        icon.iconNode.Url =
            url.Length > 0 && (UIPackage.IsComponent(url) || UIPackage.GetPicture(url) != null)
                ? url
                : "";
        icon.SetPivot(0.5f, 0.5f, true);
        bool sized =
            finalSize.Width * finalSize.Width + finalSize.Height * finalSize.Height >= 1e-10f;
        if (sized && icon.Width > 0f && icon.Height > 0f)
            icon.SetScale(finalSize.Width / icon.Width, finalSize.Height / icon.Height);
        icon.Visible = true;
        (parentNode ?? Root)?.AddChild(icon);
        icon.SortingOrder = FlightSortingOrder;
        icon.SetPosition(bornPos.X, bornPos.Y);
        flyLeg(icon, bornPos, startPos, startTime, QuartOut)
            .SetDelay(startDelay)
            .OnComplete(() =>
                flyLeg(icon, startPos, targetPos, flyTime, QuartIn)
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
        float seconds,
        Func<float, float> ease
    ) =>
        UITweens
            .To(0f, 1f, seconds)
            .SetTarget(icon)
            .SetEase(ease)
            .OnUpdate(t => icon.SetPosition(lerp(from.X, to.X, t), lerp(from.Y, to.Y, t)));

    private static float lerp(float a, float b, float t) => a + (b - a) * t;
}
