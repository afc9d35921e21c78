using Zenthra.Data.Names;
using Zenthra.Modes.Chapters;

namespace Zenthra.Data;

// The endless tower's share of the game state.
public sealed partial class EducationData
{
    public EndlessChapterDataRoot? endlessChapterDataRoot =>
        EndlessChapterDataHandler.Instance.dataRoot;

    public ChapterConfigRoot? endlessChapterConfigRoot =>
        EndlessChapterDataHandler.Instance.configRoot;

    public void saveEndlessChapter() => addCacheData(EduModule.EndlessChapter);

    /// <summary>Floors the last endless run cleared in total, for the leaderboard; a lower value replaces a higher.</summary>
    public void setEndlessActualPassStage(int stage)
    {
        if (endlessChapterDataRoot is not { } root)
            return;
        root.actualPassStage = stage;
        saveEndlessChapter();
    }
}
