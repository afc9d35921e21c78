/*
 * Builds a bullet's visual under one node, either a skeleton or an icon sprite, and sizes the node
 * to match. A non-empty skeleton key wins over the icon id, and displayNode refers to whichever
 * was built. Once stop has cleared the references and size, start can be called again with another
 * config.
 */
using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>A bullet's look: its skeleton when it has a key, else its icon; nothing when it has neither.</summary>
public class BulletNode : UnitContactNode
{
    public const string iconFormat = "ui://IconUI/BulletIcon{0}";

    public CCNode? displayNode;
    public CCSprite? iconNode;
    public SkeletonAnimation? sa;
    public BulletConfig? config;

    public void start(
        BulletConfig config,
        string zLayer,
        string? saKey,
        int iconId,
        float scale,
        int zOrder
    )
    {
        this.config = config;
        // Both scales multiply: a config scale of 2 with an argument of 0.5 draws at 1.
        float finalScale = config.scale * scale;
        if (!string.IsNullOrEmpty(saKey))
        {
            SkeletonAnimation_Init.getSkeletonAnimationByAsync(saKey, 1f, made =>
            {
                if (made == null)
                    return;
                sa = made;
                addChild(made, zLayer, zOrder);
                made.scale = finalScale;
                size = config.size * finalScale;
                displayNode = made;
            });
        }
        else if (iconId != 0)
        {
            CCSprite? icon = CCSprite.sprite(
                string.Format(CultureInfo.InvariantCulture, iconFormat, iconId)
            );
            if (icon != null)
            {
                iconNode = icon;
                addChild(icon, zLayer, zOrder);
                icon.scale = finalScale;
                // A zero config size falls back to the icon's own: a 40x20 icon at final scale 0.5
                // gives 20x10.
                size =
                    config.size == Vector2.Zero ? icon.size * finalScale : config.size * finalScale;
                displayNode = icon;
            }
        }
        if (displayNode != null)
            displayNode.visible = config.visible;
    }

    public void stop()
    {
        sa?.remove();
        sa = null;
        iconNode?.remove();
        iconNode = null;
        size = Vector2.Zero;
        displayNode = null;
    }

    public void setDirection(int direction)
    {
        // A direction of -1 mirrors the bullet, while the vertical scale returns to 1.
        scaleX = direction;
        scaleY = 1f;
    }
}
