using System.Collections.Generic;

namespace Zenthra.Battle.Foes;

/// <summary>Named looks (skeleton numbers) of foes.</summary>
public static class FoeCharacter
{
    public const int Fat = 3;
    public const int NewFat = 9;
    public const int Chest = 17;
    public const int PalmFat = 21;
    public const int BianFu = 62;
    public const int MuJian = 63;
    public const int FutouFat = 68;
    public const int ShiJian = 71;

    /// <summary>Heavy foes, who open with the larger entrance burst.</summary>
    public static readonly IReadOnlySet<int> FatMinionList = new HashSet<int>
    {
        Fat,
        PalmFat,
        FutouFat,
    };

    /// <summary>Looks with one death clip, "dead", instead of a pair answering the hero's swing.</summary>
    public static readonly IReadOnlySet<int> SingleDeadAnimeList = new HashSet<int>
    {
        Fat,
        NewFat,
        Chest,
        BianFu,
        MuJian,
        ShiJian,
    };

    public static bool isSingleDeadAnime(int character) => SingleDeadAnimeList.Contains(character);
}
