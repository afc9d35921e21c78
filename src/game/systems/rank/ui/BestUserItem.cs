namespace Zenthra.Systems.Rank.UI;

/// <summary>One record of one chapter: its kind and its holder, none while nobody holds it.</summary>
public sealed class BestUserItem(int progressId, int bestTypeId, RankUserModel? rankUserModel)
{
    /// <summary>A chapter id, or on the endless board a block of five floors.</summary>
    public int progressId { get; } = progressId;
    public int bestTypeId { get; } = bestTypeId;
    public RankUserModel? rankUserModel { get; } = rankUserModel;
}
