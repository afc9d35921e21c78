using System.Globalization;
using Zenthra.Data.Chapters;
using Zenthra.Data.Modes;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;

namespace Zenthra.Modes.Trial;

/// <summary>The words of the trial cards: floors, lock lines and the refill wait.</summary>
public static class TrialTexts
{
    public const string FloorFormat = "第{0}层";
    public const string LockFormat = "通过[color=#ff9326]{0}[/color]解锁{1}";
    public const string RecoverFormat = "{0}后恢复";
    public const string ComingSoon = "策划小哥熬夜开发中";
    public const string RuneChestName = "神通夺宝";
    public const string RuneLockFormat = "通过[color=#ff9326]{0}[/color]解锁神通夺宝";
    public const string Unranked = "未上榜";
    public const string UnrankedSuffix = "(未上榜)";
    public const string PlaceFormat = "(排名{0})";
    public const string SeasonFormat = "赛季刷新倒计时: {0}";
    public const string BossFormat = "头目刷新倒计时: {0}";

    /// <summary>The duel card's standing: its tier and place this period, or that it has no period yet.</summary>
    public static string duelRankLine(bool hasPeriod, string tierName, int place) =>
        !hasPeriod ? LocalizedUtils.StringForKey(Unranked)
        : place == 0 ? tierName + LocalizedUtils.StringForKey(UnrankedSuffix)
        : tierName
            + LocalizedUtils.Format(PlaceFormat, place.ToString(CultureInfo.InvariantCulture));

    /// <summary>The floor a card names: an endless band's first floor, a vault's own number, nothing for others.</summary>
    public static string floorOf(int mode, int chapterId) =>
        mode switch
        {
            BattleMode.Endless => LocalizedUtils.Format(
                FloorFormat,
                (chapterId * BattleMode.StageCountInChapterByEndless - 4).ToString(
                    CultureInfo.InvariantCulture
                )
            ),
            BattleMode.Coin => LocalizedUtils.Format(
                FloorFormat,
                chapterId.ToString(CultureInfo.InvariantCulture)
            ),
            _ => "",
        };

    /// <summary>"Pass {main chapter} to unlock {system}"; empty where the row names no main chapter.</summary>
    public static string lockLine(UnlockSystemData unlock)
    {
        if (
            ChapterDataHandler.Instance.configRoot?.getConfig(unlock.config.count)
            is not { } chapter
        )
            return "";
        return LocalizedUtils.Format(
            LockFormat,
            LocalizedUtils.StringForKey(chapter.name),
            LocalizedUtils.StringForKey(unlock.config.name)
        );
    }

    /// <summary>"Pass {main chapter} to unlock the rune chest"; empty where the row names no main chapter.</summary>
    public static string runeLockLine(UnlockSystemData unlock) =>
        ChapterDataHandler.Instance.configRoot?.getConfig(unlock.config.count) is { } chapter
            ? LocalizedUtils.Format(RuneLockFormat, LocalizedUtils.StringForKey(chapter.name))
            : "";
}
