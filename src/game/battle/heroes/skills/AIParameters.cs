namespace Zenthra.Battle.Heroes.Skills;

/// <summary>Timing of the auto-play decisions.</summary>
public static class AIParameters
{
    /// <summary>Seconds between two decisions.</summary>
    public const float DefaultAutoAttackDelay = 0.3f;
}
