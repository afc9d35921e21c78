using System.Globalization;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Rank.UI;

/// <summary>The texts a board entry shows in a row and on the podium alike.</summary>
public static class RankEntryText
{
    public const string FloorFormat = "{0}层";
    public const string ChapterFormat = "{0}章";

    /// <summary>Progress as a short number: floors on the endless board, chapters on the main one.</summary>
    public static string score(double count, int battleMode) =>
        LocalizedUtils.Format(
            battleMode == RankWindow.EndlessMode ? FloorFormat : ChapterFormat,
            ObjectConvert.toMPLString(count)
        );

    /// <summary>The player's own local progress, written out in full.</summary>
    public static string localScore(int count, int battleMode) =>
        LocalizedUtils.Format(
            battleMode == RankWindow.EndlessMode ? FloorFormat : ChapterFormat,
            count.ToString(CultureInfo.InvariantCulture)
        );

    public static string rank(int no) => no.ToString(CultureInfo.InvariantCulture);
}
