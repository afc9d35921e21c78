using Zenthra.Battle.Core.Units;
using Zenthra.Foundation.Locale;

namespace Zenthra.Battle.Heroes.Abilities;

/// <summary>Attack rate from the ability row's rate, announced with the attack-up effect and a head text.</summary>
public sealed class HeroAbilityByAttackRate : HeroAbilityByProperty
{
    public override string? propertyType => "attackRate";

    public override double propertyValue => skillConfig?.Rate ?? 0;

    public override void startWithUnit(Unit? owner)
    {
        base.startWithUnit(owner);
        hero?.addAttackEffectAnime();
        hero?.addTextAnimeContent(
            LocalizedUtils.StringForKey("攻击力") + Hero.iconMarkup(true, 60, 60),
            0
        );
    }
}
