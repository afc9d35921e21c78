namespace Zenthra.Systems.Talents;

/// <summary>Where a talent stands in the draws: not yet drawable, drawable, or at its top level.</summary>
public static class TalentStatus
{
    public const int Lock = 0;
    public const int Unlock = 1;
    public const int MaxLevel = 2;
}
