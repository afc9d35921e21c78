namespace Zenthra.Battle.Foes;

/// <summary>Where a wave review stands: None, Review (waiting to be sent), Ack (the server has it).</summary>
public static class WaveReviewStatus
{
    public const int None = 0;
    public const int Review = 1;
    public const int Ack = 2;
}
