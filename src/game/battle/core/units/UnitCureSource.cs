/*
 * Integer codes that tag the origin of a heal, with a dictionary from lower-case key text to code;
 * None has no key, so no text maps to it.
 */
using System.Collections.Generic;

namespace Zenthra.Battle.Core.Units;

/// <summary>Where a heal comes from.</summary>
public static class UnitCureSource
{
    public const int None = 0;
    public const int Heart = 1;
    public const int XTJ = 2;
    public const int Foe = 3;
    public const int Rune = 4;
    public const int Talent = 5;
    public const int Pet = 6;

    public static readonly Dictionary<string, int> Sources = new()
    {
        ["heart"] = Heart,
        ["xtj"] = XTJ,
        ["foe"] = Foe,
        ["rune"] = Rune,
        ["talent"] = Talent,
        ["pet"] = Pet,
    };
}
