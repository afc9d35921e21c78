/*
 * State numbers for the bow's three machines. They are plain ints and the sets differ, so 2 means
 * Stay in two of them but Cooldown for the back shot; never mix them.
 */
namespace Zenthra.Battle.Heroes.Skills.Gear.Equipment;

public static class EquipmentSkillByShootStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Anime = 3;
    public const int Over = 4;
}

public static class EquipmentSkillByBackShootStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Cooldown = 2;
}

public static class EquipmentSkillByShootBulletStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Cooldown = 3;
    public const int Over = 4;
}
