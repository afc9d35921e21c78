namespace Zenthra.Battle.Foes;

/// <summary>Ordinary foes and bosses.</summary>
public static class FoeJob
{
    public const string Mobs = "mobs";
    public const string Boss = "boss";
}
