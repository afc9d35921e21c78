using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>Where a change of maximum health comes from.</summary>
public static class UnitHealthSource
{
    public const int None = 0;
    public const int BZ = 1;

    public static readonly Dictionary<string, int> Sources = new() { ["bz"] = BZ };
}
