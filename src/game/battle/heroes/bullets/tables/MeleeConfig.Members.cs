namespace Zenthra.Battle.Heroes;

/// <summary>How the hero steps during a close attack: closing speed, nudge, gap kept and reach.</summary>
public sealed partial class MeleeConfig
{
    public float moveSpeed => MoveSpeed;
    public float attackStrength => AttackStrength;
    public float moveGap => MoveGap;
    public float range => Range;
}
