/*
 * Builds the battle's collision matrix from one partner list per layer. Apply first turns every
 * pair of battle layers off and then lets ignoreLayer turn the listed pairs on, so despite the
 * names a list holds the layers that do collide. The two public entry points run Apply on the
 * current engine's matrix and differ only in the lists used for heroes and hero bullets.
 */
using Zenthra.Engine;
using Zenthra.Engine.Physics;
using L = Zenthra.Foundation.Defines.UnitLayer;

namespace Zenthra.Foundation.Defines;

/// <summary>The battle's collision matrix over layers 8 to 19: symmetric, switched per battle mode.</summary>
public static class UnitIgnoreLayer
{
    /// <summary>
    /// Empty, and no other list names ControlBody, so this layer collides with none of the battle
    /// layers.
    /// </summary>
    public static readonly int[] ControlBody = [];
    /// <summary>
    /// NpcBullet is absent here, but its own list names Room, so that pair is turned on from the
    /// other side.
    /// </summary>
    public static readonly int[] Room = [L.HeroBullet, L.FoeBullet, L.PetBullet];
    public static readonly int[] Hero = [L.Edge, L.FoeBullet, L.Foe, L.Hero];
    public static readonly int[] Npc = [L.Edge, L.FoeBullet];
    public static readonly int[] Pet = [L.Edge, L.FoeBullet];
    public static readonly int[] Foe =
    [
        L.Edge,
        L.HeroBullet,
        L.NpcBullet,
        L.PetBullet,
        L.Foe,
        L.Hero,
    ];
    public static readonly int[] HeroBullet = [L.Foe, L.Room];
    public static readonly int[] NpcBullet = [L.Foe, L.Room];
    public static readonly int[] FoeBullet = [L.Hero, L.Room, L.Npc, L.Pet];
    public static readonly int[] PetBullet = [L.Foe, L.Room];
    /// <summary>
    /// No other list names Bullet, so its collisions come from this list alone.
    /// </summary>
    public static readonly int[] Bullet = [L.Hero, L.Foe, L.Npc, L.Pet, L.Room];
    public static readonly int[] Edge = [L.Hero, L.Foe, L.Npc, L.Pet];
    /// <summary>
    /// Adds HeroBullet to the normal hero list; HeroBulletByPvp adds Hero in return, and the two
    /// must be switched together.
    /// </summary>
    public static readonly int[] HeroByPvp = [L.Edge, L.FoeBullet, L.Foe, L.Hero, L.HeroBullet];
    public static readonly int[] HeroBulletByPvp = [L.Foe, L.Room, L.Hero];

    public static void IgnoreLayer() => Apply(EngineRuntime.Current.Physics.Layers, false);

    /// <summary>For duels against another player: hero bullets hit heroes.</summary>
    public static void IgnoreLayerByPvp() => Apply(EngineRuntime.Current.Physics.Layers, true);

    public static void Apply(LayerMatrix matrix, bool pvp)
    {
        // Clearing must come first, since the lists only turn pairs on: after a duel, the pair
        // Hero and HeroBullet would otherwise stay on in a normal battle. Both bounds are
        // included, so layers 8 to 19 are covered, each pair in both orders.
        for (int a = L.ControlBody; a <= L.Bullet; a++)
        {
            for (int b = L.ControlBody; b <= L.Bullet; b++)
                matrix.Set(a, b, false);
        }
        ignoreLayer(matrix, L.ControlBody, ControlBody);
        ignoreLayer(matrix, L.Room, Room);
        ignoreLayer(matrix, L.Hero, pvp ? HeroByPvp : Hero);
        ignoreLayer(matrix, L.Npc, Npc);
        ignoreLayer(matrix, L.Pet, Pet);
        ignoreLayer(matrix, L.Foe, Foe);
        ignoreLayer(matrix, L.HeroBullet, pvp ? HeroBulletByPvp : HeroBullet);
        ignoreLayer(matrix, L.NpcBullet, NpcBullet);
        ignoreLayer(matrix, L.FoeBullet, FoeBullet);
        ignoreLayer(matrix, L.PetBullet, PetBullet);
        ignoreLayer(matrix, L.Edge, Edge);
        ignoreLayer(matrix, L.Bullet, Bullet);
    }

    /// <summary>Turns collisions on between a layer and each listed layer.</summary>
    public static void ignoreLayer(LayerMatrix matrix, int layer, int[] ignoreLayers)
    {
        // Pairs missing from the list keep their state, and an empty list changes nothing.
        foreach (int other in ignoreLayers)
            matrix.Set(layer, other, true);
    }
}
