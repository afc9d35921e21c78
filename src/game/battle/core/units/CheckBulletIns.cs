using System.Collections.Generic;
using Zenthra.Battle.Heroes;
using Zenthra.Battle.Heroes.Bullets;

namespace Zenthra.Battle.Core.Units;

/// <summary>A planned batch of hero bullets that skills may change before the bullets are made.</summary>
public sealed class CheckBulletIns
{
    public int count;
    public bool createBxgjByCharge;
    public bool needElementByNormal;
    public List<ElementConfig>? elements;
    public List<ElementConfig>? fixElements;
    public string? element;

    public void addElement(IEnumerable<ElementConfig>? list)
    {
        elements ??= new List<ElementConfig>();
        if (list != null)
            elements.AddRange(list);
    }

    public void addFixElement(IEnumerable<ElementConfig>? list)
    {
        addElement(list);
        fixElements ??= new List<ElementConfig>();
        if (list != null)
            fixElements.AddRange(list);
    }

    /// <summary>The batch's element animation: the first answer stands, even when elements are added later.</summary>
    public string getElementAnime() => element ??= BulletIns.GetElementAnime(elements);
}
