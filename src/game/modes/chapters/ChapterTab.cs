using System.Collections.Generic;
using System.Globalization;
using Zenthra.Data.Chapters;
using Zenthra.Foundation.Locale;

namespace Zenthra.Modes.Chapters;

/// <summary>What the chapter tab shows of a mode's progress: the cards, their faces and where the list rests.</summary>
public static class ChapterTab
{
    public const string LockedPage = "locked";
    public const string CurrentPage = "current";
    public const string LockColor = "#FAA322";

    /// <summary>One card per chapter in table order, leaving out chapters beyond the playable limit.</summary>
    public static List<ChapterCellObject> cellObjects(SimpleChapterRootObject root)
    {
        int limit = root.dataRoot.maxLimitChapter;
        var cells = new List<ChapterCellObject>();
        foreach (ISimpleChapterData chapter in root.dataRoot.chapterDatas)
        {
            if (limit > 0 && chapter.id > limit)
                continue;
            cells.Add(new ChapterCellObject(chapter, root));
        }
        return cells;
    }

    /// <summary>The last card whose chapter is open or passed, or -1 when every card is locked.</summary>
    public static int lastOpenIndex(IReadOnlyList<ChapterCellObject> cells)
    {
        for (int i = cells.Count - 1; i >= 0; i--)
        {
            if (!cells[i].chapterData.lockStatus)
                return i;
        }
        return -1;
    }

    /// <summary>Open and passed chapters look alike; an announced one stays locked.</summary>
    public static string pageOf(ISimpleChapterData chapter) =>
        chapter.lockStatus || chapter.con.comingSoon ? LockedPage : CurrentPage;

    /// <summary>Shown when an announced chapter is tapped.</summary>
    public const string ComingSoonText = "策划小哥熬夜开发中";

    /// <summary>What tapping a chapter does: nothing but a notice for an announced or locked one.</summary>
    public static ChapterEntry entryOf(ISimpleChapterData chapter) =>
        chapter.con.comingSoon ? ChapterEntry.ComingSoon
        : chapter.lockStatus ? ChapterEntry.Locked
        : ChapterEntry.Open;

    public static string titleOf(ISimpleChapterData chapter) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0}.{1}",
            chapter.id,
            LocalizedUtils.StringForKey(chapter.name)
        );

    /// <summary>"Pass the previous chapter to unlock", with that chapter's name picked out; empty for the first.</summary>
    public static string lockTextOf(ISimpleChapterData chapter) =>
        chapter.prev is { } prev
            ? LocalizedUtils.Format(
                "通过{0}解锁",
                "[color=" + LockColor + "]" + LocalizedUtils.StringForKey(prev.name) + "[/color]"
            )
            : "";
}
