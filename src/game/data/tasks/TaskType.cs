/*
 * Gives each task kind an integer code and turns the names used in config rows into those codes.
 * Code that knows the kind uses the constants directly, while text from config goes through
 * GetType, which looks it up in Names. A new kind therefore needs both a constant and an entry in
 * Names; without the entry its name resolves to None.
 */
using System.Collections.Generic;

namespace Zenthra.Data.Tasks;

/// <summary>Task kinds that config rows name and game events carry.</summary>
public static class TaskType
{
    /// <summary>
    /// Also the answer for null and unlisted names, so a caller of GetType cannot tell a row that
    /// says None from a misspelt one.
    /// </summary>
    public const int None = 0;
    public const int YQHY = 1;
    public const int MRRW = 2;
    public const int XHNL = 3;
    public const int TZZX = 4;
    public const int TZSL = 5;
    public const int LQYL = 6;
    public const int KSYL = 7;
    public const int SJZB = 8;
    public const int HCZB = 9;
    public const int CBX = 10;
    public const int KGG = 11;
    public const int DL = 12;
    public const int XHBS = 13;
    public const int PassChapter = 14;
    public const int PetBook = 15;
    public const int TJQBBook = 16;
    public const int AttrBook = 17;
    public const int DFBook = 18;
    public const int JZBook = 19;
    public const int TriggerCrit = 20;
    public const int TriggerDodge = 21;
    public const int MeetGZ = 22;
    public const int MeetXTJ = 23;
    public const int MeetBZ = 24;
    public const int OpenChest = 25;
    public const int EquipOrRuneMerge = 26;
    public const int RelicUpgrade = 27;
    public const int RuneChest = 28;
    public const int PassNewChapter = 29;
    public const int PassStage = 30;
    public const int KillEnemy = 31;

    // Share the codes of TZSL and LQYL but have no config name.
    public const int HCDJ = 5;
    /// <summary>
    /// Equal to LQYL, so an event carrying 6 matches either constant, and a switch with a case for
    /// both does not compile.
    /// </summary>
    public const int YJDJS = 6;

    /// <summary>
    /// Keys are matched exactly, including case: "openChest" is not found and yields 0, while
    /// "OpenChest" yields 25. They are plain strings, so renaming a constant leaves the accepted
    /// config name unchanged.
    /// </summary>
    private static readonly Dictionary<string, int> Names = new()
    {
        ["None"] = None,
        ["YQHY"] = YQHY,
        ["MRRW"] = MRRW,
        ["XHNL"] = XHNL,
        ["TZZX"] = TZZX,
        ["TZSL"] = TZSL,
        ["LQYL"] = LQYL,
        ["KSYL"] = KSYL,
        ["SJZB"] = SJZB,
        ["HCZB"] = HCZB,
        ["CBX"] = CBX,
        ["KGG"] = KGG,
        ["DL"] = DL,
        ["XHBS"] = XHBS,
        ["PassChapter"] = PassChapter,
        ["PetBook"] = PetBook,
        ["TJQBBook"] = TJQBBook,
        ["AttrBook"] = AttrBook,
        ["DFBook"] = DFBook,
        ["JZBook"] = JZBook,
        ["TriggerCrit"] = TriggerCrit,
        ["TriggerDodge"] = TriggerDodge,
        ["MeetGZ"] = MeetGZ,
        ["MeetXTJ"] = MeetXTJ,
        ["MeetBZ"] = MeetBZ,
        ["OpenChest"] = OpenChest,
        ["EquipOrRuneMerge"] = EquipOrRuneMerge,
        ["RelicUpgrade"] = RelicUpgrade,
        ["RuneChest"] = RuneChest,
        ["PassNewChapter"] = PassNewChapter,
        ["PassStage"] = PassStage,
        ["KillEnemy"] = KillEnemy,
    };

    /// <summary>The code of a config name; 0 for null or an unlisted name.</summary>
    public static int GetType(string? name) =>
        name != null && Names.TryGetValue(name, out int code) ? code : None;
}
