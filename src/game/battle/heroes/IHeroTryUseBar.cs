using System.Numerics;

namespace Zenthra.Battle.Heroes;

/// <summary>The small bar over the hero's head counting the hits a lent weapon has left.</summary>
public interface IHeroTryUseBar
{
    bool visible { get; set; }

    /// <summary>Places the bar's top centre at a world point.</summary>
    void moveTo(Vector2 world);

    /// <summary>The count as text and the bar's fill, 0 to 100.</summary>
    void setCount(string text, float progress);

    /// <summary>The frame of the lent piece's quality, 1 and up.</summary>
    void setQuality(int quality);

    void dispose();
}
