using System.Collections.Generic;

namespace Zenthra.Battle.Core.World;

/// <summary>A chapter's battle-mode rule: the arena width (0 or less is unbounded), a duel's time limit and the survival phases.</summary>
public interface IChapterModeConfig
{
    float range { get; }
    float duration { get; }
    IReadOnlyList<IChapterModeStageConfig> stage { get; }
}
