namespace Zenthra.Battle.Heroes.Charge;

/// <summary>A gate the charge asks before it starts preparing again.</summary>
public interface IHeroChargeObject
{
    bool canNext { get; }
}
