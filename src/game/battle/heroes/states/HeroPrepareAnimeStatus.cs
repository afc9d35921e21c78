namespace Zenthra.Battle.Heroes.States;

/// <summary>The intro's idle animation: a single hold, then a looping one.</summary>
public static class HeroPrepareAnimeStatus
{
    public const int None = 0;
    public const int Hold = 1;
    public const int Show = 2;
}
