using System.Numerics;
using Zenthra.Systems.Skins;

namespace Zenthra.Systems.Heroes;

/// <summary>A hero's base stats, with its display size and default skin row.</summary>
public sealed partial class HeroBasicConfig
{
    public double attack => Attack;
    public double health => Health;
    public int skin => Skin;
    public float attackRange => AttackRange;

    public Vector2 size { get; private set; }

    public SkinConfig? skinConfig { get; private set; }

    public void reload(HeroTableLinks links)
    {
        size = new Vector2(Width, Height);
        skinConfig = links.skin(Skin);
    }
}
