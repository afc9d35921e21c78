using System;
using Zenthra.Battle.Heroes;

namespace Zenthra.Battle.Foes;

/// <summary>The tables a foe row resolves while it is built: foe bodies (with their categories and looks) and bullets.</summary>
public sealed class FoeTableLinks
{
    public FoeTableLinks(FoePropertyConfigRoot? properties, BulletConfigRoot? bullets)
    {
        this.properties = properties;
        this.bullets = bullets;
    }

    [ThreadStatic]
    private static FoeTableLinks? _current;

    /// <summary>The links of the rows being built now on this thread; the foe table's handler sets them before it reads the file.</summary>
    public static FoeTableLinks current
    {
        get => _current ??= new(null, null);
        set => _current = value;
    }

    public FoePropertyConfigRoot? properties { get; }
    public BulletConfigRoot? bullets { get; }

    public FoePropertyConfig? property(int id) => properties?.getConfig(id);

    public BulletConfig? bullet(int id) =>
        bullets != null && bullets.Config.TryGetValue(id, out BulletConfig? row) ? row : null;
}
