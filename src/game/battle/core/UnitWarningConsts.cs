using System.Collections.Generic;

namespace Zenthra.Battle.Core;

/// <summary>Where a unit's ground warning stands: shown, aiming, filling, done.</summary>
public static class UnitWarningStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}

/// <summary>The ground warning's own showing and fading.</summary>
public static class UnitWarningAniStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
}

/// <summary>The look of a rect warning: plain, or the axe's.</summary>
public static class UnitWarningSpriteType
{
    public const int Normal = 0;
    public const int Axe = 1;

    public static readonly IReadOnlyDictionary<string, int> names = new Dictionary<string, int>
    {
        ["normal"] = Normal,
        ["axe"] = Axe,
    };
}
