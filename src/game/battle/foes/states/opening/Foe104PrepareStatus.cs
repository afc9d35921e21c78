namespace Zenthra.Battle.Foes.States.Opening;

/// <summary>Steps of a boss entrance that stomps down on a warned spot.</summary>
public static class Foe104PrepareStatus
{
    public const int None = 0;
    public const int Warning = 1;
    public const int Prepare = 2;
    public const int Appear = 3;
    public const int Talk = 4;
    public const int Over = 5;
}
