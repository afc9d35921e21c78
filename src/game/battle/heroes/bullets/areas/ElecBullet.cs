using System.Collections.Generic;
using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Defines;

namespace Zenthra.Battle.Heroes.Bullets.Areas;

/// <summary>
/// The electric field a shock leaves where it landed: fades in over a sixth of a second, hurts everything inside
/// at the row's interval until its time is up, then fades out. The overlay points at it while it lies off screen.
/// </summary>
public class ElecBullet : AreaBullet, IWarningObject
{
    public const float FadeTime = 1f / 6f;
    public const float ArtWidth = 4f;
    public const float GroundY = -0.1f;
    public const int LookOrder = 100;
    public const string StayAnime = "skill1";
    public const string HitAnime = "skill2";
    public const string WarningKey = "other";

    public Dictionary<string, bool> warningDict = new();

    /// <summary>The hit animation has played.</summary>
    public bool hasTriggerEffect;

    public override Vector2 fixtureOffset => new(0f, size.Y / 2f);

    public override void prepareCreate()
    {
        base.prepareCreate();
        bulletType = BulletType.Box;
    }

    protected override float artWidth => ArtWidth;

    public override void popNode()
    {
        base.popNode();
        if (sa != null)
            sa.zOrder = LookOrder;
    }

    public override void popExtraParts()
    {
        base.popExtraParts();
        hasTriggerEffect = false;
        damageObject.damageFrequency = bulletConfig.interval;
        currentLayer = UnitLayer.ControlBody;
        // The field stands a quarter of its width further from the one who fired it, on the ground.
        Vector2 at = ins.pos;
        float quarter = size.X / 4f;
        at.X += at.X < ins.sourceUnit?.xy.X ? -quarter : quarter;
        at.Y = GroundY;
        xy = at;
        status = ElecBulletStatus.Appear;
        warningDict = new Dictionary<string, bool>();
        battleObject?.addWarningObject(this, WarningKey);
        if (ins.sourceUnit is Hero hero)
        {
            hero.hiddenChangedEvent.Add(hiddenChangedEvent);
            hiddenChangedEvent(hero.isHidden);
        }
    }

    public override void pushExtraParts(bool dispose)
    {
        battleObject?.removeWarningObject(this, WarningKey);
        if (ins.sourceUnit is Hero hero)
            hero.hiddenChangedEvent.Remove(hiddenChangedEvent);
        base.pushExtraParts(dispose);
    }

    public override void runAppear()
    {
        sa?.setAlpha(0f);
        // A field drawn by its row's picture fades as one.
        if (sa == null)
            opacity = 0f;
        delay = FadeTime;
        sa?.setAnimation(StayAnime, true);
    }

    public override void updateAppear(float dt)
    {
        sa?.setAlpha(fadeProgress);
        if (sa == null)
            opacity = fadeProgress;
        base.updateAppear(dt);
    }

    public override void runStay()
    {
        base.runStay();
        currentLayer = originLayer;
    }

    public override void runDisappear() => delay = FadeTime;

    public override void updateDisappear(float dt)
    {
        sa?.setAlpha(1f - fadeProgress);
        if (sa == null)
            opacity = 1f - fadeProgress;
        base.updateDisappear(dt);
    }

    /// <summary>The field's hit; the first one also plays the crackle before the field settles back.</summary>
    public override void triggerTargetDamage(Unit unit)
    {
        base.triggerTargetDamage(unit);
        if (hasTriggerEffect || sa == null)
            return;
        sa.runSeriesAnimationAsINode([HitAnime, StayAnime]);
        hasTriggerEffect = true;
    }

    /// <summary>Which screen side the field lies wholly beyond, for the overlay's pointers.</summary>
    public Dictionary<string, bool> updateNode()
    {
        warningDict.Clear();
        BulletScreen screen = BulletScreen.In(battleScene?.heroNode);
        float x = xy.X;
        float width = size.X;
        bool right = screen.right < x - width;
        warningDict["right"] = right;
        warningDict["left"] = !right && screen.left > x + width;
        return warningDict;
    }

    /// <summary>The field is not drawn while the hero is hidden, though it still hurts.</summary>
    public void hiddenChangedEvent(bool hide)
    {
        if (sa != null)
            sa.visible = !hide;
        else if (bulletNode?.displayNode is { } look)
            look.visible = !hide;
    }
}
