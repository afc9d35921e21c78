using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Zenthra.Battle.Core.Units;
using Zenthra.Scene.Cache;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Core.View;

/// <summary>
/// One background layer: three copies of its pictures side by side, shifted against camera moves, the outermost copy
/// carried to the other end when the hero walks past the middle of an end copy.
/// </summary>
public class RoomBgNode : UnitNode
{
    public const string packageFormat = "EducationBg{0}UI";
    public const string pictureFormat = "ui://EducationBg{0}UI/{1}";
    private const int copies = 3;

    public List<CCSprite> sceneSprites = new();
    public List<CCSprite> groundBgSprites = new();
    public List<CCSprite> groundSprites = new();
    public RoomBgNodeObject? bgObj;
    public float totalHeight;
    private int _bgId;

    public int bgId
    {
        get => _bgId;
        set
        {
            if (_bgId == value)
                return;
            if (_bgId > 0)
            {
                clearSprites();
                CacheManager.RemovePackage(packageName(_bgId));
            }
            _bgId = value;
            if (value >= 1)
            {
                CacheManager.AddPackage(packageName(value));
                createSprites();
            }
        }
    }

    /// <summary>
    /// Going back to the pool, the layer gives back its pictures and its package, so that taken out again for the same
    /// background it builds them anew.
    /// </summary>
    public override void remove()
    {
        bgId = 0;
        base.remove();
    }

    public void reloadBg(RoomBgNodeObject record)
    {
        bgObj = record;
        bgId = record.bgId;
        if (record.isUpperBg)
            y = totalHeight;
    }

    /// <summary>The package that holds a background's pictures; the layer holds it while it shows them.</summary>
    public static string packageName(int bgId) =>
        string.Format(CultureInfo.InvariantCulture, packageFormat, bgId);

    /// <summary>A picture of the background's own package; a full address in the table is taken as it stands.</summary>
    public static string pictureUrl(int bgId, string name) =>
        name.StartsWith("ui://", System.StringComparison.Ordinal)
            ? name
            : string.Format(CultureInfo.InvariantCulture, pictureFormat, bgId, name);

    private void clearSprites()
    {
        foreach (CCSprite s in sceneSprites)
            s.remove();
        foreach (CCSprite s in groundBgSprites)
            s.remove();
        foreach (CCSprite s in groundSprites)
            s.remove();
        sceneSprites.Clear();
        groundBgSprites.Clear();
        groundSprites.Clear();
    }

    private CCSprite? picture(string name, string zLayerName, Vector2 anchor, float posY)
    {
        CCSprite? sprite = CCSprite.sprite(pictureUrl(_bgId, name));
        if (sprite == null || bgObj == null)
            return null;
        addChild(sprite, zLayerName, bgObj.zOrder);
        sprite.anchorPoint = anchor;
        sprite.scaleX = bgObj.scaleX;
        sprite.scaleY = 2f;
        sprite.y = posY;
        // The copies meet edge to edge; blended edges would leave a faint line down a see-through layer.
        if (sprite.spriteRenderer != null)
            sprite.spriteRenderer.HardEdges = true;
        return sprite;
    }

    public void createSprites()
    {
        sceneSprites.Clear();
        groundBgSprites.Clear();
        groundSprites.Clear();
        if (bgObj == null)
            return;
        float step = 0f,
            sceneTop = 0f,
            groundHeight = 0f;
        for (int i = 0; i < copies; i++)
        {
            if (!string.IsNullOrEmpty(bgObj.sceneName))
            {
                CCSprite? scene = picture(bgObj.sceneName, "Background", Vector2.Zero, -9.1f);
                if (scene != null)
                {
                    step = 2f * scene.width;
                    sceneTop = scene.height * scene.scaleY + scene.y;
                    sceneSprites.Add(scene);
                    addEffects(scene);
                }
            }
            if (!string.IsNullOrEmpty(bgObj.groundBgName))
            {
                CCSprite? groundBg = picture(
                    bgObj.groundBgName,
                    "Foreground",
                    new Vector2(0f, 1f),
                    -0.15f
                );
                if (groundBg != null)
                {
                    groundHeight = groundBg.height * groundBg.scaleY;
                    groundBgSprites.Add(groundBg);
                }
            }
            if (!string.IsNullOrEmpty(bgObj.groundName))
            {
                CCSprite? ground = picture(bgObj.groundName, "Foreground", Vector2.Zero, -0.15f);
                if (ground != null)
                    groundSprites.Add(ground);
            }
        }
        totalHeight = groundHeight + sceneTop;
        lay(sceneSprites, step);
        lay(groundBgSprites, step);
        lay(groundSprites, step);
    }

    private static void lay(List<CCSprite> list, float step)
    {
        for (int i = 0; i < list.Count; i++)
            list[i].x = -1.5f * step + i * step;
    }

    private void addEffects(CCSprite scene)
    {
        if (bgObj == null)
            return;
        foreach (RoomBgEffectObject effect in bgObj.effectObjs)
        {
            SkeletonAnimation_Init.getSkeletonAnimationByAsync(effect.sa, 1f, made =>
            {
                if (made == null)
                    return;
                scene.addChild(made, scene.zLayer, effect.zOrder);
                made.enableSort = false;
                made.visible = true;
                made.setAnimation(effect.ani, true);
                made.xy = effect.pos;
            });
        }
    }

    /// <summary>
    /// Parallax by the camera's move since the last update, then at most one copy carried per list. With the layers
    /// scaled up by a zoom (the far view), the move is taken at the layers' own scale, so that on the screen each
    /// still scrolls at its rate: the sky stays, and the ground keeps pace with the fighters on it.
    /// </summary>
    public void resetPosByCamera(Vector2 offset, float heroX, float zoom = 1f)
    {
        float d = offset.X * (1f - (bgObj?.moveRate ?? 0f)) / zoom;
        shift(sceneSprites, d);
        shift(groundBgSprites, d);
        shift(groundSprites, d);
        wrap(sceneSprites, heroX);
        wrap(groundBgSprites, heroX);
        wrap(groundSprites, heroX);
    }

    private static void shift(List<CCSprite> list, float d)
    {
        foreach (CCSprite s in list)
            s.x += d;
    }

    private static void wrap(List<CCSprite> list, float heroX)
    {
        if (list.Count == 0)
            return;
        CCSprite first = list[0];
        CCSprite last = list[^1];
        float w = 2f * first.width;
        if (heroX < first.x + w / 2f)
        {
            list.RemoveAt(list.Count - 1);
            last.x = first.x - w;
            list.Insert(0, last);
        }
        else if (heroX > last.x + w / 2f)
        {
            list.RemoveAt(0);
            first.x = last.x + w;
            list.Add(first);
        }
    }
}
