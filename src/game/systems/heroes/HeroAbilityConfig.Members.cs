/*
 * Turns a loaded ability row into something the game can use: a class name, resolved links to
 * other tables, and a description whose placeholders are filled from the row's numbers.
 * HeroConfigRoot.reload calls reload on the abilities of each hero, after the hero has built its
 * list, and until then the links, className and descObj are null. The numbers are formatted with
 * the invariant culture, so the text does not change with the device's region.
 */
using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Heroes;

/// <summary>One levelled hero ability: its skill class, numbers, linked rows and description.</summary>
public sealed partial class HeroAbilityConfig
{
    public const string ValueColor = "#FF6600";
    public const string UpColor = "#65BE00";
    public const string DownColor = "#E56454";
    public const string IconFormat = "ui://RuneSkillUI1/runeSkill{0}";

    public int id => Id;
    public int configId => Id;

    /// <summary>The quality shown and used in the default class name: the stored one, but at least 1.</summary>
    public int quality => Quality < 1 ? 1 : Quality;

    /// <summary>The hero whose reload last touched this row.</summary>
    public HeroConfig? heroConfig { get; private set; }

    /// <summary>The stored class name, or "HeroAbility{hero}_{quality}" when the table leaves it empty.</summary>
    public string? className { get; private set; }

    public List<ElementConfig>? elements { get; private set; }
    public List<BulletConfig>? bullets { get; private set; }
    public List<TipsBagConfig>? tipsBag { get; private set; }
    public List<PetConfig>? pets { get; private set; }
    public DescObject? descObj { get; private set; }

    /// <summary>
    /// Null both when the row names no bullets and when none of the named ones were found.
    /// </summary>
    public BulletConfig? bullet => bullets != null && bullets.Count > 0 ? bullets[0] : null;

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string? localizedDesc => descObj?.getResult();

    public string iconUrl => string.Format(CultureInfo.InvariantCulture, IconFormat, IconId);

    /// <summary>
    /// An ability listed by several heroes is one shared row, so each reload overwrites the hero
    /// and default class name set by the one before.
    /// </summary>
    public void reload(HeroConfig hero, HeroTableLinks links)
    {
        heroConfig = hero;
        // With no stored name, hero 1 and a stored quality of 0 give "HeroAbility1_1", because
        // quality is raised to 1.
        className =
            ClassName.Length > 0
                ? ClassName
                : "HeroAbility"
                    + hero.Id.ToString(CultureInfo.InvariantCulture)
                    + "_"
                    + quality.ToString(CultureInfo.InvariantCulture);
        elements = resolve(ElementId, links.element);
        bullets = resolve(BulletId, links.bullet);
        pets = resolve(PetId, links.pet);
        tipsBag = resolve(TipsBagId, links.tipsBag);
        initDesc();
    }

    public void initDesc()
    {
        // Each placeholder gets a function that reads the row's field when it is called, not a
        // value fixed here.
        var desc = new DescObject(Desc, false);
        desc.add("[duration]", () => colored(floatText(Duration)));
        desc.add("[range]", () => colored(floatText(Range)));
        desc.add("[mul]", () => colored(floatText(Mul)));
        desc.add("[mul%]", () => colored(percent(Mul)));
        desc.add("[count]", () => colored(intText(Count)));
        desc.add("[count1]", () => colored(intText(Count1)));
        desc.add("[rate]", () => colored(percent(Rate)));
        desc.add("[rate1]", () => colored(percent(Rate1)));
        desc.add("[interval]", () => colored(floatText(Interval)));
        desc.add("[attack]", () => colored(floatText(Attack)));
        desc.add("[attack1]", () => colored(floatText(Attack1)));
        // The display placeholders stay in the surrounding text colour, unlike the ones above.
        desc.add("[displayMul]", () => percent(DisplayMul));
        desc.add("[displayCount]", () => intText(DisplayCount));
        desc.add("[displayRate]", () => percent(DisplayRate));
        desc.add("[displayRate1]", () => percent(DisplayRate1));
        desc.add("↑", () => colored("↑", UpColor));
        desc.add("↓", () => colored("↓", DownColor));
        descObj = desc;
    }

    /// <summary>
    /// An empty id list gives null, while ids that all fail the lookup give an empty list, so
    /// callers must handle both. Found rows keep the order of the ids.
    /// </summary>
    private static List<T>? resolve<T>(IList<int> ids, System.Func<int, T?> lookup)
        where T : class
    {
        if (ids.Count == 0)
            return null;
        var rows = new List<T>(ids.Count);
        foreach (int rowId in ids)
        {
            // An unknown id is dropped silently, so positions in the result may not match those in
            // the id list.
            T? row = lookup(rowId);
            if (row != null)
                rows.Add(row);
        }
        return rows;
    }

    internal static string colored(string text, string color = ValueColor) =>
        StringConvert.colorString(text, color);

    internal static string floatText(float value) => value.ToString(CultureInfo.InvariantCulture);

    internal static string intText(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a fraction and rounds to a whole percent: 0.256 becomes 25.6 and shows as "26%".
    /// </summary>
    internal static string percent(float value)
    {
        float hundredths = value * 100f;
        return string.Format(CultureInfo.InvariantCulture, "{0:0}%", hundredths);
    }
}
