/*
 * Numbers the battle's physics layers without gaps from 8 to 19. UnitIgnoreLayer loops from
 * ControlBody to Bullet, so a layer outside those two would not be cleared.
 */
namespace Zenthra.Foundation.Defines;

/// <summary>Physics layers of battle bodies.</summary>
public static class UnitLayer
{
    public const int ControlBody = 8;
    public const int Room = 9;
    public const int Hero = 10;
    public const int Npc = 11;
    public const int Pet = 12;
    public const int Foe = 13;
    public const int HeroBullet = 14;
    public const int FoeBullet = 15;
    public const int NpcBullet = 16;
    public const int PetBullet = 17;
    public const int Edge = 18;
    public const int Bullet = 19;
    /// <summary>
    /// One past the last layer, an exclusive bound.
    /// </summary>
    public const int Max = 20;
}
