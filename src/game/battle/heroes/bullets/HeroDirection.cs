namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>The two facings of the hero: the sign of its node's horizontal scale.</summary>
public static class HeroDirection
{
    public const float FaceLeft = -1.0f;
    public const float FaceRight = 1.0f;
}
