namespace Zenthra.Battle.Foes;

/// <summary>Where a wave like stands: None, Like (waiting to be sent), Ack (the server has it).</summary>
public static class WaveLikeStatus
{
    public const int None = 0;
    public const int Like = 1;
    public const int Ack = 2;
}
