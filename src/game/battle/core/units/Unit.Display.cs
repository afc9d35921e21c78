/*
 * Passes the unit's transform, visibility and opacity on to its node, sets the playback speed of
 * its skeleton, and converts points on the unit into other spaces. Scale, rotation, position and
 * draw order live on the node alone: without one, reads give neutral values and writes are lost.
 * Visibility, opacity and the time factors are kept in the unit as well, so they outlast a missing
 * node or skeleton. A change to any time factor goes through updateTimeScale, which multiplies
 * them all and hands the result to sa.
 */
using System.Numerics;
using SkiaSharp;
using Zenthra.Engine;
using Zenthra.Engine.UI;
using Zenthra.Scene.Nodes;

namespace Zenthra.Battle.Core.Units;

// Display wrappers over the node, the unit's time scale, and the anchor points for texts and effects.
public partial class Unit
{
    /// <summary>
    /// The key the two Sa methods share, so that their rate can be removed without touching rates
    /// under other keys.
    /// </summary>
    private const string SaTimeScaleKey = "sa";

    public virtual float scale
    {
        get => nodeExist ? node!.scale : 1;
        set
        {
            if (nodeExist)
                node!.scale = value;
        }
    }

    public virtual float scaleX
    {
        get => nodeExist ? node!.scaleX : 1;
        set
        {
            if (nodeExist)
                node!.scaleX = value;
        }
    }

    public virtual float scaleY
    {
        get => nodeExist ? node!.scaleY : 1;
        set
        {
            if (nodeExist)
                node!.scaleY = value;
        }
    }

    /// <summary>Degrees.</summary>
    public virtual float rotation
    {
        get => nodeExist ? node!.rotation : 0;
        set
        {
            if (nodeExist)
                node!.rotation = value;
        }
    }

    public virtual float radian
    {
        get => nodeExist ? node!.radian : 0;
        set
        {
            if (nodeExist)
                node!.radian = value;
        }
    }

    public virtual Vector2 xy
    {
        get => nodeExist ? node!.xy : Vector2.Zero;
        set
        {
            if (nodeExist)
                node!.xy = value;
        }
    }

    public virtual bool visible
    {
        get => _visible;
        set
        {
            // Assigning the present value does nothing, so the layer is not refreshed either.
            if (_visible == value)
                return;
            _visible = value;
            if (nodeExist)
                node!.visible = value;
            // Runs after _visible has changed, because the currentLayer setter tests it: on
            // hiding, a pending layer is only stored.
            updateLayer();
            // A layer chosen while hidden reaches the node now.
            if (value && nodeExist)
                node!.layer = _currentLayer;
        }
    }

    public virtual float opacity
    {
        // Reads the product but stores the plain value: 0.8 with a rate of 0.5 reads as 0.4.
        // Writing a read value back would apply the rate twice.
        get => _opacity * _opacityRate;
        set
        {
            _opacity = value;
            if (nodeExist)
                node!.alpha = _opacityRate * value;
        }
    }

    public float opacityRate
    {
        get => _opacityRate;
        set
        {
            _opacityRate = value;
            // Assigns the stored plain value again, so that the node's alpha takes up the new
            // rate.
            opacity = _opacity;
        }
    }

    public virtual Vector2 size => nodeExist ? node!.size : Vector2.Zero;

    public virtual int zOrder
    {
        get => nodeExist ? node!.zOrder : 0;
        set
        {
            if (nodeExist)
                node!.zOrder = value;
        }
    }

    public virtual string zLayer => "";

    // Time scale: the keyed rates, times the two plain factors, set the skeleton's playback speed only.

