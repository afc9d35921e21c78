namespace Zenthra.Battle.Rules.Volleys;

/// <summary>Searching for targets, dropping, and done.</summary>
public static class TJQBStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}
