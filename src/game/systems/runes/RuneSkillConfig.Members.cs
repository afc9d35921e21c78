using System;
using System.Collections.Generic;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Locale;
using Zenthra.Systems.Heroes;

namespace Zenthra.Systems.Runes;

/// <summary>One rune skill: the quality from which it applies, its battle class, its numbers and its description.</summary>
public sealed partial class RuneSkillConfig
{
    public int id => Id;

    public int configId => Id;

    /// <summary>The rune quality from which the skill applies; 0 in the table counts as 1.</summary>
    public int quality => Math.Max(Quality, 1);

    /// <summary>The row's class, or "RuneSkill" + rune id + "_" + quality.</summary>
    public string className { get; private set; } = "";

    /// <summary>The rune whose skill list holds this row (the later one when two lists share it).</summary>
    public RuneConfig runeConfig { get; private set; } = null!;

    public List<BulletConfig>? bullets { get; private set; }

    public List<PetConfig>? pets { get; private set; }

    public List<TipsBagConfig>? tipsBag { get; private set; }

    public BulletConfig? bullet => bullets is { Count: > 0 } ? bullets[0] : null;

    public DescObject descObj { get; private set; } = null!;

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string localizedDesc => descObj.getResult();

    public void reload(RuneConfig rune, HeroTableLinks links)
    {
        runeConfig = rune;
        className = string.IsNullOrEmpty(ClassName)
            ? "RuneSkill" + RuneText.integer(rune.id) + "_" + RuneText.integer(quality)
            : ClassName;
        bullets = BulletId.Count > 0 ? resolve(BulletId, links.bullet) : null;
        pets = PetId.Count > 0 ? resolve(PetId, links.pet) : null;
        tipsBag = TipsBagId.Count > 0 ? resolve(TipsBagId, links.tipsBag) : null;
        initDesc();
    }

    /// <summary>Each marker is filled only when the untranslated key holds it.</summary>
    public void initDesc()
    {
        descObj = new DescObject(Desc, false);
        descObj.add("[duration]", () => RuneText.colored(RuneText.number(Duration)));
        descObj.add("[range]", () => RuneText.colored(RuneText.number(Range)));
        descObj.add("[mul]", () => RuneText.colored(RuneText.number(Mul)));
        descObj.add("[mul%]", () => RuneText.colored(RuneText.percent(Mul)));
        descObj.add("[count]", () => RuneText.colored(RuneText.integer(Count)));
        descObj.add("[count1]", () => RuneText.colored(RuneText.integer(Count1)));
        descObj.add("[rate]", () => RuneText.colored(RuneText.percent(Rate)));
        descObj.add("[rate1]", () => RuneText.colored(RuneText.percent(Rate1)));
        // The tips bag rune names its damage bonus by this third rate.
        descObj.add("[rate2]", () => RuneText.colored(RuneText.percent(Rate2)));
        descObj.add("[interval]", () => RuneText.colored(RuneText.number(Interval)));
        descObj.add("[attack]", () => RuneText.colored(RuneText.number(Attack)));
        descObj.add("[attack1]", () => RuneText.colored(RuneText.number(Attack1)));
        descObj.add("[displayMul]", () => RuneText.percent(DisplayMul));
        descObj.add("[displayCount]", () => RuneText.integer(DisplayCount));
        descObj.add("[displayRate]", () => RuneText.percent(DisplayRate));
        descObj.add("[displayRate1]", () => RuneText.percent(DisplayRate1));
        descObj.add("↑", () =>
            Zenthra.Foundation.Convert.StringConvert.colorString("↑", RuneText.UpColor)
        );
        descObj.add("↓", () =>
            Zenthra.Foundation.Convert.StringConvert.colorString("↓", RuneText.DownColor)
        );
    }

    private static List<T> resolve<T>(IEnumerable<int> ids, Func<int, T?> find)
        where T : class
    {
        var list = new List<T>();
        foreach (int rowId in ids)
        {
            if (find(rowId) is { } row)
                list.Add(row);
        }
        return list;
    }
}
