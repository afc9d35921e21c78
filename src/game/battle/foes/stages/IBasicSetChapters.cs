namespace Zenthra.Battle.Foes.Stages;

/// <summary>What the difficulty table asks of the chapter table when it picks a chapter's health rate.</summary>
public interface IBasicSetChapters
{
    bool hasChapter(int chapterId);

    /// <summary>The chapter's difficulty key, "normal" when it has none.</summary>
    string difficultyKey(int chapterId);

    bool isSurvival(int chapterId);
}
