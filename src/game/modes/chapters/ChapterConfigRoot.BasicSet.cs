using System.Collections.Generic;
using Zenthra.Battle.Foes.Stages;

namespace Zenthra.Modes.Chapters;

// What the difficulty table asks of a mode's chapters when it picks a chapter's health rate.
public partial class ChapterConfigRoot : IBasicSetChapters
{
    private const string NormalKey = "normal";

    public bool hasChapter(int chapterId) => getConfig(chapterId) != null;

    /// <summary>The calculation key of the chapter's difficulty entry (the "normal" entry's without one).</summary>
    public string difficultyKey(int chapterId)
    {
        ChapterDifficultyListConfig? entry = difficultyConfigs.GetValueOrDefault(
            chapterId.ToString(System.Globalization.CultureInfo.InvariantCulture)
        ) ?? difficultyConfigs.GetValueOrDefault(NormalKey);
        return string.IsNullOrEmpty(entry?.calKey) ? NormalKey : entry.calKey;
    }

    public bool isSurvival(int chapterId) => getConfig(chapterId)?.isSurvival ?? false;
}
