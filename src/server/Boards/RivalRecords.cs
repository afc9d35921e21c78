using System;

namespace Zenthra.Server.Boards;

/// <summary>
/// How far each computer rival has come on the boards: it starts a little ahead and climbs at a pace of its own
/// from the day the server's boards began, so its records, and the rewards they unlock, appear with time.
/// </summary>
internal static class RivalRecords
{
    public const int FloorsPerBlock = 5;
    public const long Day = 86400;

    // Chapters (main board) or blocks (endless board) a day, and the head start.
    private static double Pace(int mode, int rival) =>
        mode == BoardStore.MainMode
            ? 0.15 + Rivals.Unit(20, rival) * 1.1
            : 0.1 + Rivals.Unit(21, rival) * 0.8;

    private static double HeadStart(int mode, int rival) => Rivals.Unit(22, mode, rival) * 3;

    /// <summary>Chapters passed, or floors cleared on the endless board, at that moment.</summary>
    public static int Level(int mode, int rival, long born, long now, int cap)
    {
        double days = Math.Max(0, now - born) / (double)Day;
        double done = HeadStart(mode, rival) + days * Pace(mode, rival);
        int level = mode == BoardStore.MainMode ? (int)done : (int)(done * FloorsPerBlock);
        return Math.Clamp(level, 0, cap);
    }

    /// <summary>When the rival reached that level: the moment its pace first carried it there.</summary>
    public static long ReachedAt(int mode, int rival, long born, int level)
    {
        double blocks = mode == BoardStore.MainMode ? level : level / (double)FloorsPerBlock;
        double days = Math.Max(0, blocks - HeadStart(mode, rival)) / Pace(mode, rival);
        return born + (long)(days * Day);
    }

    /// <summary>The rival's record of a chapter (or block) by kind 2, 3, 4; 0 where it holds none.</summary>
    public static double Value(int mode, int rival, long born, int chapter, int kind)
    {
        double clear = Math.Round(180 + 15 * chapter + Rivals.Unit(23, mode, rival, chapter) * 240);
        return kind switch
        {
            2 => clear,
            3 => ReachedAt(
                mode,
                rival,
                born,
                mode == BoardStore.MainMode ? chapter : chapter * FloorsPerBlock
            ),
            4 => Rivals.Unit(24, mode, rival, chapter) < 0.35
                ? clear + Math.Round(Rivals.Unit(25, mode, rival, chapter) * 120)
                : 0,
            _ => 0,
        };
    }

    /// <summary>The highest chapter (or block) the rival has records of.</summary>
    public static int LastChapter(int mode, int level) =>
        mode == BoardStore.MainMode ? level : level / FloorsPerBlock;
}
