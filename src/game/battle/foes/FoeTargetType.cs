namespace Zenthra.Battle.Foes;

/// <summary>What a foe walks towards: the nearest body in front of it, or the hero.</summary>
public static class FoeTargetType
{
    public const int Near = 0;
    public const int Hero = 1;
}
