namespace Zenthra.Systems.Rank.UI;

/// <summary>One chapter (or endless block) row of the record rewards, with its best records if any are held.</summary>
public sealed class BestRankItem(int chapterId, RankChapterBestModel? bestModel)
{
    public int chapterId { get; } = chapterId;
    public RankChapterBestModel? bestModel { get; } = bestModel;
}
