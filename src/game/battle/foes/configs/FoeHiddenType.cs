namespace Zenthra.Battle.Foes.Configs;

/// <summary>How a jumping foe picks where it lands.</summary>
public static class FoeHiddenType
{
    public const string Random = "random";
    public const string Turn = "turn";
    public const string Balance = "balance";
}
