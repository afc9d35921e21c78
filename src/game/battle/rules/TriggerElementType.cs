namespace Zenthra.Battle.Rules;

/// <summary>Kinds of hit that may trigger an element by themselves.</summary>
public static class TriggerElementType
{
    public const int NormalDamage = 1;
}
