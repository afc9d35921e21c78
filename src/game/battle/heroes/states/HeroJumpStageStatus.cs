namespace Zenthra.Battle.Heroes.States;

/// <summary>Whether the stage jump is under way.</summary>
public static class HeroJumpStageStatus
{
    public const int None = 0;
    public const int Stay = 1;
}
