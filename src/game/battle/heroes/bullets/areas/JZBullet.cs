using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Defines;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Heroes.Bullets.Areas;

/// <summary>
/// One orbiting sword ring around the hero, at the height of its ring slot: its lower half behind the hero, its
/// upper half in front. It hurts at the row's interval for its duration, or the whole battle when that is 0.
/// </summary>
public class JZBullet : AreaBullet
{
    public const float ArtWidth = 5f;
    public const float FadeTime = 1f / 3f;
    public const float SlotTop = 1f;
    public const float SlotStep = 0.3f;

    /// <summary>The upper half of the ring, drawn in front of the hero; null until loaded.</summary>
    public SkeletonAnimation? upSa;

    /// <summary>Ring slot given by the sword skill: slot 0 sits a unit above the feet, each further slot lower.</summary>
    public int xyIndex;

    public virtual string? appearAnime => null;

    public virtual string stayAnime => "book" + ringName + "down";

    public virtual bool needUpSa => true;

    public virtual string? upAppearAnime => null;

    public virtual string upStayAnime => "book" + ringName + "up";

    private string ringName => string.IsNullOrEmpty(bulletConfig.ani) ? "1" : bulletConfig.ani;

    /// <summary>Ring one for the first sword row, else timed rings and whole-battle rings apart.</summary>
    public int layer =>
        bulletConfig.id == 100 ? 1
        : ins.duration != 0f ? 2
        : 3;

    public override bool needSkeletonBody => true;

    /// <summary>
    /// A ring hurts through the box slots of its skeletons. A row that names no skeleton has none: its ring hurts
    /// through a box of the row's size around its slot instead, or it would circle the hero touching nothing.
    /// </summary>
    public override void prepareCreate()
    {
        base.prepareCreate();
        bulletType = string.IsNullOrEmpty(bulletConfig.sa) ? BulletType.Box : BulletType.Sa;
    }

    protected override float artWidth => ArtWidth;

    public override void popNode()
    {
        base.popNode();
        if (sa == null || node == null)
            return;
        if (!needUpSa || string.IsNullOrEmpty(bulletConfig.sa))
            return;
        upSa = SkeletonAnimation_Init.getSkeletonAnimationByAsync(bulletConfig.sa, 1f, null);
        if (upSa == null)
            return;
        sa.parent?.addChild(upSa, "UnitEffect", 0);
        upSa.enableSort = sa.enableSort;
        upSa.scale = sa.scale;
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        currentLayer = UnitLayer.ControlBody;
        if (ins.sourceUnit is Hero hero)
        {
            hero.hiddenChangedEvent.Add(hiddenChangedEvent);
            hiddenChangedEvent(hero.isHidden);
        }
        damageObject.damageFrequency = bulletConfig.interval;
        // It starts on the feet; the first update lifts it to its ring slot.
        if (ins.sourceUnit is { } source)
            footCenter = source.footCenter;
        if (upSa != null)
            skeletonBody?.addGroup(upSa);
        if (sa != null)
            skeletonBody?.addGroup(sa);
        status = JZBulletStatus.Appear;
    }

    public override void pushExtraParts(bool dispose)
    {
        if (upSa != null)
            skeletonBody?.removeGroup(upSa);
        if (sa != null)
            skeletonBody?.removeGroup(sa);
        if (ins.sourceUnit is Hero hero)
            hero.hiddenChangedEvent.Remove(hiddenChangedEvent);
        upSa?.removeFromParent();
        upSa = null;
        base.pushExtraParts(dispose);
    }

    public override void updatePosition()
    {
        if (ins.sourceUnit is { } source)
            footCenter = source.footCenter + new Vector2(0f, SlotTop - SlotStep * xyIndex);
    }

    public override void runAppear()
    {
        sa?.setAlpha(1f);
        upSa?.setAlpha(1f);
        if (sa == null)
            opacity = 1f;
        delay = 0f;
        if (appearAnime != null)
            delay = sa?.setAnimation(appearAnime, false) ?? 0f;
        if (upAppearAnime != null)
            upSa?.setAnimation(upAppearAnime, false);
    }

    public override void runStay()
    {
        base.runStay();
        sa?.setAnimation(stayAnime, true);
        upSa?.setAnimation(upStayAnime, true);
        currentLayer = originLayer;
    }

    public override void runDisappear() => delay = FadeTime;

    public override void updateDisappear(float dt)
    {
        float alpha = 1f - fadeProgress;
        sa?.setAlpha(alpha);
        upSa?.setAlpha(alpha);
        // A ring drawn by its row's picture fades as one.
        if (sa == null)
            opacity = alpha;
        base.updateDisappear(dt);
    }

    /// <summary>The play speed of both halves; the sword skill keeps the swords of one ring turning together.</summary>
    public void setSpeed(float speed)
    {
        if (sa != null)
            sa.timeScale = speed;
        if (upSa != null)
            upSa.timeScale = speed;
    }

    /// <summary>Only the hero's swords are raised by its sword damage rate.</summary>
    public override double getExtraDamageRate() =>
        ins.sourceUnit is Hero hero ? hero.jzDamageRate : 0d;

    public void hiddenChangedEvent(bool hide)
    {
        if (sa != null)
            sa.visible = !hide;
        else if (bulletNode?.displayNode is { } look)
            look.visible = !hide;
        if (upSa != null)
            upSa.visible = !hide;
    }
}
