namespace Zenthra.Battle.Core.Units;

/// <summary>A skill's place in its manager's bookkeeping.</summary>
public static class SkillState
{
    /// <summary>Never added.</summary>
    public const int None = 0;

    /// <summary>Queued while the manager was iterating.</summary>
    public const int ToAdd = 1;

    /// <summary>Running.</summary>
    public const int Stay = 2;

    /// <summary>Reported done during the update pass.</summary>
    public const int UpdateRemove = 3;

    /// <summary>Removal requested, not yet carried out.</summary>
    public const int ToRemove = 4;

    /// <summary>Stopped, to be dropped from the list.</summary>
    public const int Remove = 5;
}
