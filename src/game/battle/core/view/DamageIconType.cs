namespace Zenthra.Battle.Core.View;

/// <summary>Icon page of a floating text.</summary>
public static class DamageIconType
{
    public const int normal = 0;
    public const int equipment = 1;
    public const int skill = 2;
    public const int fgText = 3;
    public const int crit = 4;
}
