namespace Zenthra.Battle.Foes.States.Moves;

/// <summary>Steps of a walk that breaks into a dash once a second.</summary>
public static class FoeDashMoveStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Over = 3;
    public const int CheckAttack = 4;
    public const int Dash = 5;
}
