/*
 * Shows an attack's ground warning with two sprites, a strip stretched to the blow's width and an
 * icon at the same x. startWarning comes first: it makes both, places them by facing and sets the
 * strip pulsing, while the icon stays hidden until playWarningIconAni. setFace can move the
 * existing sprites again, and stopWarning takes them off and forgets them.
 */
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Engine.Tweening;
using Zenthra.Scene.Actions;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core;

/// <summary>The ground warning of an attack: a pulsing strip as wide as the blow and an icon that wobbles before the hit.</summary>
public class WarningNode : CCNode
{
    private const string StripFrame = "ui://IconUI/WarningIcon";
    private const string IconFrame = "ui://IconUI/WarningIcon2";
    private const string EffectLayer = "UnitEffect";
    private const int WarningZOrder = 1000;
    private const float IconHeight = 4.51f;

    public IUnitHost? mainNode { get; set; }

    public WarningSprite? warningSprite { get; set; }

    public WarningSprite? warningIcon { get; set; }

    public bool byCenter { get; set; }

    public bool isFaceRight { get; set; }

    public void startWarning(IUnitHost? mainNode, float width, bool byCenter, bool isFaceRight)
    {
        this.mainNode = mainNode;
        this.byCenter = byCenter;
        size = new Vector2(width, size.Y);
        warningSprite = makeSprite(StripFrame);
        if (warningSprite != null)
        {
            warningSprite.anchorPoint = new Vector2(0.5f, 0f);
            float stripWidth = warningSprite.width;
            // A blow 6 wide on a strip 2 wide scales by 3; a strip without width keeps 1 to avoid
            // dividing by zero.
            warningSprite.scaleX = stripWidth > 0f ? width / stripWidth : 1f;
            // The pulse starts from the current height and alpha and returns to these low values
            // on each loop, so starting there keeps the loop free of jumps.
            warningSprite.scaleY = WarningPulse.Low;
            warningSprite.alpha = WarningPulse.LowAlpha;
            warningSprite.rotation = 0f;
        }
        warningIcon = makeSprite(IconFrame);
        if (warningIcon != null)
        {
            warningIcon.anchorPoint = new Vector2(0.5f, 0.5f);
            warningIcon.scale = 1f;
            warningIcon.alpha = 1f;
            // The wobble sets out from this tilt and dies down to 0.
            warningIcon.rotation = -20f;
        }
        // Must follow the making of the sprites, since place skips missing ones.
        setFace(isFaceRight);
        playWarningSpriteAni();
    }

    private WarningSprite? makeSprite(string frame)
    {
        WarningSprite? sprite = CCSprite.sprite<WarningSprite>(frame, null, WarningSprite.PoolName);
        if (sprite == null)
            return null;
        addChild(sprite, EffectLayer, WarningZOrder);
        // A sprite from the pool must not carry on an earlier action; it stays hidden until its
        // animation is played.
        INodeAction.stopAllActions(sprite);
        sprite.visible = false;
        return sprite;
    }

    /// <summary>Centred strips stand on the node's middle; others start at the attacker and reach the way it faces.</summary>
    public void setFace(bool isFaceRight)
    {
        this.isFaceRight = isFaceRight;
        float half = width / 2f;
        if (byCenter)
        {
            anchorPoint = new Vector2(0.5f, 0f);
            place(0f);
            return;
        }
        anchorPoint = new Vector2(isFaceRight ? 0f : 1f, 0f);
        // The strip is anchored at its middle, so half the width puts its near end on the node:
        // width 6 spans 0 to 6 facing right, -6 to 0 facing left.
        place(isFaceRight ? half : -half);
    }

    private void place(float x)
    {
        if (warningSprite != null)
            warningSprite.xy = new Vector2(x, 0f);
        if (warningIcon != null)
            warningIcon.xy = new Vector2(x, IconHeight);
    }

    public void playWarningSpriteAni()
    {
        if (warningSprite == null)
            return;
        WarningSprite strip = warningSprite;
        INodeAction.stopAllActions(strip);
        strip.visible = true;
        WarningPulse.start(strip);
    }

    /// <summary>The icon's wobble in the last moments before the hit.</summary>
    public void playWarningIconAni()
    {
        // The wobble is tied to both sprites, so it needs both; replaying the strip's animation
        // stops the strip's actions and ends a running wobble too.
        if (warningIcon == null || warningSprite == null)
            return;
        WarningSprite icon = warningIcon;
        INodeAction.stopAllActions(icon);
        icon.visible = true;
        WarningWobble.start(icon, warningSprite);
    }

    public void stopWarning()
    {
        warningSprite?.removeFromParent();
        warningIcon?.removeFromParent();
        // With the references cleared, a second stop or a late play call does nothing.
        warningSprite = null;
        warningIcon = null;
    }
}
