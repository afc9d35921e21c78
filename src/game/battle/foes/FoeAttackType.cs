namespace Zenthra.Battle.Foes;

/// <summary>The kind of attack a foe has chosen next.</summary>
public enum FoeAttackType
{
    None = 0,
    Normal = 1,
    Counter = 2,
}
