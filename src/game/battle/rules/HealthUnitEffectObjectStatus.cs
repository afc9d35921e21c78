namespace Zenthra.Battle.Rules;

/// <summary>Life of one requested effect animation.</summary>
public static class HealthUnitEffectObjectStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}
