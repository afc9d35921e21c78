/*
 * Holds what the bag effects share: the parameters of the picked-up bag, its config row and the
 * name shown over the hero. Subclasses override triggerEffect and call this one first, then add
 * their own effect.
 */
using System.Collections.Generic;
using Zenthra.Battle.Heroes.Bullets;
using Zenthra.Battle.Rules;
using Zenthra.Foundation.Locale;

namespace Zenthra.Battle.Heroes.Skills.Gear.TipsBag;

/// <summary>The effect of one picked-up bag: it shows the bag's name over the hero, then applies its row once.</summary>
public class TipsBagSkill : HeroBaseSkill
{
    public const float TextScale = 0.85f;
    public const float TextTimeScale = 0.5f;

    public TipsBagParameters? ps { get; set; }

    /// <summary>
    /// Null when the parameters carried no bag, so users of the row check for that.
    /// </summary>
    public TipsBagConfig? config => ps?.config;

    protected override void takeParameters(Dictionary<string, object?>? parameters) =>
        ps = parameters?.GetValueOrDefault("ps") as TipsBagParameters;

    public virtual void triggerEffect()
    {
        // Without a row there is no name to show; overrides still go on and need their own check.
        if (config == null)
            return;
        hero?.damageTextObject?.addText(
            LocalizedUtils.Format(config.name),
            2,
            0,
            0,
            0,
            null,
            TextScale,
            0,
            0,
            TextTimeScale,
            1f
        );
    }
}
