/*
 * Builds the display texts of one level row from templates whose placeholders take the row's own
 * numbers. reload copies what it needs from a TalentConfig and ends in initDesc, which makes both
 * templates. They are null until then, so reload or initDesc must run before either localized text
 * is read.
 */
using System.Globalization;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Talents;

/// <summary>One level of a talent: totals at that level (not increments) and the texts that show them.</summary>
public sealed partial class TalentLevelConfig
{
    public const string NumberColor = "#FF6600";

    public string propertyDesc { get; private set; } = "";
    public string propertyKey { get; private set; } = "";

    public DescObject descObj { get; private set; } = null!;
    public DescObject propertyDescObj { get; private set; } = null!;

    public string localizedDesc => descObj.getResult();

    public string localizedPropertyDesc => propertyDescObj.getResult();

    public void reload(TalentConfig con)
    {
        // The row's own text wins and the talent's fills only an empty one. Once it holds text, a
        // later reload keeps Desc yet still replaces both property strings.
        if (string.IsNullOrEmpty(Desc))
            Desc = con.Desc;
        propertyDesc = con.PropertyDesc;
        propertyKey = con.PropertyKey;
        initDesc();
    }

    public void initDesc()
    {
        descObj = template(Desc);
        propertyDescObj = template(propertyDesc);
    }

    // Rebuilt on every read, so the texts follow the language.
    private DescObject template(string key)
    {
        var desc = new DescObject(key, true);
        desc.add("[count]", () => colored(Count.ToString(CultureInfo.InvariantCulture)));
        desc.add("[count1]", () => colored(Count1.ToString(CultureInfo.InvariantCulture)));
        desc.add("[rate]", () => colored(LongConvert.rateString(Rate, "{0:F1}%")));
        desc.add("[rate1]", () => colored(LongConvert.rateString(Rate1, "{0:F1}%")));
        return desc;
    }

    private static string colored(string text) => StringConvert.colorString(text, NumberColor);
}
