/*
 * Gives each battle mode a number and a text key, with lookups in both directions, and does the
 * arithmetic for chapter keys and endless segments. A chapter key is the mode number times Range
 * plus the chapter id, so ids must stay below 10000 to keep modes apart. The number-to-key table
 * is derived from the key-to-number table on first use.
 */
using System;
using System.Collections.Generic;

namespace Zenthra.Data.Modes;

/// <summary>Battle modes, their chapter keys and the endless segment rules.</summary>
public static class BattleMode
{
    /// <summary>Chapter ids per mode in a chapter key.</summary>
    public const int Range = 10000;

    /// <summary>
    /// Zero leaves main chapter keys equal to their plain ids; renumbering a mode would shift its
    /// chapter keys.
    /// </summary>
    public const int Chapter = 0;
    public const string ChapterKey = "chapter";
    public const int Coin = 1;
    public const string CoinKey = "coin";
    public const int Endless = 2;
    public const string EndlessKey = "endless";
    public const int Pvp = 3;
    public const string PvpKey = "pvp";
    public const int Test = 4;
    public const string TestKey = "test";
    public const int Duel = 5;
    public const string DuelKey = "duel";

    public const int StageCountInChapterByEndless = 5;

    /// <summary>Endless chapters per segment.</summary>
    public const int ChapterCountInSegByEndless = 5;

    public static readonly IReadOnlyDictionary<string, int> BattleModes = new Dictionary<
        string,
        int
    >
    {
        [ChapterKey] = Chapter,
        [CoinKey] = Coin,
        [EndlessKey] = Endless,
        [PvpKey] = Pvp,
        [TestKey] = Test,
        [DuelKey] = Duel,
    };

    private static Dictionary<int, string>? _battleModeTypes;

    public static IReadOnlyDictionary<int, string> BattleModeTypes
    {
        get
        {
            if (_battleModeTypes == null)
            {
                // Mode numbers must be distinct, since a repeated number would keep only the last
                // key.
                var types = new Dictionary<int, string>();
                foreach (var pair in BattleModes)
                    types[pair.Value] = pair.Key;
                _battleModeTypes = types;
            }
            return _battleModeTypes;
        }
    }

    /// <summary>A chapter key unique over all modes: endless chapter 3 is 20003.</summary>
    public static int GetChaterIdByRange(int mode, int id) => id + mode * Range;

    /// <summary>
    /// Divides as float so a partly filled segment rounds up: 5 chapters give 1, 6 give 2, and 0
    /// gives 0.
    /// </summary>
    public static int GetMaxSegByEndless(int maxChapter) =>
        (int)MathF.Ceiling(maxChapter / (float)ChapterCountInSegByEndless);

    /// <summary>
    /// Segment 1 gives 20, while 2 gives 50 and 3 gives 75. The 25 is a literal, so changing the
    /// counts above does not move it.
    /// </summary>
    public static int GetRewardStageByEndless(int seg) => seg == 1 ? 20 : 25 * seg;
}
