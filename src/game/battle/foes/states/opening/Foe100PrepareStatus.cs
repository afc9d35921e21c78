namespace Zenthra.Battle.Foes.States.Opening;

/// <summary>Steps of a boss entrance with a showdown.</summary>
public static class Foe100PrepareStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Talk = 2;
    public const int Over = 3;
}
