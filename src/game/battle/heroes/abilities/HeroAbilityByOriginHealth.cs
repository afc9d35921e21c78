using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Locale;

namespace Zenthra.Battle.Heroes.Abilities;

/// <summary>Maximum health as a share of the health the hero came into the battle with.</summary>
public sealed class HeroAbilityByOriginHealth : HeroAbilityByProperty
{
    public override string? propertyType => "health";

    public override double propertyValue =>
        (heroIns?.originMaxHealth ?? 0) * (skillConfig?.Rate ?? 0);

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.addTextAnimeContent(
            LocalizedUtils.StringForKey("血量上限") + Hero.iconMarkup(true, 60, 60),
            0
        );
    }
}
