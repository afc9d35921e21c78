using System.Numerics;
using Zenthra.Battle.Core;
using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Objects;

namespace Zenthra.Battle.Heroes.Bullets.Falling;

/// <summary>
/// A bullet that marks the ground where it will land: a warning strip and icon, and a warning area that units
/// avoiding foe attacks can see. The icon wobbles once the wait before the strike is over.
/// </summary>
public class WarningBullet : Bullet
{
    /// <summary>Seconds the warning wobbles.</summary>
    public const float WarningAnimeTime = 0.8f;

    public WarningNode? warningNode;
    public WarningAreaObject? areaObj;
    public float warningTime;

    /// <summary>Wait before the warning wobbles.</summary>
    public float warningDelay;

    /// <summary>Time in the current warning status.</summary>
    public float currentWarningDelay;

    private int _warningStatus;

    public int warningStatus
    {
        get => _warningStatus;
        set
        {
            if (value == _warningStatus)
                return;
            _warningStatus = value;
            currentWarningDelay = 0f;
            if (value == WarnBulletStatus.Anime)
                playWarning();
        }
    }

    public override void popPrepare()
    {
        base.popPrepare();
        warningTime = WarningAnimeTime;
    }

    /// <summary>Draws the warning strip and registers the area of the foes' side that it warns of.</summary>
    public void createWarning(float animeTime, float width, float offsetX, float offsetY)
    {
        deleteWarning();
        var offset = new Vector2(offsetX, offsetY);
        warningNode = mainNode?.popWarningNode()
            ?? GameObjectCreate.create<WarningNode>(nameof(WarningNode));
        warningNode.startWarning(mainNode, width, true, false);
        battleScene?.effectNode.addChild(warningNode);
        warningNode.anchorPoint = new Vector2(0.5f, 0f);
        warningNode.xy = xy + offset;
        warningDelay = animeTime - warningTime;
        areaObj = battleObject?.addWarningArea(
            this,
            UnitRangeType.width,
            width,
            UnitWarningFollowType.Unit,
            offset,
            UnitGroup.Foe,
            warningTime
        );
        warningStatus = WarnBulletStatus.Prepare;
    }

    public void playWarning() => warningNode?.playWarningIconAni();

    public void deleteWarning()
    {
        if (warningNode != null)
        {
            warningNode.stopWarning();
            if (mainNode != null)
                mainNode.pushWarningNode(warningNode);
            else
                warningNode.removeFromParent();
        }
        if (areaObj != null)
            battleObject?.removeWarningArea(areaObj);
        warningNode = null;
        areaObj = null;
    }

    public override void enableUpdate(float dt)
    {
        base.enableUpdate(dt);
        currentWarningDelay += dt;
        if (_warningStatus == WarnBulletStatus.Prepare && currentWarningDelay >= warningDelay)
            warningStatus = WarnBulletStatus.Anime;
        else if (_warningStatus == WarnBulletStatus.Anime && currentWarningDelay >= warningTime)
            warningStatus = WarnBulletStatus.Over;
    }

    public override void pushExtraParts(bool dispose)
    {
        base.pushExtraParts(dispose);
        warningStatus = WarnBulletStatus.Over;
        deleteWarning();
    }
}