    public float timeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = value;
            updateTimeScale();
        }
    }

    public float timeScaleRate
    {
        get => _timeScaleRate;
        set
        {
            _timeScaleRate = value;
            updateTimeScale();
        }
    }

    /// <summary>
    /// Keyed rates of 0.5 in all, a scale of 2 and a rate of 1.5 give 1.5. Before popNode makes the
    /// keyed table it counts as 1, and each pop brings a fresh table, so keyed rates don't carry
    /// over into the next use.
    /// </summary>
    public float actualTimeScale => (timeScaleRate1?.result ?? 1) * _timeScale * _timeScaleRate;

    public void updateTimeScale() => updateTimeScale(actualTimeScale);

    /// <summary>
    /// Without a skeleton nothing is set, but the factors are kept, and the next updateTimeScale()
    /// works from them.
    /// </summary>
    public virtual void updateTimeScale(float ts)
    {
        if (sa != null)
            sa.timeScale = ts;
    }

    public void setTimeScaleRate1(string key, float value, bool byAdd)
    {
        // Ignored while there is no keyed table, that is, before the first popNode.
        timeScaleRate1?.set(key, value, byAdd);
        updateTimeScale();
    }

    public void removeTimeScaleRate1(string key)
    {
        timeScaleRate1?.remove(key);
        updateTimeScale();
    }

    public void setSaTimeScaleRate1(float value, bool byAdd) =>
        setTimeScaleRate1(SaTimeScaleKey, value, byAdd);

    public void resetSaTimeScaleRate1() => removeTimeScaleRate1(SaTimeScaleKey);

    public virtual float playAnime(string anime, bool loop, bool setupPose)
    {
        if (sa == null)
            return 0;
        // Reset before the new animation starts, so that parts it doesn't move aren't left in the
        // last one's pose.
        if (setupPose)
            sa.skeleton?.SetToSetupPose();
        return sa.setAnimation(anime, loop);
    }

    // Anchor points; the hero and foes give real ones.

    public virtual Vector2 getHeadXY(UIObject targetObj, Vector2 finalOffset) => Vector2.Zero;

    public virtual Vector2 getTouXY(UIObject targetObj, Vector2 finalOffset) => Vector2.Zero;

    public virtual Vector2 getHurtXY(UIObject targetObj, Vector2 finalOffset) => Vector2.Zero;

    public virtual Vector2 getFootXY(UIObject targetObj, Vector2 finalOffset) => Vector2.Zero;

    public virtual Vector2 getXYBySkinOffset() => Vector2.Zero;

    public virtual Vector2 getHeadXY(INode targetNode, Vector2 finalOffset) => Vector2.Zero;

    public virtual Vector2 getTouXY(INode targetNode, Vector2 finalOffset) => Vector2.Zero;

    public virtual Vector2 getHurtXY(INode targetNode, Vector2 finalOffset) => Vector2.Zero;

    /// <summary>A point of the unit's node in a UI object's space, through the battle camera, less the final offset.</summary>
    public virtual Vector2 getBodyOffsetXY(UIObject targetObj, Vector2 offset, Vector2 finalOffset)
    {
        // Treats the missing point as zero, so a final offset of (0, 20) gives (0, -20).
        if (!nodeExist)
            return -finalOffset;
        // Each step takes the space the last one gave: node to world, world to screen through the
        // battle camera, screen to the target's own. A local point (100, 50) with a final offset
        // of (0, 20) ends as (100, 30).
        Vector2 world = node!.convertToWorldSpace(offset);
        Vector2 design = EngineRuntime.Current.BattleCamera.WorldToScreen(world);
        SKPoint local = targetObj.GlobalToLocal(new SKPoint(design.X, design.Y));
        return new Vector2(local.X, local.Y) - finalOffset;
    }

    /// <summary>A point of the unit's node in another node's space, plus the final offset.</summary>
    public virtual Vector2 getBodyOffsetXY(INode targetNode, Vector2 offset, Vector2 finalOffset)
    {
        if (!nodeExist)
            return finalOffset;
        // No camera is involved, and the final offset is added: (100, 50) with (0, 20) gives (100,
        // 70), the opposite sign to the UI form.
        return node!.transformPoint(offset, targetNode) + finalOffset;
    }
}
