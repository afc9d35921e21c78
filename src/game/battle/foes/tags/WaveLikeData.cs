namespace Zenthra.Battle.Foes;

/// <summary>The player's like of one wave: who liked it, when, and whether the server has it yet.</summary>
public sealed class WaveLikeData : WaveMarkData<WaveLikeConfig>
{
    public WaveLikeData()
        : base(WaveLikeStatus.Like, WaveLikeStatus.Ack) { }

    /// <summary>A wave is liked once: a second like changes nothing.</summary>
    public void like(string? by)
    {
        if (status == WaveLikeStatus.None)
            mark(by);
    }
}
