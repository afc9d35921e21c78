using System;
using Zenthra.Systems.Books;

namespace Zenthra.Battle.Core.Books;

/// <summary>
/// One book offered in a choice window, with the hero's copy when the hero holds it already, the pool it came
/// from (0 main, 1 secondary, 2 xtj) and the texts of the level a take would reach.
/// </summary>
public sealed class BookObject
{
    public BookConfig bookConfig = null!;
    public BookIns? bookIns;
    public int sourcePriority;
    public BattleObject? battleObject;

    /// <summary>The draw from the slot's sequence that offered this book; none for offers of a given quality.</summary>
    public BookOfferDraw? draw;

    /// <summary>The level a take would reach, from 1: the next level of the hero's copy, else the first.</summary>
    public int nextLevel => bookIns == null ? 1 : bookIns.getNextLevel().level + 1;

    /// <summary>The level row a take would reach.</summary>
    public BookLevelConfig nextLevelConfig => bookConfig.Level[nextLevel - 1];

    public string iconUrl => nextLevelConfig.iconUrl;
    public string bgIconUrl => nextLevelConfig.bgIconUrl;
    public string localizedName => bookConfig.localizedName;

    private bool timedMode => battleObject?.skillByTime == true;

    public string localizedDesc
    {
        get
        {
            BookLevelConfig lc = nextLevelConfig;
            return timedMode && lc.localizedDesc2 != null ? lc.localizedDesc2 : lc.localizedDesc;
        }
    }

    public BookLevelConfig? getBookLevelConfigByLevel(int lv)
    {
        if (bookConfig.Level.Count == 0)
            return null;
        if (bookIns == null)
            return bookConfig.Level[0];
        int index = Math.Clamp(lv - 1, 0, bookConfig.maxLevel - 1);
        return index < bookConfig.Level.Count ? bookConfig.Level[index] : null;
    }

    /// <summary>The number a running skill of the book reports for its text; 0 when the hero lacks the book.</summary>
    private int liveCount()
    {
        var desc = new BookInsReloadDescObject();
        bookIns?.reloadDesc(desc);
        return desc.count;
    }

    public string detailLocalizedDesc(int lv)
    {
        BookLevelConfig? lc = getBookLevelConfigByLevel(lv);
        if (lc == null)
            return "";
        if (timedMode && lc.localizedDesc2 != null)
            return lc.localizedDesc2;
        lc.reloadDesc3(liveCount());
        return lc.localizedDesc3 ?? lc.localizedDesc;
    }

    /// <summary>The detail page's text of a level, or of the level a take would reach for -1.</summary>
    public string getDetailPageLocalizedDesc(int lv)
    {
        BookDetailDescConfig? dd = bookConfig.detailDescConfig;
        BookLevelConfig? lc;
        if (lv == -1)
        {
            lc = nextLevelConfig;
        }
        else
        {
            lc = getBookLevelConfigByLevel(lv);
            if (lc == null)
                return "";
            if (timedMode && lc.localizedDesc2 != null)
                return nonEmpty(dd?.localizedDesc2) ?? lc.localizedDesc2;
            int count = liveCount();
            lc.reloadDesc3(count);
            if (lc.localizedDesc3 != null)
            {
                dd?.reloadDesc3(count);
                return nonEmpty(dd?.localizedDesc3) ?? lc.localizedDesc3;
            }
        }
        return nonEmpty(dd?.localizedDesc) ?? lc.localizedDesc;
    }

    private static string? nonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
