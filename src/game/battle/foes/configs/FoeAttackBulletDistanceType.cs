namespace Zenthra.Battle.Foes.Configs;

/// <summary>What a volley's landing distances are measured from.</summary>
public static class FoeAttackBulletDistanceType
{
    public const string Hero = "hero";
    public const string Foe = "foe";
    public const string FrontFoe = "frontFoe";
}
