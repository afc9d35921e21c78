namespace Zenthra.Systems.Heroes;

/// <summary>One pet: its look, its dash and cooldown, and the attacks it picks from.</summary>
public sealed partial class PetConfig
{
    public int id => Id;
    public PetBasicConfig basic => Basic;

    public void reload(HeroTableLinks links)
    {
        Basic?.reload();
        foreach (PetAttackConfig attack in Attack)
            attack.reload(links);
    }
}
