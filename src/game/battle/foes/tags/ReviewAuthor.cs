namespace Zenthra.Battle.Foes;

/// <summary>The author key of a wave review; nothing reads it yet.</summary>
public static class ReviewAuthor
{
    public const string waveReviewAuthor = "waveReviewAuthor";
}
