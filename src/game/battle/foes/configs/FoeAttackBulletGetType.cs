namespace Zenthra.Battle.Foes.Configs;

/// <summary>How a volley picks one of its landing distances.</summary>
public static class FoeAttackBulletGetType
{
    public const string Random = "random";
    public const string Sequence = "sequence";
}
