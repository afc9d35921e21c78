/*
 * Adds up the count and rate of the talents in its list and offers two texts for them. The list is
 * filled from outside, and reloadValue must run after it or a talent in it changes, since the sums
 * and the unlocked flag are stored. The key text shows those stored sums, while the description
 * text asks the talents directly.
 */
using System.Collections.Generic;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Talents;

/// <summary>One property line of the talent info: the summed effect of every talent of one skill class.</summary>
public sealed class TalentObject
{
    public TalentObject(string className, string propertyKey)
    {
        this.className = className;
        this.propertyKey = propertyKey;
        propertyKeyObj = new DescObject(propertyKey, true);
        propertyKeyObj.add("[count]", () => ObjectConvert.toMPNString(count));
        propertyKeyObj.add("[rate]", () => LongConvert.rateString(rate, "{0:F1}%"));
    }

    public string className { get; }
    public string propertyKey { get; }
    public List<TalentData> talentDatas { get; } = new();
    public double count { get; private set; }
    public double rate { get; private set; }
    public bool unlocked { get; private set; }
    public DescObject propertyKeyObj { get; }

    public void reloadValue()
    {
        // Cleared first, so repeated calls do not pile up: counts of 10 and 5 in effect plus a
        // locked 7 give 15 each time. With no talent in effect the sums stay 0.
        count = 0;
        rate = 0;
        unlocked = false;
        foreach (TalentData talent in talentDatas)
        {
            if (!talent.isUnlock)
                continue;
            unlocked = true;
            count += talent.count;
            rate += talent.rate;
        }
    }

    /// <summary>The current level's text of the first talent in effect.</summary>
    public string localizedPropertyDesc
    {
        get
        {
            foreach (TalentData talent in talentDatas)
            {
                // The search ends at this talent even when it has no level row; the text is then
                // empty.
                if (talent.isUnlock)
                    return talent.levelCon?.localizedPropertyDesc ?? "";
            }
            return "";
        }
    }

    public string localizedPropertyKey => propertyKeyObj.getResult();
}
