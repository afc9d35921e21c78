namespace Zenthra.Modes.Prizes;

/// <summary>One entry of the chapter prize list: a chapter's header, a prize row or a package.</summary>
public sealed class ChapterPrizeObject
{
    /// <summary>A <see cref="ChapterPrizeObjectType"/>.</summary>
    public int type { get; init; }
    public ChapterPrizeRewardConfig? prizeConfig { get; init; }
    public ChapterPackageConfig? packageConfig { get; init; }
    public string title { get; init; } = "";
}
