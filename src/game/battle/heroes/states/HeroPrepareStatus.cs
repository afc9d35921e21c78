namespace Zenthra.Battle.Heroes.States;

/// <summary>The phases of the intro: the bubble hidden or shown, leaving, waiting for the start, over.</summary>
public static class HeroPrepareStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Guide = 2;
    public const int Out = 3;
    public const int Wait = 4;
    public const int Over = 5;
}
