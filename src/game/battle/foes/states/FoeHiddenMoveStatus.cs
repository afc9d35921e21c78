namespace Zenthra.Battle.Foes.States;

/// <summary>Steps of a jump that hides the foe and brings it down beside the hero.</summary>
public static class FoeHiddenMoveStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Warning = 3;
    public const int Appear = 4;
    public const int Talk = 5;
    public const int Over = 6;
}
