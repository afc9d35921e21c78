namespace Zenthra.Battle.Core;

/// <summary>A revive a skill may offer when the battle fails; type -1 offers none.</summary>
public sealed class ReviveParameters
{
    public int type = -1;
    public float hpRate = 1f;
}
