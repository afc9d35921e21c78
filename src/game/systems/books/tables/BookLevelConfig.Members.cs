/*
 * Makes a level's stored row ready for use. BookConfig.reload calls reload with the book and a
 * level number counted from 1; that settles the skill class name, turns the stored ids into rows
 * through the links and builds the first two texts. Before that, the row lists are empty and there
 * is no book. The third text depends on a count and comes from reloadDesc3.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Heroes;

namespace Zenthra.Systems.Books;

/// <summary>One level of a book: the skill class it starts, the numbers that skill reads, and its texts.</summary>
public sealed partial class BookLevelConfig
{
    public const string IconFormat = "ui://IconRotateUI/秘籍档次{0}";
    public const string BgIconFormat = "ui://IconRotateUI/秘籍bg{0}";

    /// <summary>
    /// Null until reload has run, whatever its type says; the icon properties allow for that and
    /// fall back to quality 0.
    /// </summary>
    public BookConfig bookConfig { get; private set; } = null!;

    /// <summary>The skill class to start: the stored name, else "BookSkill{book}_{level}".</summary>
    public string className { get; private set; } = "";

    public List<ElementConfig> elements { get; private set; } = new();
    public List<BulletConfig> bullets { get; private set; } = new();
    public List<PetConfig> pets { get; private set; } = new();
    public List<TipsBagConfig> tipsBag { get; private set; } = new();

    public DescObject? descObj { get; private set; }
    public DescObject? descObj2 { get; private set; }
    public DescObject? descObj3 { get; private set; }

    /// <summary>
    /// This and the like properties below give the first entry of a list, and 0 when the list is
    /// empty, so a level may leave out numbers it does not need.
    /// </summary>
    public float interval => Interval.Count > 0 ? Interval[0] : 0;
    public float range => Range;
    public float duration => Duration.Count > 0 ? Duration[0] : 0;
    public float mul => Mul.Count > 0 ? Mul[0] : 0;
    public float mul1 => Mul1.Count > 0 ? Mul1[0] : 0;
    public float mul2 => Mul2.Count > 0 ? Mul2[0] : 0;
    public int count => Count.Count > 0 ? Count[0] : 0;
    public int count1 => Count1.Count > 0 ? Count1[0] : 0;
    public int count2 => Count2.Count > 0 ? Count2[0] : 0;
    public int count3 => Count3.Count > 0 ? Count3[0] : 0;
    public float rate => Rate.Count > 0 ? Rate[0] : 0;
    public float rate1 => Rate1.Count > 0 ? Rate1[0] : 0;
    public float rate2 => Rate2.Count > 0 ? Rate2[0] : 0;
    public float attack => Attack;
    public float attack1 => Attack1;
    /// <summary>
    /// The first bullet that was found, which is not the first stored id when that id has no row.
    /// </summary>
    public BulletConfig? bullet => bullets.Count > 0 ? bullets[0] : null;

    public string desc => LevelDesc;
    public string desc2 => LevelDesc2;
    public string desc3 => LevelDesc3;

    public string iconUrl => iconUrlOf(bookConfig?.Quality ?? 0);
    public string bgIconUrl => bgIconUrlOf(bookConfig?.Quality ?? 0);

    /// <summary>
    /// An empty string when there is no text, while the second and third texts give null, so a
    /// caller can tell that they are absent.
    /// </summary>
    public string localizedDesc => descObj?.getResult() ?? "";
    public string? localizedDesc2 => descObj2?.getResult();
    public string? localizedDesc3 => descObj3?.getResult();

    public static string iconUrlOf(int quality) =>
        string.Format(CultureInfo.InvariantCulture, IconFormat, quality);

    public static string bgIconUrlOf(int quality) =>
        string.Format(CultureInfo.InvariantCulture, BgIconFormat, quality);

    /// <summary>The highest index whose duration is at most <paramref name="d"/>, or -1.</summary>
    public int getIndexByDuration(float d)
    {
        // Searches from the end, so the first hit is the highest index: with durations 1, 3 and 5,
        // a value of 4 gives 1 and 0.5 gives -1. An empty list gives -1 as well.
        for (int i = Duration.Count - 1; i >= 0; i--)
        {
            if (Duration[i] <= d)
                return i;
        }
        return -1;
    }

    public void reload(BookConfig book, int level, BookTableLinks links)
    {
        bookConfig = book;
        // Book 1001 at level 2 without a stored name gives BookSkill1001_2. The book's Id must be
        // set by now, which is why BookConfigRoot.reload assigns it before it reloads the book.
        className = string.IsNullOrEmpty(ClassName)
            ? "BookSkill"
                + book.Id.ToString(CultureInfo.InvariantCulture)
                + "_"
                + level.ToString(CultureInfo.InvariantCulture)
            : ClassName;
        elements = resolve(ElementId, links.element);
        bullets = resolve(BulletId, links.bullet);
        pets = resolve(PetId, links.pet);
        tipsBag = resolve(TipsBagId, links.tipsBag);
        initDesc();
    }

    public void initDesc()
    {
        descObj = BookDescTexts.arrows(LevelDesc);
        // Null for an empty key, which makes localizedDesc2 null as well.
        descObj2 = BookDescTexts.optionalArrows(LevelDesc2);
    }

    /// <summary>Rebuilds the counted text for this count; read it right after.</summary>
    public void reloadDesc3(int count) => descObj3 = BookDescTexts.counted(LevelDesc3, count);

    /// <summary>
    /// Ids without a row are dropped: if 5, 6 and 7 are stored and 6 is unknown, the result has two
    /// rows, so a position in it need not match the position in the id list. Order and repeated ids
    /// are kept.
    /// </summary>
    private static List<T> resolve<T>(IEnumerable<int> ids, System.Func<int, T?> find)
        where T : class
    {
        var rows = new List<T>();
        foreach (int id in ids)
        {
            if (find(id) is { } row)
                rows.Add(row);
        }
        return rows;
    }
}
