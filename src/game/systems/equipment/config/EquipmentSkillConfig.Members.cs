using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Heroes;
using Zenthra.Foundation.Locale;

namespace Zenthra.Systems.Equipment;

/// <summary>One equipment skill: the battle class it starts, the quality it needs and the numbers it reads.</summary>
public sealed partial class EquipmentSkillConfig
{
    public const string ClassPrefix = "EquipmentSkill";

    public int id => Id;
    public int configId => Id;

    /// <summary>The lowest piece quality the skill applies from; a stored 0 counts as 1.</summary>
    public int quality => Quality < 1 ? 1 : Quality;

    public int iconId => IconId;

    public float mul => Mul;
    public int count => Count;
    public int count1 => Count1;
    public float time => Time;
    public float interval => Interval;
    public float rate => Rate;

    /// <summary>The stored class name, or "EquipmentSkill" followed by the id when the row leaves it empty.</summary>
    public string className =>
        ClassName.Length > 0 ? ClassName : ClassPrefix + Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The bullet the skill fires, or none.</summary>
    public BulletConfig? bullet { get; private set; }

    /// <summary>The element rows named by the row; absent when the row names none, ids without a row skipped.</summary>
    public List<ElementConfig>? elements { get; private set; }

    public DescObject? descObj { get; private set; }

    public string localizedName => LocalizedUtils.StringForKey(Name);

    public string localizedDesc => descObj?.getResult() ?? "";

    /// <summary>Links the row into the bullet table, which must have loaded, then builds the description.</summary>
    public void reload(BulletConfigRoot? bullets)
    {
        bullet = bullets?.getConfig(BulletId);
        elements = null;
        if (ElementId.Count > 0)
        {
            elements = new List<ElementConfig>(ElementId.Count);
            foreach (int elementId in ElementId)
                if (bullets?.getElement(elementId) is { } element)
                    elements.Add(element);
        }
        initDesc();
    }

    /// <summary>Slots follow this order of adding, not the order in which the text names them.</summary>
    public void initDesc()
    {
        var desc = new DescObject(Desc, false);
        desc.add("[mul]", () => Mul.ToString("G7", CultureInfo.InvariantCulture));
        desc.add("[mul%]", () => percent(Mul));
        desc.add("[count]", () => Count.ToString(CultureInfo.InvariantCulture));
        desc.add("[rate]", () => percent(Rate));
        descObj = desc;
    }

    // Scaled in single precision before rounding: 0.07 shows as 7%.
    private static string percent(float value) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0}%", value * 100f);
}
