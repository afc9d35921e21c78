namespace Zenthra.Battle.Core;

/// <summary>How the hero comes back: an ordinary revive, a holy-water revive, or one a skill gives.</summary>
public static class ReviveType
{
    public const int Normal = 0;
    public const int Direct = 1;
    public const int BySkill = 2;
}
