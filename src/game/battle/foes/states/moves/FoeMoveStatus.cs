namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>Steps of a walk: choosing, walking, handing over to the attack, standing in range.</summary>
public static class FoeMoveStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
    public const int CheckAttack = 4;
}
