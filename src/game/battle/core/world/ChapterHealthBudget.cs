using System.Collections.Generic;

namespace Zenthra.Battle.Core.World;

/// <summary>
/// A chapter's foe health worked out from a health budget: the budget value, the bands that share it out
/// and the mode's overall health factor. Absent when the chapter's difficulty is not of that kind.
/// </summary>
public sealed class ChapterHealthBudget
{
    public float budget;
    public float healthFactor = 1f;
    public List<IChapterDifficultyConfig> bands = new();
}
