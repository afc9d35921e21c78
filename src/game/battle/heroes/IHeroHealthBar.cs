using System.Numerics;

namespace Zenthra.Battle.Heroes;

/// <summary>The bar over the hero's head: health, the qtsign stack count and the invincibility marker.</summary>
public interface IHeroHealthBar
{
    bool visible { get; set; }

    /// <summary>Width and height in UI pixels.</summary>
    Vector2 size { get; }

    /// <summary>Places the bar's top centre at a world point.</summary>
    void moveTo(Vector2 world);

    void setHealth(string label, float progress);

    void setSign(bool shown, string label);

    /// <summary>The marker starts full and shrinks to nothing over the seconds.</summary>
    void showInvincible(float seconds);

    /// <summary>After the delay, resizes the bar over the seconds.</summary>
    void resizeTo(Vector2 size, float delay, float seconds);

    void dispose();
}
