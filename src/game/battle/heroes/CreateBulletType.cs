namespace Zenthra.Battle.Heroes;

/// <summary>The kind stamped into every bullet launch, which the skills compare in their hooks.</summary>
public static class CreateBulletType
{
    public const int None = 0;
    public const int GSDN = 1;
    public const int BXGJ = 2;
    public const int GSDNDrop = 3;
    public const int BXGJDrop = 4;
    public const int Drop = 5;
    public const int Line = 6;
    public const int DF = 7;
    public const int ZJ = 8;
    public const int ZJCopy = 9;
    public const int Charge = 10;
    public const int AQ = 11;
    public const int PetAttack = 12;
    public const int JZ = 13;
    public const int LQ = 14;
    public const int JQ = 15;
    public const int Elec = 16;
    public const int Explosion = 17;
}
