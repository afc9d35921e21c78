namespace Zenthra.Battle.Foes.States.Endings;

/// <summary>Steps of a death: the fall, the wait for the rewards, the fade and the removal.</summary>
public static class FoeDeathStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Talk = 2;
    public const int Anime = 3;
    public const int AnimeOver = 4;
    public const int FadeOut = 5;
    public const int Over = 6;
}
