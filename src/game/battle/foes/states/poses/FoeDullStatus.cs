namespace Zenthra.Battle.Foes.States.Poses;

/// <summary>Steps of a foe's rest after an attack.</summary>
public static class FoeDullStatus
{
    public const int None = 0;
    public const int Stay = 1;
    public const int StayOver = 2;
    public const int Over = 3;
}
