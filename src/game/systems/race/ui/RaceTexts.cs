using Zenthra.Foundation.Locale;
using Zenthra.Systems.Race;

namespace Zenthra.Systems.Race.UI;

/// <summary>The race's task description, shared by the race window and the task popover.</summary>
public static class RaceTexts
{
    public const string ChapterColor = "[color=#FF6c00]{0}[/color]";
    public const string TaskLine = "在 {0} 章及之后，使用不同武器击败敌人，获得 {1}";
    public const string BestLine = "使用 {0} 效率最高";

    /// <summary>
    /// Two lines: where score is earned and with which token, then the weapon that earns most, named in the
    /// player's language.
    /// </summary>
    public static string taskDesc(RaceDataRoot root)
    {
        int theme = root.currData.themeId - 1;
        string chapter = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            ChapterColor,
            root.currChapter
        );
        string icon =
            theme >= 0 && theme < RaceWeapon.weaponIconName.Length
                ? "<img src='ui://RaceUI/"
                    + RaceWeapon.weaponIconName[theme]
                    + "' width='50' height='50'/> "
                : "";
        string weapon =
            theme >= 0 && theme < RaceWeapon.weaponNames.Length
                ? "[color=#FF6c00]"
                    + LocalizedUtils.StringForKey(RaceWeapon.weaponNames[theme])
                    + "[/color]"
                : "";
        return LocalizedUtils.Format(TaskLine, chapter, icon)
            + "\n"
            + LocalizedUtils.Format(BestLine, weapon);
    }
}
