using System;
using Zenthra.Scene.Skeletons;

namespace Zenthra.Battle.Rules;

/// <summary>
/// A skill that shows one effect skeleton on its unit and follows the unit's hiding; stopping lets go of both.
/// </summary>
public abstract class HealthUnitMarkedSkill : HealthUnitBaseSkill
{
    // Made once a skill, so that following the unit's hiding and letting go of it make nothing new.
    private Action<bool>? _hiddenChanged;

    public SkeletonAnimation? sa { get; set; }

    /// <summary>From now on the effect hears the unit hide and show, and answers the unit's state at once.</summary>
    protected void followHiding()
    {
        if (healthUnit == null)
            return;
        healthUnit.hiddenChangedEvent.Add(_hiddenChanged ??= onChangedHiddenEvent);
        onChangedHiddenEvent(healthUnit.isHidden);
    }

    /// <summary>The effect hides with its unit.</summary>
    public virtual void onChangedHiddenEvent(bool hidden)
    {
        if (sa != null)
            sa.visible = !hidden;
    }

    public override void stop(bool dispose)
    {
        if (healthUnit != null)
            healthUnit.hiddenChangedEvent.Remove(_hiddenChanged ??= onChangedHiddenEvent);
        EffectAnimes.remove(sa);
        sa = null;
        base.stop(dispose);
    }
}
