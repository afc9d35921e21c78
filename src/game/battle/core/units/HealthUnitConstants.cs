namespace Zenthra.Battle.Core.Units;

/// <summary>How a foe shares its figure and health with its copies.</summary>
public static class FoeAvatarType
{
    public const int None = 0;
    public const int Main = 1;
    public const int Avatar = 2;
    public const int HealthNone = 0;
    public const int HealthShare = 1;
    public const int HealthDeath = 2;
}

/// <summary>A health unit's form.</summary>
public static class HealthUnitForm
{
    public const int None = 0;
}

/// <summary>Base heights of head texts, in design pixels.</summary>
public static class HeadBaseOffset
{
    public const float heroY = 60;
    public const float enemyY = 60;
}

/// <summary>Keys of the stacked head UI of a health unit; one head height is kept per key.</summary>
public static class HeadUIOrder
{
    public const int None = 0;
    public const int Counter = 1;
    public const int ClearBuff = 2;
    public const int Health = 3;
    public const int Shield = 4;
    public const int Buff = 5;
    public const int Text = 6;
}

/// <summary>Which head UI wins a shared slot.</summary>
public static class HeadUIPriority
{
    public const int None = 0;
    public const int Shield = 1;
    public const int ShieldBuff = 2;
    public const int Buff = 3;
    public const int Weapon = 4;
    public const int Rage = 5;
    public const int Skin = 6;
}

/// <summary>Families of effect animations.</summary>
public static class BaseEffectType
{
    public const string Unit = "unit";
    public const string Buff = "buff";
    public const string Book = "book";
}
