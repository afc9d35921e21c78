namespace Zenthra.Battle.Foes.States.Attacks;

/// <summary>Steps of a melee attack: winding up, swinging, holding after the last swing, handing over.</summary>
public static class FoeAttackStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Anime = 2;
    public const int Hold = 3;
    public const int Over = 4;
}
