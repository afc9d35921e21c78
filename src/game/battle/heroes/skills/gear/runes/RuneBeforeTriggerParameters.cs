using Zenthra.Systems.Runes;

namespace Zenthra.Battle.Heroes.Skills.Gear.Runes;

/// <summary>
/// The numbers an effect row of a rune is about to use, passed through the other rows of the same equipped rune so
/// that they can raise them.
/// </summary>
public sealed class RuneBeforeTriggerParameters
{
    public RuneIns? runeIns;
    public RuneSkillConfig? runeSkillConfig;
    public float reviveRate;
    public float cureRate;
    public float critMul;
    public float attackRate;
    public float limitAttackRate;
    public float rate;
    public float rate1;
    public float rate2;
    public int count;
    public float interval;
}
