namespace Zenthra.Battle.Foes.Configs;

/// <summary>How an attack picks one of its animation names.</summary>
public static class FoeAttackNameGetType
{
    public const string Random = "random";
    public const string Sequence = "sequence";
}
