namespace Zenthra.Battle.Foes.States.Keeps;

/// <summary>Steps of a keep: closing in, backing off, holding still, over.</summary>
public static class FoeKeepStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int Away = 3;
    public const int StayOver = 4;
    public const int Over = 5;
}
