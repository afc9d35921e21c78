using Zenthra.Battle.Core.Units;
using Zenthra.Battle.Core.View;
using Zenthra.Foundation.Collections;
using Zenthra.Scene.Nodes;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules.Display;

/// <summary>
/// A short effect animation at a unit, facing like the unit and hidden while the unit is hidden. The animation hangs
/// in a pooled holder that is placed, turned and hidden in its stead.
/// </summary>
public class UnitEffectSkill : HealthUnitBaseSkill, IListHandler<bool>
{
    public EffectNode? effectNode;
    public SkeletonAnimation? sa;
    public float currentDelay;

    /// <summary>How long the skill lasts: the effect's length, or for ever while it loops.</summary>
    public float delay;

    private bool _followed;

    public virtual INode? parentNode => effectLayer;

    public virtual string effectKey => "";

    public virtual string effectAni => "";

    public virtual float effectScale => 1f;

    public virtual bool loop => true;

    public virtual bool follow => true;

    public virtual bool containEffect => true;

    public virtual string effectZLayer => EffectAnimes.UnitEffect;

    public override void startWithUnit(Unit? unit)
    {
        base.startWithUnit(unit);
        startWithEffect();
    }

    public override void stop(bool dispose)
    {
        releaseEffect();
        base.stop(dispose);
    }

    /// <summary>An effect whose asset is missing lasts no time, so the skill still ends.</summary>
    public virtual void startWithEffect()
    {
        if (!containEffect)
            return;
        delay = float.MaxValue;
        EffectNode holder = mainNode?.popEffectNode() ?? EffectNode.make();
        string zLayer = effectZLayer;
        parentNode?.addChild(holder, zLayer, 0);
        effectNode = holder;
        sa = EffectAnimes.create(effectKey, effectScale, holder, zLayer);
        if (sa == null)
        {
            delay = 0f;
            return;
        }
        delay = sa.setAnimation(effectAni, loop, 0, 0f);
        if (unit != null && unit.nodeExist)
            holder.scaleX = unit.node!.scaleX;
        onPositionChanged();
        if (follow && unit != null && unit.nodeExist)
        {
            unit.node!.onPositionChangedAdd(onPositionChanged);
            _followed = true;
        }
        if (healthUnit != null)
        {
            healthUnit.hiddenChangedEvent.Add(this);
            onChangedHiddenEvent(healthUnit.isHidden);
        }
    }

    private void releaseEffect()
    {
        if (!containEffect)
            return;
        if (_followed && unit != null && unit.nodeExist)
            unit.node!.onPositionChangedRemove(onPositionChanged);
        _followed = false;
        if (healthUnit != null)
            healthUnit.hiddenChangedEvent.Remove(this);
        EffectAnimes.remove(sa);
        sa = null;
        if (effectNode == null)
            return;
        if (mainNode is { } host)
            host.pushEffectNode(effectNode);
        else
            effectNode.removeFromParent();
        effectNode = null;
    }

    /// <summary>Puts the effect at the unit's skin-offset point.</summary>
    public virtual void onPositionChanged()
    {
        if (effectNode?.parent is { } layer && unit?.parent != null)
            effectNode.xy = unit.parent.transformPoint(unit.getXYBySkinOffset(), layer);
    }

    // A hit's effect is made at every hit: it follows its unit's hiding as itself, with no delegate.
    void IListHandler<bool>.OnListCall(bool hidden) => onChangedHiddenEvent(hidden);

    public virtual void onChangedHiddenEvent(bool hidden)
    {
        if (effectNode != null)
            effectNode.visible = !hidden;
    }
}
