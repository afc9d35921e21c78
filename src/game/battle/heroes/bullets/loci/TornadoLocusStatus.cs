namespace Zenthra.Battle.Heroes.Bullets.Loci;

/// <summary>The tornado's life: set off, drive and bounce, fade, gone.</summary>
public static class TornadoLocusStatus
{
    public const int None = 0;
    public const int Prepare = 1;
    public const int Stay = 2;
    public const int StayOver = 3;
    public const int Over = 4;
}
