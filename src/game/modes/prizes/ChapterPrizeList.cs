/*
 * Flattens the prize table into one list for a window to show: a chapter's title, then its
 * unclaimed rows, then its packages not yet bought. It reads statuses from the player's data and
 * changes nothing, so the result is a snapshot that goes stale once something is claimed or
 * bought.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Foundation.Locale;

namespace Zenthra.Modes.Prizes;

/// <summary>What the chapter prize window lists: per chapter, its unclaimed rows then its unbought packages.</summary>
public static class ChapterPrizeList
{
    public static List<ChapterPrizeObject> build(ChapterPrizeConfig config, ChapterPrizeData data)
    {
        var objs = new List<ChapterPrizeObject>();
        // Holds one chapter's entries until it is known whether a title is needed. It is reused
        // between chapters, so it must be emptied at the start of a pass and copied into the
        // result before the next one.
        var open = new List<ChapterPrizeObject>();
        foreach (var (chapterId, rows) in config.rewardConfigsByChapter)
        {
            open.Clear();
            foreach (ChapterPrizeRewardConfig row in rows)
                if (data.statusOf(row) != ChapterPrizeStatus.Claim)
                    open.Add(
                        new ChapterPrizeObject
                        {
                            type = ChapterPrizeObjectType.Prize,
                            prizeConfig = row,
                        }
                    );
            // Packages are looked up under the keys of the reward table, so that table decides
            // which chapters are visited and in what order.
            if (config.packageConfigsByChapter.TryGetValue(chapterId, out var packages))
                foreach (ChapterPackageConfig package in packages)
                    if (data.statusOf(package) != ChapterPackageStatus.Buy)
                        open.Add(
                            new ChapterPrizeObject
                            {
                                type = ChapterPrizeObjectType.Package,
                                packageConfig = package,
                            }
                        );
            // A chapter with nothing left to take gets no title either, so no header stands alone.
            if (open.Count == 0)
                continue;
            objs.Add(
                new ChapterPrizeObject
                {
                    type = ChapterPrizeObjectType.Title,
                    title = LocalizedUtils.Format(
                        "第{0}章",
                        chapterId.ToString(CultureInfo.InvariantCulture)
                    ),
                }
            );
            objs.AddRange(open);
        }
        return objs;
    }
}
