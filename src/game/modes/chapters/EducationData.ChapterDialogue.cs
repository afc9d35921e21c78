using Zenthra.Data.Modes;
using Zenthra.Data.Names;
using Zenthra.Foundation.Locale;
using Zenthra.Modes.Chapters;

namespace Zenthra.Data;

// The hero's line at the start of a run.
public sealed partial class EducationData
{
    public ChapterDialogueDataRoot? chapterDialogueDataRoot =>
        ChapterDialogueDataHandler.Instance.dataRoot;

    /// <summary>The hero's next line for a chapter, localised; empty when the table has none.</summary>
    public string getChapterDialogue(int chapterId, BattleModeInfo? battleModeInfo)
    {
        addCacheData(EduModule.ChapterDialogue);
        string? line = chapterDialogueDataRoot?.getDialogue(chapterId, battleModeInfo);
        return line == null ? "" : LocalizedUtils.StringForKey(line);
    }
}
