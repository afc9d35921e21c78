using Zenthra.Battle.Foes.Configs;

namespace Zenthra.Battle.Foes;

/// <summary>One kind of attack a foe has chosen, with the attack, rest and keep sections resolved for it.</summary>
public sealed class FoeAttackSkillObject
{
    private string? _nextKey;

    public FoeAttackSkillObject(FoeIns foeIns)
    {
        this.foeIns = foeIns;
    }

    public FoeIns foeIns { get; }
    public FoeAttackConfig? attackConfig { get; private set; }
    public FoeDullConfig? dullConfig { get; private set; }
    public FoeKeepConfig? keepConfig { get; private set; }
    public float damageRange { get; private set; }
    public float keepRange { get; private set; }

    /// <summary>The attack's name; writing it resolves the sections at the owner's stage and rage.</summary>
    public string? nextKey
    {
        get => _nextKey;
        set
        {
            _nextKey = value;
            resolve();
        }
    }

    private void resolve()
    {
        FoeConfig? row = foeIns.config;
        attackConfig = row?.getAttackConfig(foeIns.stage, _nextKey, foeIns.isRage);
        string dullName = "dull";
        string keepName = "keep";
        if (attackConfig != null)
        {
            damageRange =
                attackConfig.damageRange > 0f
                    ? attackConfig.damageRange
                    : foeIns.moveConfig?.range ?? 0f;
            dullName = attackConfig.dull;
            keepName = attackConfig.keep;
        }
        else
            damageRange = float.MaxValue;
        dullConfig = row?.getDullConfig(foeIns.stage, dullName);
        keepConfig = row?.getKeepConfig(foeIns.stage, keepName);
        if (keepConfig != null)
            keepRange = keepConfig.range;
    }
}
