using Zenthra.Battle.Heroes;

namespace Zenthra.Battle.Rules;

/// <summary>One order of a volley: a series of bullets dropped on the farthest foes on screen.</summary>
public class TJQBParameters
{
    /// <summary>The only target choice that starts a volley.</summary>
    public const string FarthestInScreen = "FarthestInScreen";

    public BulletConfig bullet;

    /// <summary>Seconds between two drops.</summary>
    public float interval;

    /// <summary>Bullets in the whole volley.</summary>
    public int count;

    public string? targetType;
    public string? elementAnime;

    /// <summary>Multiplies the row's own attack rate.</summary>
    public float attackRate = 0.2f;

    public int zOrder;

    public TJQBParameters(BulletConfig bullet) => this.bullet = bullet;
}
