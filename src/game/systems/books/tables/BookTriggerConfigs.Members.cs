using System.Collections.Generic;

namespace Zenthra.Systems.Books;

/// <summary>The fortune bonus of the first battles fought in each chapter of a range.</summary>
public sealed partial class BookEnterChapterConfig
{
    public void reload()
    {
        if (StopChapter < 1)
            StopChapter = int.MaxValue;
    }
}

/// <summary>Where and how often a special book joins the offers.</summary>
public sealed partial class BookSpecialSelectConfig
{
    public int minChapterId { get; private set; }
    public int maxChapterId { get; private set; }

    public void reload()
    {
        minChapterId = MinChapter == 0 ? 1 : MinChapter;
        maxChapterId = MaxChapter == 0 ? int.MaxValue : MaxChapter;
    }

    public bool coversChapter(int chapterId) =>
        minChapterId <= chapterId && chapterId <= maxChapterId;

    public bool coversFortune(int fortune) =>
        MinSelectFortune <= fortune && fortune <= MaxSelectFortune;
}

/// <summary>After a purchase, some battles get a fortune step by the amount paid and a special book each.</summary>
public sealed partial class BookPaidConfig
{
    /// <summary>The thresholds by ascending amount.</summary>
    public List<BookPaidFortureConfig> fortureList { get; private set; } = new();

    public void reload()
    {
        fortureList = new List<BookPaidFortureConfig>(Forture);
        fortureList.Sort((a, b) => a.Amount.CompareTo(b.Amount));
    }

    /// <summary>The step of the highest threshold the amount reaches, 0 below them all.</summary>
    public int getFortureByAmount(float amount)
    {
        for (int i = fortureList.Count - 1; i >= 0; i--)
        {
            if (fortureList[i].Amount <= amount)
                return fortureList[i].Forture;
        }
        return 0;
    }
}

/// <summary>A fortune at which the player failed before, swapped for another with special books.</summary>
public sealed partial class BookReplaceSelectFortuneConfig
{
    public const string Fail = "fail";

    public HashSet<string> types { get; private set; } = new();

    public void reload() => types = new HashSet<string>(Type);
}

/// <summary>A source of offer refreshes; it has nothing to prepare.</summary>
public sealed partial class BookRefreshConfig
{
    public const int Unlimited = -1;

    public void reload() { }
}
