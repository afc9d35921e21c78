namespace Zenthra.Battle.Heroes.Bullets;

/// <summary>How a bullet's touches become hits; shared by the launch record and the contact bookkeeping.</summary>
public static class DamageType
{
    /// <summary>Never hits.</summary>
    public const int None = 0;

    /// <summary>Hits the first unit it touches, then ends itself.</summary>
    public const int Once = 1;

    /// <summary>Hits at every new touch, also of a unit that left and came back.</summary>
    public const int Multiple = 2;

    /// <summary>Hits each unit once for good.</summary>
    public const int MultipleOnce = 3;

    /// <summary>Hits every unit inside again and again, at the bullet's frequency.</summary>
    public const int MultipleTimes = 4;
}
