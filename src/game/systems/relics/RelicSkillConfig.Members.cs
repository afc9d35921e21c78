using System;
using System.Globalization;
using Zenthra.Foundation.Convert;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Relics;

/// <summary>A skill row of a relic or a suit, active from its level on.</summary>
public sealed partial class RelicSkillConfig
{
    /// <summary>The class the battle makes: the row's own, or the default built from the owner's id and the level.</summary>
    public string className { get; private set; } = "";

    public int level => Level;
    public int count => Count;
    public int count1 => Count1;
    public float rate => Rate;
    public float rate1 => Rate1;
    public float time => Time;
    public float interval => Interval;

    public DescObject descObj { get; private set; } = null!;

    public string localizedDesc => descObj.getResult();

    public void reload(RelicConfig relic) => reload("RelicSkill", relic.Id);

    public void reload(RelicSuitConfig suit) => reload("RelicSuitSkill", suit.Id);

    private void reload(string prefix, int ownerId)
    {
        className = string.IsNullOrEmpty(ClassName)
            ? prefix
                + ownerId.ToString(CultureInfo.InvariantCulture)
                + "_"
                + Level.ToString(CultureInfo.InvariantCulture)
            : ClassName;
        initDesc();
    }

    public void initDesc()
    {
        descObj = new DescObject(SkillDesc, false);
        descObj.add("[count]", () => Count.ToString(CultureInfo.InvariantCulture));
        descObj.add("[rate]", () => FloatConvert.rateString(Rate, "{0:0}%"));
        descObj.add("[time]", () => Time.ToString("0.0", CultureInfo.InvariantCulture));
        descObj.add("[absrate]", () => FloatConvert.rateString(Math.Abs(Rate), "{0:0}%"));
    }
}
