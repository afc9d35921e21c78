using System.Collections.Generic;
using System.Globalization;
using Zenthra.Battle.Heroes;

namespace Zenthra.Systems.Equipment;

/// <summary>One skill an equipment piece brings from a quality on: its battle class and the numbers it uses.</summary>
public sealed partial class EquipmentSkillConfig
{
    public int id => Id;
    public int configId => Id;

    /// <summary>The lowest piece quality the skill applies from; 0 counts as 1.</summary>
    public int quality => Quality < 1 ? 1 : Quality;

    public int iconId => IconId;
    public float mul => Mul;
    public int count => Count;
    public int count1 => Count1;
    public float time => Time;
    public float interval => Interval;
    public float rate => Rate;

    /// <summary>The stored class, or "EquipmentSkill" and the id when the row leaves it empty.</summary>
    public string className =>
        ClassName.Length > 0
            ? ClassName
            : "EquipmentSkill" + Id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The bullet the skill fires, or none.</summary>
    public BulletConfig? bullet { get; private set; }

    /// <summary>The elements the skill applies; absent when the row names none, ids without a row skipped.</summary>
    public List<ElementConfig>? elements { get; private set; }

    /// <summary>Links the row into the bullet table, which must have loaded.</summary>
    public void reload(BulletConfigRoot? bullets)
    {
        bullet = bullets?.getConfig(BulletId);
        elements = null;
        if (ElementId.Count == 0)
            return;
        elements = new List<ElementConfig>(ElementId.Count);
        foreach (int elementId in ElementId)
            if (bullets?.getElement(elementId) is { } row)
                elements.Add(row);
    }
}
