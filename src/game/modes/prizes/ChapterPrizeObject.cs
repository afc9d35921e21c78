namespace Zenthra.Modes.Prizes;

/// <summary>One entry of the chapter prize list: a chapter's header, a prize row or a package.</summary>
public sealed class ChapterPrizeObject
{
    public const int Title = 0;
    public const int Prize = 1;
    public const int Package = 2;

    public int type { get; init; }
    public ChapterPrizeRewardConfig? prizeConfig { get; init; }
    public ChapterPackageConfig? packageConfig { get; init; }
    public string title { get; init; } = "";
}
